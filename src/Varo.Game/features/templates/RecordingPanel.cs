using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>The prompt to share a recording of the level. It closes when the share has gone through,
/// which whoever shares reports through <see cref="ShareVideoCallBack"/>.</summary>
public sealed class RecordingPanel : TemplatePanel
{
    /// <summary>Shown, but left to do nothing: the share itself belongs to the game that takes the template over.</summary>
    public static class IdleButtons
    {
        public const string ShareBtn = "ShareBtn";
    }

    /// <summary>The card that pops in and out.</summary>
    public static class Parts
    {
        public const string RecordingBG = "RecordingBG";
    }

    private Image? recordingBG;

    protected override Image? Background => Control(ref recordingBG, Parts.RecordingBG);

    public void ShareVideoCallBack() => HideMe();
}
