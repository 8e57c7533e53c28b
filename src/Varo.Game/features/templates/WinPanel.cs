using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>The level-won screen. Either reward button only closes it.</summary>
public sealed class WinPanel : TemplatePanel
{
    /// <summary>The buttons <see cref="OnClick"/> takes: the doubled reward for an advert, and the plain one.</summary>
    public static class Buttons
    {
        public const string RewardAdBtn = "RewardAdBtn", RewardBtn = "RewardBtn";
    }

    /// <summary>The card that pops in and out.</summary>
    public static class Parts
    {
        public const string WinBG = "WinBG";
    }

    private Image? winBG;
    private Button? rewardAdBtn;

    protected override Image? Background => Control(ref winBG, Parts.WinBG);
    private Button? RewardAdBtn => Control(ref rewardAdBtn, Buttons.RewardAdBtn);

    protected override void Start() => RewardAdBtn.Pulse();

    protected override void OnClick(string btnName)
    {
        if (btnName is Buttons.RewardAdBtn or Buttons.RewardBtn) HideMe();
    }
}
