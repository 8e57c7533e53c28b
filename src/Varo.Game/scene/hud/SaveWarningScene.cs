using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>The banner over the bottom bar that says progress is not being saved, and why; it takes no taps, so
/// the game plays on under it.</summary>
internal static class SaveWarningScene
{
    public static SaveWarning Build(UiParts ui, Transform canvas)
    {
        var layer = ui.Fill("SaveWarning", canvas);
        var warning = layer.GameObject.AddComponent<SaveWarning>();
        var banner = ui.Fill("Banner", layer);
        var card = ui.Rect("Card", banner, Bottom, new Vector2(0, 286), new Vector2(1000, 170));
        ui.ShadowUnder(card, 8);
        ui.Card(card, Palette.Warning, 44).RaycastTarget = false;
        ui.Icon("Icon", card, "warning", Left, new Vector2(26, 0), 110);
        var title = ui.Rect("Title", card, TopLeft, new Vector2(160, -16), new Vector2(820, 76));
        warning.title = ui.OutlinedText(title, SaveWarning.FailingTitle, 54, Palette.WarningEdge, TextAlign.MiddleLeft);
        var detail = ui.Rect("Detail", card, new Vector2(0, 0), new Vector2(160, 18), new Vector2(820, 60));
        warning.detail = ui.Text(detail, SaveWarning.FailingDetail, 36, Color.White, TextAlign.MiddleLeft);
        banner.GameObject.SetActive(false);
        warning.banner = banner.GameObject;
        return warning;
    }
}
