using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.UI;

namespace Varo.Game.Scenes;

/// <summary>The frame of a centred dialog: a dim full-screen layer whose child 0 is the card that pops in, with
/// the orange header as the card's child 0 and, when asked, the close button as its child 1; and the parts the
/// paying dialogs share.</summary>
internal static class DialogFrame
{
    private static readonly Vector2 Center = new(0.5f, 0.5f), Top = new(0.5f, 1), TopRight = new(1, 1), Bottom = new(0.5f, 0), Left = new(0, 0.5f);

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

    /// <summary>A pale pill with a coin at its left and a big amount, hung from the card's top.</summary>
    public static Label CoinAmount(UiParts ui, RectTransform card, string name, string textName, float top, Vector2 size, string text, float fontSize)
    {
        var pill = ui.Rect(name, card, Top, new Vector2(0, top), size);
        ui.Card(pill, Color.FromHex("#FFEFC8"), (int)(size.Y / 2)).RaycastTarget = false;
        ui.Icon("Coin", pill, "coin", Left, new Vector2(20, 0), size.Y * 0.8f);
        var amount = ui.Fill(textName, pill);
        amount.Stretch(left: size.Y, right: 26);
        return ui.OutlinedText(amount, text, fontSize, UiParts.OrangeDeep);
    }

    /// <summary>The two claims side by side at the card's foot: "领取" and the shining "双倍领取".</summary>
    public static (Button get, Button award) ClaimButtons(UiParts ui, RectTransform card)
    {
        var get = ui.Button("GetBtn", card, Bottom, new Vector2(-205, 56), new Vector2(370, 140), UiParts.Green, "领取", 60, UiParts.GreenDeep);
        var award = ui.Button("GetAwardBtn", card, Bottom, new Vector2(205, 56), new Vector2(370, 140), UiParts.Orange, "双倍领取", 60, UiParts.OrangeDeep);
        award.GameObject.AddComponent<FlowLight>();
        return (get, award);
    }
}
