/*
 * Builds the failure dialog from the shared TemplateDialogParts frame, puts an advert button and a
 * plain button on its card, and hands back the FailPanel component linked to the main panel.
 */
using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game.Scenes;

/// <summary>The lost-level dialog: skip the level for an advert, or start again.</summary>
internal static class FailPanelScene
{
    private static readonly Color Slate = Palette.TemplateSlate, SlateDeep = Palette.TemplateSlateDeep;

    public static FailPanel Build(UiParts ui, Transform canvas, MiniToolsBasePanel mainPanel)
    {
        var (panel, card) = TemplateDialogParts.Dialog<FailPanel>(ui, canvas, FailPanel.Parts.FailBG, "挑战失败", (Slate, SlateDeep), closeButton: false, "crying_face", "差一点就过关了，再试一次吧");
        TemplateDialogParts.AdButton(ui, card, FailPanel.Buttons.SkipAdBtn, "跳过本关");
        TemplateDialogParts.PlainButton(ui, card, FailPanel.Buttons.RestartBtn, "重新开始");
        // The main panel comes from the caller, so it has to be built before this dialog.
        panel.mainPanel = mainPanel;
        return panel;
    }
}
