using Varo.Engine;
using Varo.Engine.Tweens;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>The facility list: slides up from below the screen and back down. It stays active when closed,
/// so its rows keep refreshing and their build timers keep running.</summary>
public sealed class FacilityPanel : MiniToolsBasePanel
{
    public const float OpenY = 54f, ClosedY = -1435f;
    private const float SlideSeconds = 0.9f;

    /// <summary>The buttons <see cref="OnClick"/> takes; each row wires its own build button.</summary>
    public static class Buttons
    {
        public const string CloseBtn = MiniToolsBasePanel.CloseBtn;
    }

    /// <summary>What each row of the list builds, top to bottom.</summary>
    public static readonly UpgradeType[] RowTypes =
    [
        UpgradeType.House, UpgradeType.BreakfastBars, UpgradeType.CainiaoYizhan, UpgradeType.Park,
        UpgradeType.Fountain, UpgradeType.Basketball, UpgradeType.FitnessArea,
    ];

    /// <summary>The child position of the row that builds <paramref name="type"/>; the flats all build in the House row.</summary>
    public static int RowOf(UpgradeType type) => Math.Max(0, Array.IndexOf(RowTypes, type));

    public Transform? traContent;
    public Transform? guide;
    public bool isDian = true;

    /// <summary>Takes every tap around the sheet while the list is open; off while it is parked below the screen,
    /// where the list stays active.</summary>
    public Image? shield;

    public override void ShowMe()
    {
        isDian = false;
        if (shield != null) shield.Enabled = true;
        MainPanel.guide?.GameObject.SetActive(false);
        Transform.DOLocalMoveY(OpenY, SlideSeconds).SetEase(Ease.InOutBack)
            .OnComplete(() => Scene.Log.Info("位置" + Transform.LocalPosition.Y));
        RefreshRows();
        int step = SaveKeys.OneGuide.Get(Scene.Store);
        if (step is 1 or 2 && guide != null)
        {
            // At 2 the list was opened before, in this run or an earlier one: its hand still points at the House row.
            GuideHand.Show(guide.GameObject);
            if (step == 1) SaveKeys.OneGuide.Set(Scene.Store, 2);
        }
        CameraController.isMoving = true;
    }

    public override void HideMe()
    {
        if (isDian) return;
        isDian = true;
        if (shield != null) shield.Enabled = false;
        Transform.DOLocalMoveY(ClosedY, SlideSeconds).SetEase(Ease.InOutBack);
        guide?.GameObject.SetActive(false);
        // Opening the list hid the hand over the flat. Closed without building, the hand goes back there (the way
        // into the list again, or on to the room panel); closed by the guided build, the build's diamond takes over.
        if (!HouseBuilding) MainPanel.ShowGuideWhereItWaits();
        if (MainPanel.facilityBtn is { } button) button.Interactable = true;
        CameraController.isMoving = false;
    }

    private bool HouseBuilding =>
        traContent is { ChildCount: > 0 } rows && rows.GetChild(RowOf(UpgradeType.House)).GameObject.GetComponent<FacilityPre>() is { isRunning: true };

    public void RefreshRows()
    {
        if (traContent == null) return;
        for (int i = 0; i < traContent.ChildCount; i++) traContent.GetChild(i).GameObject.GetComponent<FacilityPre>()?.RefreshData();
    }

    /// <summary>Every running build counts down by <paramref name="seconds"/> that passed without frames.</summary>
    public void AdvanceBuilds(float seconds)
    {
        if (traContent == null) return;
        for (int i = 0; i < traContent.ChildCount; i++) traContent.GetChild(i).GameObject.GetComponent<FacilityPre>()?.AdvanceBy(seconds);
    }

    protected override void OnClick(string btnName)
    {
        if (btnName == Buttons.CloseBtn) HideMe();
    }

    private static MainPanel MainPanel => MiniToolsUIManager.Instance!.GetPanel<MainPanel>();
}
