using System.Numerics;
using Varo.Engine;
using Varo.Engine.UI;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>The short line beside each of the guide's hands: white on a dark rounded bubble, taking no taps.</summary>
internal static class GuideCaptions
{
    private static readonly Color Bubble = Palette.CaptionFace;

    /// <summary>A bubble at <paramref name="offset"/> from the hand's centre, as wide as <paramref name="width"/>.</summary>
    public static Label Beside(UiParts ui, Transform hand, string text, Vector2 offset, float width, float fontSize = 40)
    {
        var bubble = ui.Rect("GuideText", hand, Center, offset, new Vector2(width, fontSize * 1.7f));
        ui.Card(bubble, Bubble, (int)(fontSize * 0.8f)).RaycastTarget = false;
        return ui.Text(ui.Fill("Text", bubble, 8), text, fontSize, Color.White, bold: true);
    }

    /// <summary>The world hand over the first flat: its bubble on a world canvas of its own, above the hand.</summary>
    public static Label OverWorldHand(UiParts ui, Transform guide)
    {
        // Over the first flat and its neighbour, inside the block's left edge.
        var canvas = WorldCanvases.Make("GuideCaption", guide, new Vector2(1.3f, 1.6f), new Vector2(5f, 0.8f), WorldScene.GuideOrder);
        return Beside(ui, canvas, GuideHand.BuildFirstFlat, Vector2.Zero, 490, 46);
    }
}
