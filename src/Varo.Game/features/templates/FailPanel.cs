using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>The level-lost screen: skip it, or restart, which leaves the level for the main screen.</summary>
public sealed class FailPanel : TemplatePanel
{
    /// <summary>The buttons <see cref="OnClick"/> takes: skip for an advert, and restart.</summary>
    public static class Buttons
    {
        public const string SkipAdBtn = "SkipAdBtn", RestartBtn = "RestartBtn";
    }

    /// <summary>The card that pops in and out.</summary>
    public static class Parts
    {
        public const string FailBG = "FailBG";
    }

    /// <summary>The main screen that a restart returns to; set in the scene.</summary>
    public MiniToolsBasePanel? mainPanel;

    private Image? failBG;
    private Button? skipAdBtn;

    protected override Image? Background => Control(ref failBG, Parts.FailBG);
    private Button? SkipAdBtn => Control(ref skipAdBtn, Buttons.SkipAdBtn);

    protected override void Start() => SkipAdBtn.Pulse();

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case Buttons.SkipAdBtn:
                HideMe();
                break;
            case Buttons.RestartBtn:
                HideMe();
                MiniToolsUIManager.Instance!.GetPanel<GamePanel>().HideMe();
                mainPanel?.ShowMe();
                break;
        }
    }
}
