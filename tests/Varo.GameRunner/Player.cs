using System.Globalization;
using Varo.Engine;
using Varo.Engine.UI;
using Varo.Game;

namespace Varo.GameRunner;

/// <summary>
/// What the player does in a run, through the screen as a player would. It waits out the loading cover, accepts the
/// consent dialog of a first start in mode "consent" (and else leaves it standing), takes the
/// come-back offer a moment after it is up (except in mode "panel", where it stays open and nothing else is done),
/// starts the next flat's build whenever none runs, and then goes round the rest: a furnishing of flat 101, a menu
/// level of the breakfast shop, the tasks met, the daily bonus's chests and the visitor, every other turn the one the
/// mode names ("purchase", "menu", "task", "chest", "visitor"). With each payment it prints the line a test may
/// kill it after.
/// </summary>
internal sealed class Player(GameSession session, string mode)
{
    private static readonly string[] SlotButtons = ["FurnitureBtn_C", "FurnitureBtn_S", "FurnitureBtn_Y", "FurnitureBtn_W", "FurnitureBtn_Z", "FurnitureBtn_K"];

    private static readonly string[] Round = ["purchase", "menu", "task", "chest", "visitor"];

    private double _offerSeenAt = -1;
    private double _listOpenedAt = -1;
    private double _busyUntil;
    private int _turn;
    // The second half of an action, a frame or a slide later.
    private Action<double>? _next;

    public void Step(double now)
    {
        // The loading cover takes every tap for its first moments.
        if (now < _busyUntil || Panel<LoadingPanel>().GameObject.ActiveSelf) return;
        if (Panel<PrivacyPolicyPanel>().GameObject.ActiveSelf)
        {
            // A first start: the dialog holds the game until it is answered.
            if (mode == "consent") Pay("consented", "PrivacyPolicyPanel/BG/ConsentBtn");
            return;
        }
        if (_next != null)
        {
            var next = _next;
            _next = null;
            next(now);
            return;
        }
        var comeBack = Panel<ComeBackPanel>();
        if (comeBack.IsOpen)
        {
            if (mode != "panel") TakeOffer(now);
            return;
        }
        if (mode == "panel") return;
        if (Panel<EmergencyPanel>() is { isDian: false } visitor && visitor.GameObject.ActiveInHierarchy)
        {
            ClaimVisitor(now);
            return;
        }
        if (SaveKeys.IsComplete[UpgradeType.House].Get(session.Scene.Store) == 0)
        {
            StartBuild(now);
            return;
        }
        // Every other turn is the mode's own action, so the moments a test waits for come often.
        string action = _turn % 2 == 0 && Array.IndexOf(Round, mode) >= 0 ? mode : Round[_turn / 2 % Round.Length];
        _turn++;
        switch (action)
        {
            case "purchase": Buy(now); break;
            case "menu": BuyMenu(now); break;
            case "task": ClaimTasks(now); break;
            case "chest": ClaimChests(now); break;
            default: CallVisitor(); break;
        }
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

    // Flat 101's next furnishing level, through the room panel.
    private void Buy(double now) => OpenFor(UpgradeType.Room101, Panel<RoomPanel>(), now, later =>
    {
        for (int slot = 0; slot < SlotButtons.Length; slot++)
        {
            var level = SaveKeys.UpgradeLevel(UpgradeType.Room101, Enum.Parse<UpgradeType02>(SavedState.Slots[slot]));
            int was = level.Get(session.Scene.Store);
            session.Click(SlotButtons[slot]);
            if (Pay("bought", "FurniturePage/UpgradeBtn") && level.Get(session.Scene.Store) > was) break;
        }
        Panel<RoomPanel>().HideMe();
        _busyUntil = later + 0.5;
    });

    private void BuyMenu(double now) => OpenFor(UpgradeType.BreakfastBars, Panel<CZRoomPanel>(), now, later =>
    {
        Pay("menu", "CZRoomPanel/BG/UpgradeBtn");
        session.Click("CZRoomPanel/BG/CloseBtn");
        _busyUntil = later + 0.5;
    });

    // A unit's panel, and what to do in it once it has popped in.
    private void OpenFor(UpgradeType unit, MiniToolsBasePanel panel, double now, Action<double> then)
    {
        GameManager.Instance!.currentType = unit;
        panel.ShowMe();
        _busyUntil = now + 0.5;
        _next = then;
    }

    private void ClaimTasks(double now)
    {
        if (!session.Click("MainPanel/BottomBar/TaskBtn")) return;
        _busyUntil = now + 1.2; // sliding up, and the rows filling
        _next = later =>
        {
            var rows = Panel<TaskPanel>().TaskAll!.GameObject.GetComponentsInChildren<TaskPre>();
            foreach (var row in rows)
                if (row.getBtn_T is { Interactable: true } claim && Pay("task", claim.GameObject)) break;
            _busyUntil = later + 0.3;
            _next = Close("TaskPanel/BG/CloseBtn");
        };
    }

    private void ClaimChests(double now)
    {
        if (!session.Click("MainPanel/LoginBonusBtn")) return;
        _busyUntil = now + 1;
        _next = later =>
        {
            if (LoginBonusPanel.ClaimableToday(session.Scene.Store, session.Scene.Clock) > 0) Pay("chest", "LoginBonusPanel/BG/GetAwardBtn");
            _busyUntil = later + 0.3;
            _next = Close("LoginBonusPanel/BG/CloseBtn");
        };
    }

    private Action<double> Close(string path) => later =>
    {
        session.Click(path);
        _busyUntil = later + 1;
    };

    // The visitor comes every 90 s of play; the runner asks it in now rather than wait.
    private static void CallVisitor() => GameManager.Instance!.emergencyTime = 89.9f;

    private void ClaimVisitor(double now)
    {
        if (_offerSeenAt < 0) _offerSeenAt = now;
        if (now - _offerSeenAt < 0.4) return; // popping in
        _offerSeenAt = -1;
        Pay("visitor", "EmergencyPanel/EmergBG/GetBtn");
        _busyUntil = now + 0.5;
    }

    private bool Pay(string word, string path) => session.Find(path) is { } target && Pay(word, target);

    // The line comes before the frame's own: a kill just after it finds the payment saved, or not yet.
    private bool Pay(string word, GameObject target)
    {
        if (!session.Click(target)) return false;
        Console.WriteLine($"{word} {DateTime.UtcNow.Ticks}");
        return true;
    }

    private static T Panel<T>() where T : MiniToolsBasePanel => MiniToolsUIManager.Instance!.GetPanel<T>()!;
}
