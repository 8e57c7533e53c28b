/*
 * Builds the consent dialog, leaves it active, and hands its text and both answer buttons to the
 * PrivacyPolicyPanel it returns. No click is handled here.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>The consent dialog over the whole game: what the game keeps and where, and the two answers.</summary>
internal static class PrivacyPolicyPanelScene
{
    /// <summary>
    /// These are promises to the player about saving, networking and what refusal does, so keep the
    /// wording in step with the game's behaviour.
    /// </summary>
    private const string Text =
        "欢迎来到Varo公寓！\n\n" +
        "游戏只把你的进度（金币、钻石、房间、设施和租客）保存在这台电脑上，不收集你的个人信息，也不会把任何数据发送到网络。\n\n" +
        "点击“同意”开始游戏；如果不同意，游戏将会关闭。";

    public static PrivacyPolicyPanel Build(UiParts ui, Transform canvas)
    {
        // Without a close button, the card offers only the two answers below.
        var (root, card) = ui.Dialog(canvas, "PrivacyPolicyPanel", "用户协议与隐私", new Vector2(900, 1000), closeButton: false);
        var panel = root.GameObject.AddComponent<PrivacyPolicyPanel>();
        ui.Icon("Shield", card, "shield", Top, new Vector2(0, -160), 150);
        // The text area ends 340 + 460 = 800 below the card's top and the buttons begin at 1000 −
        // 50 − 130 = 820, so longer text needs a taller card.
        var body = ui.Text(ui.Rect("Txt", card, Top, new Vector2(0, -340), new Vector2(780, 460)), Text, 42, Palette.Ink, TextAlign.UpperLeft);
        body.Wrap = true;
        body.LineSpacing = 1.15f;
        panel.txt = body;
        panel.UnConsentBtn = ui.Button("UnConsentBtn", card, BottomLeft, new Vector2(60, 50), new Vector2(360, 130), Palette.Decline, "不同意", 54, Palette.OffInk);
        panel.consentBtn = ui.Button("ConsentBtn", card, BottomRight, new Vector2(-60, 50), new Vector2(360, 130), Palette.Green, "同意", 58, Palette.GreenDeep);
        return panel;
    }
}
