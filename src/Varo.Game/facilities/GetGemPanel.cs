/*
 * Pays a fixed diamond gift through MainPanel when the claim button is pressed, then closes;
 * ShowMe clears isDian and HideMe sets it, so that flag marks the panel as closed.
 */
using Varo.Engine;

namespace Varo.Game;

/// <summary>The free-diamond gift: every claim grants 30 diamonds, which fly to the counter.</summary>
public sealed class GetGemPanel : MiniToolsBasePanel
{
    public const int DiamondsPerClaim = 30;

    /// <summary>The buttons <see cref="OnClick"/> takes: the claim and close.</summary>
    public static class Buttons
    {
        public const string GetAwardBtn = DialogButtons.GetAwardBtn, CloseBtn = MiniToolsBasePanel.CloseBtn;
    }

    public RectTransform? btnTrct;
    public bool isDian = true;

    public override void ShowMe()
    {
        PopIn(DialogCardImage);
        isDian = false;
        CameraController.isMoving = true;
    }

    public override void HideMe()
    {
        // True before the first ShowMe and again once closing has begun, so a repeated call
        // neither restarts the pop-out nor resets CameraController.isMoving.
        if (isDian) return;
        isDian = true;
        PopOutAndHide(DialogCardImage);
        CameraController.isMoving = false;
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case Buttons.GetAwardBtn:
                MiniToolsUIManager.Instance!.GetPanel<MainPanel>().ChangeDiamond(DiamondsPerClaim);
                // The diamonds are already added above, so an unset button loses only the effect.
                if (btnTrct != null) EffectsManager.Instance!.ShowGetGemEff(btnTrct);
                HideMe();
                break;
            case Buttons.CloseBtn:
                HideMe();
                break;
        }
    }
}
