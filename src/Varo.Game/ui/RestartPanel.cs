using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>
/// The question 重新开始 asks before a new game, in the settings' place. 取消 (or Esc) brings the settings back; 确定
/// asks the session for a new game, which sets the current save aside in the data folder's backups and starts from
/// the beginning at once.
/// When the save cannot be set aside the game goes on as it was, and the tip says so.
/// </summary>
public sealed class RestartPanel : MiniToolsBasePanel
{
    /// <summary>The buttons <see cref="OnClick"/> takes.</summary>
    public static class Buttons
    {
        public const string CancelBtn = "CancelBtn", ConfirmBtn = "ConfirmBtn";
    }

    /// <summary>The card that pops in and out.</summary>
    public static class Parts
    {
        public const string RestartBG = "RestartBG";
    }

    private Image? _card;

    private Image? Card => _card.IsAlive() ? _card : _card = GetUIControl<Image>(Parts.RestartBG);

    public override void ShowMe()
    {
        PopIn(Card);
        CameraController.isMoving = true;
    }

    public override void HideMe()
    {
        PopOutAndHide(Card);
        CameraController.isMoving = false;
    }

    public override void Dismiss() => Press(Buttons.CancelBtn);

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case Buttons.CancelBtn:
                HideMe();
                MiniToolsUIManager.Instance!.GetPanel<SettingPanel>().ShowMe();
                break;
            case Buttons.ConfirmBtn:
                HideMe();
                Scene.Log.Info("new game asked for");
                Scene.RequestNewGame();
                break;
        }
    }

    /// <summary>The session could not start the new game: the old one goes on, and the player hears why.</summary>
    public void NotStarted(string why)
    {
        Scene.Log.Error($"no new game: {why}; the game goes on as it was");
        GameManager.Instance!.Tip("旧存档无法保留，没有重新开始");
    }
}
