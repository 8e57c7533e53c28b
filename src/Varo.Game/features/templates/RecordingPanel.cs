using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>The prompt to share a recording of the level. It closes when the share has gone through,
/// which whoever shares reports through <see cref="ShareVideoCallBack"/>.</summary>
public sealed class RecordingPanel : TemplatePanel
{
    private Image? recordingBG;

    protected override Image? Background => Control(ref recordingBG, "RecordingBG");

    public void ShareVideoCallBack() => HideMe();

    // "ShareBtn" does nothing here: the share itself belongs to the game that takes the template over.
}
