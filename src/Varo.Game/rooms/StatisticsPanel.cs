using Varo.Engine;
using Varo.Engine.Tweens;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>
/// The estate at a glance: how many flats are let, the rent an hour before and after the
/// property-income bonus, the bonus itself, and a list with a row per built unit (<see cref="StatisticsPre"/>);
/// on the second tab, the coins earned in each of the last 24 hours (<see cref="IncomeChart"/>).
/// Slides up from below the screen; while closed it rests below and inactive.
/// </summary>
public sealed class StatisticsPanel : MiniToolsBasePanel
{
    public const float OpenY = 0f, ClosedY = -1489f;
    private const float SlideSeconds = 0.9f;
    private const int Apartments = 12, CountedUnits = 17; // the fitness area and the utility rooms pay no rent

    /// <summary>The buttons <see cref="OnClick"/> takes: close and the two tabs. A row's look button is its own.</summary>
    public static class Buttons
    {
        public const string CloseBtn = MiniToolsBasePanel.CloseBtn, NewlyBtn = "NewlyBtn", NewlyBtn02 = "NewlyBtn02";
    }

    public Label? houseTxt;
    public Label? earningsTimeTxt;
    public Label? addItionTimeTxt;
    public Label? earningsAllTimeTxt;
    public Button? newlyBtn, newlyBtn02;
    public int peopleNum;
    public int money_R;
    public bool isDian = true;
    public bool IsNewlyBtn;

    /// <summary>Where the rows stand (the list's content).</summary>
    public Transform? rowList;

    /// <summary>Shown instead of the list while no unit has been built.</summary>
    public GameObject? emptyTip;

    /// <summary>The pages the tabs choose: the lines and rows, and the chart of the hours (<see cref="IncomeChart"/>).</summary>
    public GameObject? earningsPage, chartPage;

    private Tween? _slide;

    public override void ShowMe()
    {
        if (!isDian) return;
        isDian = false;
        // Rents first, so the rows, which fill as they are enabled, show what was just counted.
        CountRents();
        // Every row is evaluated at every opening; one hidden while its unit was locked gets its chance again.
        if (rowList != null)
            for (int i = 0; i < rowList.ChildCount; i++) rowList.GetChild(i).GameObject.SetActive(true);
        GameObject.SetActive(true);
        emptyTip?.SetActive(!AnyRowShown());
        Slide(OpenY, SlideSeconds).OnComplete(() => _slide = null);
        CameraController.isMoving = true;
    }

    public override void HideMe()
    {
        if (isDian) return; // a second close during the slide, or a close before the first opening
        isDian = true;
        Slide(ClosedY, SlideSeconds).OnComplete(() =>
        {
            _slide = null;
            GameObject.SetActive(false);
        });
        peopleNum = 0;
        money_R = 0;
        if (MiniToolsUIManager.Instance!.GetPanel<MainPanel>().statisticsBtn is { } button) button.Interactable = true;
        CameraController.isMoving = false;
    }

    private bool AnyRowShown()
    {
        for (int i = 0; i < (rowList?.ChildCount ?? 0); i++)
            if (rowList!.GetChild(i).GameObject.ActiveSelf) return true;
        return false;
    }

    private Tween Slide(float y, float seconds)
    {
        _slide?.Kill(); // a reopening during the slide-out must not end hidden
        return _slide = Transform.DOLocalMoveY(y, seconds).SetEase(Ease.InOutBack);
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case Buttons.CloseBtn:
                HideMe();
                break;
            case Buttons.NewlyBtn or Buttons.NewlyBtn02:
                IsNewlyBtn = btnName == Buttons.NewlyBtn02;
                NewBtnChange();
                break;
        }
    }

    /// <summary>The selected tab in its first look (children 0–1), the other in its second (2–3), and the selected
    /// tab's page shown: the lines and rows for the first, the chart for the second.</summary>
    public void NewBtnChange()
    {
        TwoLookTab.Show(newlyBtn, firstPair: !IsNewlyBtn);
        TwoLookTab.Show(newlyBtn02, firstPair: IsNewlyBtn);
        earningsPage?.SetActive(!IsNewlyBtn);
        chartPage?.SetActive(IsNewlyBtn);
    }

    /// <summary>Recomputes every paying unit's rent: the rent line sums the base rents, the bonus line shows the
    /// percentage the rents are paid with, and the total sums the rents as they are paid, bonus included; both
    /// sums in coins an hour, each unit's settlement times the settlements it makes in an hour.</summary>
    private void CountRents()
    {
        peopleNum = 0;
        money_R = 0;
        int paid = 0;
        var rooms = GameManager.Instance!.rooms;
        for (int i = 0; i < Math.Min(CountedUnits, rooms.Length); i++)
        {
            if (rooms[i] is not { } unit || !unit.IsAlive()) continue;
            unit.GetMoneyRoom();
            bool apartment = i < Apartments;
            bool tenanted = unit.inSeatTenantList.Count > 0;
            if (apartment && tenanted) peopleNum++;
            if (unit.IsUnlockRoom != 1 || (apartment && !tenanted)) continue;
            money_R = MiniToolsUIData.SaturatingAdd(money_R, RoomRents.PerHour(unit.type, SaveKeys.UpgradeRent[unit.type].Get(Scene.Store)));
            paid = MiniToolsUIData.SaturatingAdd(paid, RoomRents.PerHour(unit.type, unit.rentSum));
        }

        if (houseTxt != null) houseTxt.Text = $"入住率:{MathF.Round(peopleNum * 100f / Apartments):0}%";
        if (earningsTimeTxt != null) earningsTimeTxt.Text = MoneyText.Format(money_R) + "/小时";
        if (addItionTimeTxt != null) addItionTimeTxt.Text = RoomRents.PropertyBonusPercent(RoomData.PropertyIncomeLevel(Scene.Store)) + "%/小时";
        if (earningsAllTimeTxt != null) earningsAllTimeTxt.Text = MoneyText.Format(Math.Max(0, paid)) + "/小时";
    }
}
