using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>The level-lost screen: skip it, or restart, which leaves the level for the main screen.</summary>
public sealed class FailPanel : TemplatePanel
{
    /// <summary>The main screen that a restart returns to; set in the scene.</summary>
    public MiniToolsBasePanel? mainPanel;

    private Image? failBG;
    private Button? skipAdBtn;

    protected override Image? Background => Control(ref failBG, "FailBG");
    private Button? SkipAdBtn => Control(ref skipAdBtn, "SkipAdBtn");

    protected override void Start() => SkipAdBtn.Pulse();

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "SkipAdBtn":
                HideMe();
                break;
            case "RestartBtn":
                HideMe();
                MiniToolsUIManager.Instance?.GetPanel<GamePanel>()?.HideMe();
                mainPanel?.ShowMe();
                break;
        }
    }
}
