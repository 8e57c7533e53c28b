/*
 * Checks GameManager through a running game: the turn of day and night, the visitor timer, tips,
 * water and power, upkeep, the room order, the exit record and the banknote effects. Tests start a
 * TestGame, tick one short frame, then move time with Run or Tick, or call the manager directly,
 * and read its fields, the scene, the store or the coins. Frame lengths are chosen to land on or
 * jump past a limit, so the sums of seconds matter when a step is changed.
 */
using Varo.Engine;
using Varo.Engine.UI;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Economy;

public class GameManagerTests
{
    /// <summary>
    /// Read afresh at each use, since a new game has a manager of its own.
    /// </summary>
    private static GameManager Manager => GameManager.Instance!;

    [Fact]
    public void DayTurnsToNightAt360sAndBackAt720sEvenWithFramesJumpingPast()
    {
        using var game = TestGame.Create();
        game.Session.Tick(0.016f);
        var lights = Manager.lights;
        Assert.True(lights.Length >= 10);
        Assert.All(lights, l => Assert.False(l.ActiveSelf));

        game.Session.Run(354f, 2f);  // 354 s: still day
        // isday is false through the day half and true through the night half; the checks below
        // follow that sense.
        Assert.False(Manager.isday);
        // 0.016 + 354 + 7 = 361.016 s. currentTime keeps the 1.016 left over; starting again from
        // 0 would lose a little at each turn and let the phase fall behind the clock.
        game.Session.Tick(7f);       // one frame jumps past 360
        Assert.True(Manager.isday);
        Assert.Equal(1f, Manager.currentTime, 0.05f); // the frame went a second past the hour
        game.Session.Run(2.1f, 0.1f); // the overlay's fade
        Assert.InRange(Manager.heiPing!.Color.A, 0.49f, 0.51f);
        Assert.All(lights.Take(10), l => Assert.True(l.ActiveSelf));
        Assert.All(Manager.HouseAllImg, s => Assert.Equal(new Color(0.5f, 0.5f, 0.5f), s.Color));

        // 361.016 + 2.1 + 358 is about 721.1 s, just past the second turn at 720.
        game.Session.Run(358f, 2f);
        Assert.False(Manager.isday);
        game.Session.Run(2.1f, 0.1f);
        Assert.InRange(Manager.heiPing.Color.A, 0f, 0.01f);
        Assert.All(lights.Take(10), l => Assert.False(l.ActiveSelf));
        Assert.All(Manager.HouseAllImg, s => Assert.Equal(Color.White, s.Color));
    }

    /// <summary>The first run shows 00:00–12:00 as day and 12:00–24:00 as night; a restart keeps to those hours
    /// rather than starting every run by day.</summary>
    [Theory]
    [InlineData(889f, true)]  // 14:49
    [InlineData(156f, false)] // 02:36
    [InlineData(719f, false)] // 11:59
    [InlineData(720f, true)]  // 12:00
    public void AtStartThePhaseIsTheOneTheSavedClockShows(float clock, bool night)
    {
        using var game = TestGame.FromSave(store => store.SetFloat("elapsedTime", clock));
        game.Session.Tick(0.016f);
        Assert.Equal(night, Manager.isday);
        Assert.Equal(night ? 0.5f : 0f, Manager.heiPing!.Color.A, 0.01f); // at once, with no fade from day
        Assert.All(Manager.lights.Take(10), l => Assert.Equal(night, l.ActiveSelf));
        if (night) Assert.All(Manager.HouseAllImg, s => Assert.Equal(new Color(0.5f, 0.5f, 0.5f), s.Color));
    }

    /// <summary>Three game days of uneven frames, the double speed switched on half way: at every frame the phase
    /// is the one the clock's hour says.</summary>
    [Fact]
    public void ThePhaseAndTheClockNeverDriftApart()
    {
        using var game = TestGame.FromSave(store => store.SetFloat("elapsedTime", 889f));
        game.Session.Tick(0.016f);
        var hud = game.Panel<MainPanel>();
        // A fixed seed gives the same uneven frames in each run, so a failure can be repeated.
        var random = new Random(7);
        int turns = 0;
        bool was = Manager.isday;
        for (double played = 0; played < 3 * 720; )
        {
            float frame = (float)(0.01 + random.NextDouble() * 0.4);
            // Asked at each frame after 1000 s, so the double speed is switched on again should it
            // run out.
            if (played > 1000 && game.Scene.Time.TimeScale == 1) Assert.True(game.Session.Click("MainPanel/AddTimeBtn"));
            game.Session.Tick(frame);
            // Counted in game seconds: at double speed a frame of 0.2 s adds 0.4.
            played += frame * game.Scene.Time.TimeScale;
            Assert.Equal(hud.elapsedTime >= 720f, Manager.isday);
            if (Manager.isday != was) turns++;
            was = Manager.isday;
        }
        // The clock gains 2 minutes a second, so from 889 the first turn, at 1440, comes after
        // 275.5 s and the others 360 s apart: 635.5, 995.5, 1355.5, 1715.5 and 2075.5. That makes
        // six within 2160 s, with one allowed for the edge.
        Assert.InRange(turns, 5, 6);
    }

    [Fact]
    public void VisitorTimerRestartsAtZeroOnceEvery90sWhateverTheFrameLength()
    {
        using var game = TestGame.PastTheGuide();
        game.Session.Tick(0.016f);
        game.Session.Run(88f, 4f);
        Assert.InRange(Manager.emergencyTime, 88f, 88.1f);
        // 88 + 25 = 113 s, yet the timer shows 0 and not 23: the time past 90 is dropped, unlike
        // the day's.
        game.Session.Tick(25f); // jumps well past 90: one visit, count restarts at 0
        Assert.Equal(0f, Manager.emergencyTime);
        // 180 frames of half a second reach 90 exactly; the range allows for a restart one frame
        // either way.
        game.Session.Run(90f, 0.5f);
        Assert.InRange(Manager.emergencyTime, 0f, 0.6f);
    }

    [Fact]
    public void SecondTipWhileOneShowsIsIgnoredAndANewOneIsTakenAfterwards()
    {
        using var game = TestGame.Create();
        game.Session.Tick(0.016f);
        var banner = game.Session.Find("TipPanel")!;
        var text = banner.Transform.GetChild(0).GameObject.GetComponent<Label>()!;

        Manager.Tip("水电不足");
        // Dropped, not queued: the banner keeps the first text, and the second does not appear
        // when it closes.
        Manager.Tip("钻石不足");
        Assert.True(banner.ActiveSelf);
        Assert.Equal("水电不足", text.Text);

        game.Session.Run(2.1f, 0.05f);
        Assert.False(banner.ActiveSelf); // shown for 2 s
        game.Session.Run(1.2f, 0.05f);
        Manager.Tip("钻石不足");
        Assert.Equal("钻石不足", text.Text);
        Assert.True(banner.ActiveSelf);
    }

    /// <summary>
    /// The answer is true when supply covers demand. The last two rows ask the same 165 and differ
    /// only in the water room's level: 125 is too little, 175 is enough.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, false, UpgradeType.House, true)]   // demand 15 - 15 + 15 = 15, supply 30
    [InlineData(3, 1, false, false, UpgradeType.House, false)]  // demand 45, supply 30
    [InlineData(2, 2, false, false, UpgradeType.House, true)]   // demand 30, supply 45
    [InlineData(2, 5, true, true, UpgradeType.BreakfastBars, false)] // demand 30 + 25 + 40 + 40 = 135, supply 100
    [InlineData(1, 4, true, false, UpgradeType.Park, true)]     // demand 15 + 25 = 40, supply 75
    [InlineData(4, 6, true, true, UpgradeType.CainiaoYizhan, false)] // demand 165, supply 125
    [InlineData(4, 8, true, true, UpgradeType.CainiaoYizhan, true)]  // demand 165, supply 175
    public void WaterAndPowerTest(int building, int water, bool parcel, bool breakfast, UpgradeType type, bool expected)
    {
        using var game = TestGame.Create();
        game.Session.Tick(0.016f);
        // The house level is set on the live upgrade data and the others in the store, all after
        // the start, so GetDurability has to read them when called.
        UpgradeManager.Instance!.GetUpgradeData("House_One").Level = building;
        game.Scene.Store.SetInt("UpgradeWaterRoom_OneLevel", water);
        game.Scene.Store.SetInt("IsUnlockCainiaoYizhan", parcel ? 1 : 0);
        game.Scene.Store.SetInt("IsUnlockBreakfastBars", breakfast ? 1 : 0);
        Assert.Equal(expected, Manager.GetDurability(type));
    }

    [Theory]
    [InlineData(0, -630)]
    [InlineData(5, -570)]
    public void UpkeepGrowsWithTheBlockAndShrinksWithPropertyMaintenance(int maintenance, int change)
    {
        using var game = TestGame.Create();
        game.Session.Tick(0.016f);
        game.Scene.Store.SetInt("IsUnlockPark", 1);
        game.Scene.Store.SetInt("IsUnlockBreakfastBars", 1);
        // At 0 the key is left out, so the first row also covers a store that has no level for it.
        // From 3000 coins the rows leave 2370 and 2430.
        if (maintenance > 0) game.Scene.Store.SetInt("UpgradePropertyMaintenance_OneLevel", maintenance);
        Manager.GetMaintenanceCost();
        Assert.Equal(3000 + change, MiniToolsUIData.coinNum);
    }

    /// <summary>
    /// Places run from the top floor down: 301 is 0, 204 is 7, and the ground floor takes 8 to 11,
    /// with the facilities after it. A type that is no unit in the list gives -1.
    /// </summary>
    [Theory]
    [InlineData(UpgradeType.Room301, 0)]
    [InlineData(UpgradeType.Room204, 7)]
    [InlineData(UpgradeType.Room101, 8)]
    [InlineData(UpgradeType.Room104, 11)]
    [InlineData(UpgradeType.CainiaoYizhan, 12)]
    [InlineData(UpgradeType.Park, 14)]
    [InlineData(UpgradeType.ElectricityRoom, 19)]
    [InlineData(UpgradeType.House, -1)]
    [InlineData(UpgradeType.PropertyIncome, -1)]
    public void UnitsHaveAFixedPlaceInTheRoomList(UpgradeType type, int index) =>
        Assert.Equal(index, GameManager.RoomIndex(type));

    [Fact]
    public void QuittingRecordsTheExitTimeInTheTickFormAndMarksEarningsDue()
    {
        using var game = TestGame.Create();
        game.Session.Tick(0.016f);
        // The clock starts at TestGame.Morning, so advancing by the difference lands exactly on
        // 21:30:15, the moment Restart quits at.
        game.Clock.Advance(new DateTime(2026, 12, 23, 21, 30, 15) - TestGame.Morning);
        game.Restart();

        var text = game.Scene.Store.GetString("LastExitTimestamp");
        Assert.StartsWith("-", text); // the local-time mark is the sign bit
        Assert.True(LocalTimeBinary.TryParse(text, game.Clock.Zone, out var exit));
        Assert.Equal(new DateTime(2026, 12, 23, 21, 30, 15), exit);
        Assert.Equal(1, game.Scene.Store.GetInt("IsOne"));
    }

    [Fact]
    public void BanknotePoolReusesAnIdleEffect()
    {
        using var game = TestGame.Create();
        game.Session.Tick(0.016f);
        Manager.ShowEffect(new System.Numerics.Vector3(0, 0, 0), 50);
        Assert.Single(Manager._effectPool!);
        var label = Manager._effectPool![0].claimValueText!;
        Assert.Equal("+50", label.Text);
        game.Session.Run(1.2f, 0.05f); // grow 0.4 s, fade 0.5 s, then hidden
        // The first effect is over after 0.9 s and so idle. The label was fetched before this
        // call, so its change to "+70" shows that the same object was used again.
        Manager.ShowEffect(new System.Numerics.Vector3(1, 1, 0), 70);
        Assert.Single(Manager._effectPool!);
        Assert.Equal("+70", label.Text);
    }
}
