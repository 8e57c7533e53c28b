/*
 * Builds the revive dialog from the shared TemplateDialogParts frame, with a close button and one
 * advert button, and returns its ResurgencePanel.
 */
using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game.Scenes;

/// <summary>The revive dialog: play on for an advert.</summary>
internal static class ResurgencePanelScene
{
    private static readonly Color Rose = Palette.TemplateRose, RoseDeep = Palette.TemplateRoseDeep;

    public static ResurgencePanel Build(UiParts ui, Transform canvas)
    {
        var (panel, card) = TemplateDialogParts.Dialog<ResurgencePanel>(ui, canvas, ResurgencePanel.Parts.ResurgenceBG, "复活", (Rose, RoseDeep), closeButton: true, "beating_heart", "看一段视频，原地复活");
        // No plain button follows, so the height is given here.
        TemplateDialogParts.AdButton(ui, card, ResurgencePanel.Buttons.AdGetBtn, "原地复活", bottom: 130);
        return panel;
    }
}
