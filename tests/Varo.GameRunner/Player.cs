using System.Globalization;
using Varo.Game;

namespace Varo.GameRunner;

/// <summary>
/// What the player does in a run: takes the come-back offer a moment after it is up (except in mode "panel", where
/// it stays open), starts the next flat's build through the facility list when none runs, and in mode "purchase"
/// buys the flat's furnishings one after another through the room panel. It waits out the loading cover.
/// </summary>
internal sealed class Player(GameSession session, string mode)
{
    private static readonly string[] SlotButtons = ["FurnitureBtn_C", "FurnitureBtn_S", "FurnitureBtn_Y", "FurnitureBtn_W", "FurnitureBtn_Z", "FurnitureBtn_K"];

    private double _offerSeenAt = -1;
    private double _listOpenedAt = -1;
    private double _busyUntil;
    private int _slot;
    private bool _roomOpen;

    public void Step(double now)
    {
        // The loading cover takes every tap for its first moments.
        if (now < _busyUntil || Panel<LoadingPanel>().GameObject.ActiveSelf) return;
        var comeBack = Panel<ComeBackPanel>();
        if (comeBack.IsOpen)
        {
            if (mode != "panel") TakeOffer(now);
            return;
        }
        if (SaveKeys.IsComplete[UpgradeType.House].Get(session.Scene.Store) == 0)
        {
            StartBuild(now);
            return;
        }
        if (mode == "purchase") Buy(now);
    }

    private void TakeOffer(double now)
    {
        if (_offerSeenAt < 0) _offerSeenAt = now;
        if (now - _offerSeenAt < 0.3) return; // popping in
        double seconds = GameManager.Instance!.exitRecord!.Owed.Seconds;
        if (session.Click("ComeBackPanel/BG/GetBtn"))
            Console.WriteLine($"claimed {DateTime.UtcNow.Ticks} {seconds.ToString("R", CultureInfo.InvariantCulture)}");
        _busyUntil = now + 0.5;
    }

    private void StartBuild(double now)
    {
        if (_listOpenedAt < 0)
        {
            if (session.Click("MainPanel/BottomBar/FacilityBtn")) _listOpenedAt = now;
            return;
        }
        if (now - _listOpenedAt < 1) return; // sliding up
        if (session.Click("FacilityPanel/BG/Content/House/GetBtn")) Console.WriteLine($"built {DateTime.UtcNow.Ticks}");
        _listOpenedAt = -1;
        _busyUntil = now + 1;
    }

    private void Buy(double now)
    {
        if (!_roomOpen)
        {
            GameManager.Instance!.currentType = UpgradeType.Room101;
            Panel<RoomPanel>().ShowMe();
            _roomOpen = true;
            _busyUntil = now + 0.5;
            return;
        }
        for (; _slot < SlotButtons.Length; _slot++)
        {
            var level = SaveKeys.UpgradeLevel(UpgradeType.Room101, Enum.Parse<UpgradeType02>(SavedState.Slots[_slot]));
            int was = level.Get(session.Scene.Store);
            session.Click(SlotButtons[_slot]);
            if (session.Click("FurniturePage/UpgradeBtn") && level.Get(session.Scene.Store) > was)
            {
                Console.WriteLine($"bought {DateTime.UtcNow.Ticks}");
                _busyUntil = now + 0.3;
                return;
            }
        }
    }

    private static T Panel<T>() where T : MiniToolsBasePanel => MiniToolsUIManager.Instance!.GetPanel<T>()!;
}
