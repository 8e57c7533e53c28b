/*
 * Builds the skin-trial dialog from the shared TemplateDialogParts frame, with a close button and
 * one advert button, and returns its SkinTrialPanel.
 */
using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game.Scenes;

/// <summary>The skin-trial dialog: one free round in a skin for an advert.</summary>
internal static class SkinTrialPanelScene
{
    private static readonly Color Violet = Palette.TemplateViolet, VioletDeep = Palette.TemplateVioletDeep;

    public static SkinTrialPanel Build(UiParts ui, Transform canvas)
    {
        var (panel, card) = TemplateDialogParts.Dialog<SkinTrialPanel>(ui, canvas, SkinTrialPanel.Parts.SkinTrialBG, "皮肤试用", (Violet, VioletDeep), closeButton: true, "unicorn", "免费试用独角兽皮肤一局");
        // No plain button follows, so the height is given here.
        TemplateDialogParts.AdButton(ui, card, SkinTrialPanel.Buttons.AdGetBtn, "免费试用", bottom: 130);
        return panel;
    }
}
