using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>重新开始's question over the settings: the card "RestartBG" with a warning, what becomes of the current
/// game, and the two answers, 取消 and the red 确定.</summary>
internal static class RestartPanelScene
{
    private const string Text = "要从头开始一局新游戏吗？\n\n新游戏从3000金币开始，房间、设施和租客都要重新来过。\n\n现在的存档不会删除，会移到存档文件夹的 backups 里保留。";

    public static RestartPanel Build(UiParts ui, Transform canvas)
    {
        var (root, card) = ui.Dialog(canvas, "RestartPanel", "重新开始", new Vector2(860, 820), cardName: RestartPanel.Parts.RestartBG, closeButton: false);
        var panel = root.GameObject.AddComponent<RestartPanel>();
        ui.Icon("Warning", card, "warning", Top, new Vector2(0, -160), 120);
        var body = ui.Text(ui.Rect("Txt", card, Top, new Vector2(0, -290), new Vector2(740, 330)), Text, 40, Palette.Ink, TextAlign.UpperLeft);
        body.Wrap = true;
        body.LineSpacing = 1.15f;
        ui.Button(RestartPanel.Buttons.CancelBtn, card, BottomLeft, new Vector2(60, 50), new Vector2(350, 130), Palette.Decline, "取消", 56, Palette.OffInk);
        ui.Button(RestartPanel.Buttons.ConfirmBtn, card, BottomRight, new Vector2(-60, 50), new Vector2(350, 130), Palette.Danger, "确定", 56, Palette.DangerEdge);
        root.GameObject.SetActive(false);
        return panel;
    }
}
