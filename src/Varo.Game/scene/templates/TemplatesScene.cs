using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.UI;

namespace Varo.Game.Scenes;

/// <summary>
/// The gallery of the panel framework's templates, a scene of its own: the level switcher's backdrops behind
/// everything, the menu that opens each template, the templates themselves (hidden until opened) and a tip
/// on top, stacked by <see cref="PanelLayer"/>. Nothing of the apartment game is in it.
/// </summary>
public static class TemplatesScene
{
    public static void Build(Scene scene)
    {
        var shapes = new ShapeTextures();
        var ui = new UiParts(scene, shapes);
        var art = new SolidSprites(shapes);

        var canvasObj = new GameObject(scene, "UICanvas", rect: true);
        canvasObj.AddComponent<Canvas>();
        canvasObj.AddComponent<MiniToolsUIManager>().canvas = canvasObj.Transform;
        var canvas = canvasObj.Transform;
        var layers = new CanvasLayers(canvas);

        layers.Place(LevelManagerScene.Build(ui, canvas), PanelLayer.Backdrop);
        var menu = layers.Place(TemplatesMenuPanelScene.Build(ui, canvas), PanelLayer.Hud);
        var tip = layers.Place(Tip(ui, canvas), PanelLayer.Floating);

        layers.Place(GamePanelScene.Build(ui, canvas), PanelLayer.Panels);
        layers.Place(WinPanelScene.Build(ui, canvas), PanelLayer.Panels);
        layers.Place(FailPanelScene.Build(ui, canvas, menu), PanelLayer.Panels);
        layers.Place(SkinTrialPanelScene.Build(ui, canvas), PanelLayer.Panels);
        layers.Place(RecordingPanelScene.Build(ui, canvas, tip), PanelLayer.Panels);
        layers.Place(ResurgencePanelScene.Build(ui, canvas), PanelLayer.Panels);
        layers.Place(RoulettePanelScene.Build(ui, canvas, tip), PanelLayer.Panels);
        layers.Place(SudokuPanelScene.Build(ui, canvas, art), PanelLayer.Panels);
        layers.Place(ShopPanelScene.Build(ui, canvas, art, menu, tip), PanelLayer.Panels);
    }

    private static TemplatesTip Tip(UiParts ui, Transform canvas)
    {
        var banner = OverlaysScene.TipBanner(ui, canvas);
        // Low on the screen: over the dialogs' middle it would cover the wheel's pointer and the shop's tabs.
        var rt = banner.Transform as RectTransform;
        rt!.AnchorMin = rt.AnchorMax = rt.Pivot = UiParts.Bottom;
        rt.AnchoredPosition = new Vector2(0, 40);
        var tip = banner.AddComponent<TemplatesTip>();
        tip.text = banner.Transform.GetChild(GameManager.TipText).GameObject.GetComponent<Label>();
        return tip;
    }
}
