using System.Numerics;
using Varo.Engine;
using Varo.Engine.UI;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>The parts the paying dialogs share, inside a card made by <see cref="UiParts.Dialog"/>.</summary>
internal static class DialogFrame
{
    /// <summary>A pale pill with a coin at its left and a big amount, hung from the card's top.</summary>
    public static Label CoinAmount(UiParts ui, RectTransform card, string name, string textName, float top, Vector2 size, string text, float fontSize)
    {
        var pill = ui.Rect(name, card, Top, new Vector2(0, top), size);
        ui.Card(pill, Palette.CoinPill, (int)(size.Y / 2)).RaycastTarget = false;
        ui.Icon("Coin", pill, "coin", Left, new Vector2(20, 0), size.Y * 0.8f);
        var amount = Inset(ui.Fill(textName, pill), size.Y, 26);
        return ui.OutlinedText(amount, text, fontSize, Palette.OrangeDeep);
    }

    /// <summary>The two claims side by side at the card's foot: the shining "双倍领取" on the right, then "领取" on the
    /// left (the visitor finds the doubled one at the lower child position).</summary>
    public static (Button get, Button award) ClaimButtons(UiParts ui, RectTransform card)
    {
        var award = ui.Button(DialogButtons.GetAwardBtn, card, Bottom, new Vector2(205, 56), new Vector2(370, 140), Palette.Orange, "双倍领取", 60, Palette.OrangeDeep);
        award.GameObject.AddComponent<FlowLight>();
        var get = ui.Button(DialogButtons.GetBtn, card, Bottom, new Vector2(-205, 56), new Vector2(370, 140), Palette.Green, "领取", 60, Palette.GreenDeep);
        return (get, award);
    }
}
