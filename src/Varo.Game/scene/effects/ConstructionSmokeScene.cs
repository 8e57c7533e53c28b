using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.UI;

namespace Varo.Game.Scenes;

/// <summary>The construction smoke's template: dust, the progress bar with the time left and the speed-up diamond,
/// and a worker, over a building site.</summary>
internal static class ConstructionSmokeScene
{
    private const int SmokeOrder = WorldScene.LightOrder + 1;
    private const int SmokeBarOrder = WorldScene.LightOrder + 4;

    private static readonly SmokePreset Dust = new(Color.FromHex("#EDE6DAE0"), Size: new FloatRange(0.35f, 0.6f), EndSize: 1.0f,
        Speed: new FloatRange(0.2f, 0.5f), Lifetime: new FloatRange(1.2f, 1.8f), Rise: 0.25f, Radius: 0.3f,
        Spread: 50, // rising, not spreading sideways into the next plot
        Rate: 16);

    /// <summary>Dust rising over a building site, with its world-space bar (the track, the fill, the time left and
    /// the diamond that speeds the build up, with its guide hand) where <see cref="EffectsManager"/> finds it. Bar,
    /// diamond, worker and dust all keep within a yard plot (2.2 wide), so sites side by side never run into each other.</summary>
    public static GameObject Build(Scene scene, ShapeTextures shapes)
    {
        var go = new GameObject("YanWu_duo");
        Dust.AddTo(go, shapes, SmokeOrder);

        var bar = WorldCanvases.Make("Bar", go.Transform, new Vector2(-0.3f, 0.42f), new Vector2(1.5f, 0.46f), SmokeBarOrder).At(EffectsManager.SmokeBar).GameObject;

        var track = Part(bar.Transform, "Track", Vector2.Zero, new Vector2(150, 46)).AddComponent<Image>();
        track.Sprite = shapes.RoundedRect(64, 20);
        track.Type = ImageType.Sliced;
        track.Color = Palette.SiteBarTrack;
        track.RaycastTarget = false;
        var fill = Part(bar.Transform, "Fill", Vector2.Zero, new Vector2(138, 34)).Transform.At(EffectsManager.BarFill).GameObject.AddComponent<Image>();
        fill.Sprite = shapes.RoundedRect(64, 17);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.Color = Palette.SiteBarFill;
        fill.RaycastTarget = false;
        var time = Part(bar.Transform, "Countdown", Vector2.Zero, new Vector2(150, 46));
        var label = time.AddComponent<Label>();
        label.FontSize = 34;
        label.Bold = true;
        label.OutlineColor = Palette.GreenDeep;
        label.OutlineWidth = 2;
        time.AddComponent<ConstructionCountdown>().label = label;

        DiamondButton(scene, shapes, bar.Transform);

        var worker = new GameObject("Worker", go.Transform).AddComponent<SpriteRenderer>();
        worker.Sprite = scene.Assets.LoadSprite("sprites/construction_worker");
        worker.Size = new Vector2(0.8f, 0.8f);
        worker.SortingOrder = SmokeOrder + 1;
        worker.Transform.LocalPosition = new Vector3(-0.6f, -0.32f, 0);
        worker.GameObject.AddComponent<GuideBob>().lift = 0.08f;
        return go;
    }

    private static void DiamondButton(Scene scene, ShapeTextures shapes, Transform bar)
    {
        var go = Part(bar, "DiamondBtn", new Vector2(105, 0), new Vector2(66, 66));
        var disc = go.AddComponent<Image>();
        disc.Sprite = shapes.Circle(128);
        disc.Color = Palette.Cream;
        var gem = Part(go.Transform, "Gem", Vector2.Zero, new Vector2(46, 46)).AddComponent<Image>();
        gem.Sprite = scene.Assets.LoadSprite("sprites/gem_stone");
        gem.PreserveAspect = true;
        gem.RaycastTarget = false;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = disc;
        var diamond = go.AddComponent<DiamondBtn>();

        var hand = Part(go.Transform, "Guide", new Vector2(0, 84), new Vector2(90, 90));
        var image = hand.AddComponent<Image>();
        image.Sprite = scene.Assets.LoadSprite("sprites/backhand_index_pointing_down");
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        hand.AddComponent<GuideBob>().lift = 16;
        GuideCaptions.Beside(new UiParts(scene, shapes), hand.Transform, GuideHand.SpeedUp, new Vector2(0, 84), 380, 36);
        hand.SetActive(false);
        diamond.guide = hand.Transform;
    }

    private static GameObject Part(Transform parent, string name, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name, parent, rect: true);
        go.RectTransform!.SizeDelta = size;
        go.RectTransform.AnchoredPosition = at;
        return go;
    }
}
