/*
 * Assembles the gift dialog under the given canvas in one pass, card contents first, and returns
 * its panel component with the root left inactive, so nothing shows until other code activates it.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.UI;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>The free-diamond gift: a dimmed full-screen panel whose child 0 is the card that pops in, with the
/// diamonds a claim gives.</summary>
internal static class GetGemPanelScene
{
    public static GetGemPanel Build(UiParts ui, Transform canvas)
    {
        var (root, card) = ui.Dialog(canvas, "GetGemPanel", "免费钻石", new Vector2(860, 800));
        var panel = root.GameObject.AddComponent<GetGemPanel>();

        var gem = ui.Icon("Gem", card, "gem_stone", Top, new Vector2(0, -170), 230);
        ui.Icon("Sparkles", card, "sparkles", Top, new Vector2(150, -150), 110);
        // The amount is read from the panel's own constant, so the label follows when that
        // constant changes.
        var amount = ui.OutlinedText(ui.Rect("Amount", card, Top, new Vector2(0, -420), new Vector2(500, 100)), "+" + GetGemPanel.DiamondsPerClaim, 80, Palette.GemInk);
        amount.GameObject.AddComponent<TMPJump>().waveAmplitude = 8;
        ui.Text(ui.Rect("Desc", card, Top, new Vector2(0, -510), new Vector2(760, 60)), "钻石可以让建造即刻完成", 40, Palette.Ink.WithAlpha(0.8f));

        // No click handler is attached here; the button only carries the name that GetGemPanel
        // declares.
        var claim = ui.Button(GetGemPanel.Buttons.GetAwardBtn, card, Bottom, new Vector2(0, 56), new Vector2(460, 140), Palette.Orange, "领取", 60, Palette.OrangeDeep);
        claim.GameObject.AddComponent<FlowLight>();
        // Despite its name, this holds the gem icon's rect, not the claim button's.
        panel.btnTrct = gem.RectTransform;
        root.GameObject.SetActive(false);
        return panel;
    }
}
