using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>The offer to try a skin for a level. Taking it or not, the level's start screen follows.</summary>
public sealed class SkinTrialPanel : TemplatePanel
{
    /// <summary>The buttons <see cref="OnClick"/> takes: the trial for an advert, and close.</summary>
    public static class Buttons
    {
        public const string AdGetBtn = "AdGetBtn", CloseBtn = MiniToolsBasePanel.CloseBtn;
    }

    /// <summary>The card that pops in and out.</summary>
    public static class Parts
    {
        public const string SkinTrialBG = "SkinTrialBG";
    }

    private Button? adGetBtn;
    private Image? skinTrialBG;

    protected override Image? Background => Control(ref skinTrialBG, Parts.SkinTrialBG);
    private Button? AdGetBtn => Control(ref adGetBtn, Buttons.AdGetBtn);

    protected override void Start() => AdGetBtn.Pulse();

    protected override void OnClick(string btnName)
    {
        if (btnName is not (Buttons.AdGetBtn or Buttons.CloseBtn)) return;
        HideMe();
        MiniToolsUIManager.Instance!.GetPanel<GamePanel>().ShowMe();
    }
}
