/*
 * Pulses one reward button from Start on and closes through the base's pop-out when either is
 * pressed.
 */
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>The level-won screen. Either reward button only closes it.</summary>
public sealed class WinPanel : TemplatePanel
{
    private Image? winBG;
    private Button? rewardAdBtn;

    protected override Image? Background => Control(ref winBG, "WinBG");
    private Button? RewardAdBtn => Control(ref rewardAdBtn, "RewardAdBtn");

    protected override void Start() => RewardAdBtn.Pulse();

    protected override void OnClick(string btnName)
    {
        // Any other button name is ignored, so a new closing button must be named here.
        if (btnName is "RewardAdBtn" or "RewardBtn") HideMe();
    }
}
