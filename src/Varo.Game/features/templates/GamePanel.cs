using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>The start screen of a level: a start button, and once started a bar of function buttons.
/// Shows and hides at once, without the pop.</summary>
public sealed class GamePanel : TemplatePanel
{
    private Label? scoreText;
    private Image? funcBtnsImg;
    private Button? startBtn;

    /// <summary>The score label; the template only names it.</summary>
    public Label? ScoreText => Control(ref scoreText, "ScoreText");
    private Image? FuncBtnsImg => Control(ref funcBtnsImg, "FuncBtnsImg");
    private Button? StartBtn => Control(ref startBtn, "StartBtn");

    protected override Image? Background => null;

    public override void ShowMe()
    {
        GameObject.SetActive(true);
        StartBtn?.GameObject.SetActive(true);
        FuncBtnsImg?.GameObject.SetActive(false);
    }

    public override void HideMe() => GameObject.SetActive(false);

    public void GameStart() => FuncBtnsImg?.GameObject.SetActive(true);

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "StartBtn":
                StartBtn?.GameObject.SetActive(false);
                GameStart();
                break;
            case "WinBtn":
                MiniToolsUIManager.Instance?.GetPanel<WinPanel>()?.ShowMe();
                break;
            case "FailBtn":
                MiniToolsUIManager.Instance?.GetPanel<FailPanel>()?.ShowMe();
                break;
            // "AddMoneyBtn" is left for the game that takes the template over.
        }
    }
}
