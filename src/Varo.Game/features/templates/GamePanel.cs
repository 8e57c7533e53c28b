using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>The start screen of a level: a start button, and once started a bar of function buttons.
/// Shows and hides at once, without the pop.</summary>
public sealed class GamePanel : TemplatePanel
{
    /// <summary>The buttons <see cref="OnClick"/> takes: start, and the two that end the level.</summary>
    public static class Buttons
    {
        public const string StartBtn = "StartBtn", WinBtn = "WinBtn", FailBtn = "FailBtn";
    }

    /// <summary>Shown, but left for the game that takes the template over.</summary>
    public static class IdleButtons
    {
        public const string AddMoneyBtn = "AddMoneyBtn";
    }

    /// <summary>The controls found by name: the score and the bar of function buttons.</summary>
    public static class Parts
    {
        public const string ScoreText = "ScoreText", FuncBtnsImg = "FuncBtnsImg";
    }

    private Label? scoreText;
    private Image? funcBtnsImg;
    private Button? startBtn;

    /// <summary>The score label; the template only names it.</summary>
    public Label? ScoreText => Control(ref scoreText, Parts.ScoreText);
    private Image? FuncBtnsImg => Control(ref funcBtnsImg, Parts.FuncBtnsImg);
    private Button? StartBtn => Control(ref startBtn, Buttons.StartBtn);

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
            case Buttons.StartBtn:
                StartBtn?.GameObject.SetActive(false);
                GameStart();
                break;
            case Buttons.WinBtn:
                MiniToolsUIManager.Instance!.GetPanel<WinPanel>().ShowMe();
                break;
            case Buttons.FailBtn:
                MiniToolsUIManager.Instance!.GetPanel<FailPanel>().ShowMe();
                break;
        }
    }
}
