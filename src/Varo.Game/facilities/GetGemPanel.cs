/*
 * Opens and closes the gift dialog, holding CameraController.isMoving true meanwhile; claiming and
 * closing both end in HideMe.
 */
using Varo.Engine;

namespace Varo.Game;

/// <summary>The free-diamond gift: every claim grants 30 diamonds, which fly to the counter.</summary>
public sealed class GetGemPanel : MiniToolsBasePanel
{
    public const int DiamondsPerClaim = 30;

    public RectTransform? btnTrct;
    /// <summary>
    /// True means closed: HideMe before the first ShowMe, or a second time, returns early and
    /// leaves the shared CameraController.isMoving untouched.
    /// </summary>
    public bool isDian = true;

    public override void ShowMe()
    {
        PopIn(DialogCardImage);
        isDian = false;
        CameraController.isMoving = true;
    }

    public override void HideMe()
    {
        if (isDian) return;
        isDian = true;
        PopOutAndHide(DialogCardImage);
        CameraController.isMoving = false;
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "GetAwardBtn":
                MiniToolsUIManager.Instance?.GetPanel<MainPanel>()?.ChangeDiamond(DiamondsPerClaim);
                // Without a button only the effect is skipped; the diamonds are already requested.
                if (btnTrct != null) EffectsManager.Instance?.ShowGetGemEff(btnTrct);
                HideMe();
                break;
            case "CloseBtn":
                HideMe();
                break;
        }
    }
}
