using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.UI;

namespace Varo.Game.Scenes;

/// <summary>The frame of a centred dialog: a dim full-screen layer whose child 0 is the card that pops in, with
/// the orange header as the card's child 0 and, when asked, the close button as its child 1.</summary>
internal static class DialogFrame
{
    private static readonly Vector2 Center = new(0.5f, 0.5f), Top = new(0.5f, 1), TopRight = new(1, 1);

    public static (RectTransform root, RectTransform card) Build(UiParts ui, Transform canvas, string name, string title, Vector2 size, bool closeButton = true, string cardName = "BG")
    {
        var root = ui.Fill(name, canvas);
        var card = ui.Rect(cardName, root, Center, new Vector2(0, 80), size);
        ui.Card(card, UiParts.Cream, 56);
        root.GameObject.AddComponent<Image>().Color = Color.FromHex("#00000066");
        var header = ui.Rect("Header", card, Top, Vector2.Zero, new Vector2(size.X, 130));
        ui.Card(header, UiParts.Orange, 56).RaycastTarget = false;
        ui.OutlinedText(ui.Fill("Title", header), title, 60, UiParts.OrangeDeep);
        if (closeButton)
            ui.Button("CloseBtn", card, TopRight, new Vector2(14, 14), new Vector2(100, 100), Color.FromHex("#EF6B5B"), "×", 66, Color.FromHex("#9B2C22"));
        return (root, card);
    }
}
