using System.Numerics;
using Varo.Engine;
using Varo.Engine.UI;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>The recording dialog: share what was just recorded.</summary>
internal static class RecordingPanelScene
{
    private static readonly Color Sky = Palette.TemplateSky, SkyDeep = Palette.TemplateSkyDeep;

    /// <summary>The share button also stands for the platform's share: it reports the share as done.</summary>
    public static RecordingPanel Build(UiParts ui, Transform canvas, TemplatesTip tip)
    {
        var (panel, card) = TemplateDialogParts.Dialog<RecordingPanel>(ui, canvas, RecordingPanel.Parts.RecordingBG, "分享录屏", (Sky, SkyDeep), closeButton: false, "movie_camera", "把刚才的精彩瞬间分享给好友");
        var share = ui.Button(RecordingPanel.IdleButtons.ShareBtn, card, Bottom, new Vector2(0, 130), TemplateDialogParts.AdButtonSize, Palette.Green, "分享视频", 60, Palette.GreenDeep);
        share.OnClick.AddListener(() =>
        {
            tip.Show("视频已分享");
            panel.ShareVideoCallBack();
        });
        return panel;
    }
}
