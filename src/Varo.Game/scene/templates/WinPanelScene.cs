/*
 * Fills the shared template dialog with the win content: side decorations, a reward pill and two
 * claim buttons. The shared helper has already hidden the root when these are added, so the
 * returned panel starts closed.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.UI;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>The won-level dialog: a trophy, the reward and its two claims.</summary>
internal static class WinPanelScene
{
    private static readonly Color Gold = Palette.TemplateGold, GoldDeep = Palette.TemplateGoldDeep;

    public static WinPanel Build(UiParts ui, Transform canvas)
    {
        // Passing null skips the text line, which frees its place at -470 for the reward pill.
        var (panel, card) = TemplateDialogParts.Dialog<WinPanel>(ui, canvas, WinPanel.Parts.WinBG, "恭喜过关", (Gold, GoldDeep), closeButton: false, "trophy", null);
        ui.Icon("PopperLeft", card, "party_popper", Top, new Vector2(-270, -200), 130);
        ui.Icon("Confetti", card, "confetti_ball", Top, new Vector2(270, -200), 130);
        var reward = ui.Rect("Reward", card, Top, new Vector2(0, -470), new Vector2(360, 100));
        ui.Card(reward, Palette.RewardPill, 50).RaycastTarget = false;
        ui.Icon("Coin", reward, "coin", Left, new Vector2(20, 0), 80);
        ui.OutlinedText(ui.Rect("RewardText", reward, Left, new Vector2(110, 0), new Vector2(230, 100)), "+100", 60, GoldDeep);
        // This button starts 200 up; the plain one spans 60 to 170, leaving a gap of 30.
        TemplateDialogParts.AdButton(ui, card, WinPanel.Buttons.RewardAdBtn, "三倍领取");
        TemplateDialogParts.PlainButton(ui, card, WinPanel.Buttons.RewardBtn, "直接领取");
        return panel;
    }
}
