using System.Numerics;
using Varo.Engine;
using Varo.Engine.UI;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>The come-back dialog: the caption with the time away, a money bag, the pending total, and the
/// single and the doubled claim, each the point its coin burst starts from.</summary>
internal static class ComeBackPanelScene
{
    public static ComeBackPanel Build(UiParts ui, Transform canvas)
    {
        var (root, card) = ui.Dialog(canvas, "ComeBackPanel", "欢迎回来", new Vector2(880, 940), closeButton: false);
        var panel = root.GameObject.AddComponent<ComeBackPanel>();

        // The caption comes right after the header, the close button over it.
        var caption = ui.Text(ui.Rect("CaptionTxt", card, Top, new Vector2(0, -168), new Vector2(800, 70)), "你已离开0分钟,离线收益为:", 44, Palette.Ink, bold: true);
        caption.At(ComeBackPanel.CaptionChild);
        ui.CloseButton(card);

        ui.Icon("Bag", card, "money_bag", Top, new Vector2(0, -244), 210);
        ui.Icon("Sparkles", card, "sparkles", Top, new Vector2(150, -236), 96);
        panel.EarningsTxt = DialogFrame.CoinAmount(ui, card, "Total", "EarningsTxt", -474, new Vector2(560, 130), "0", 80);
        ui.Text(ui.Rect("Hint", card, Top, new Vector2(0, -626), new Vector2(800, 56)), "离开期间的收益都在这里", 38, Palette.Ink.WithAlpha(0.75f));

        var (get, award) = DialogFrame.ClaimButtons(ui, card);
        panel.getbtn_C = get.GameObject.RectTransform;
        panel.getAwardbtn_C = award.GameObject.RectTransform;
        root.GameObject.SetActive(false);
        return panel;
    }
}
