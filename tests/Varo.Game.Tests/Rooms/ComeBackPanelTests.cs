using Varo.Engine;
using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Facilities.FacilityKit;
using static Varo.Game.Tests.Rooms.ComeBackKit;
using static Varo.Game.Tests.Rooms.RoomKit;

namespace Varo.Game.Tests.Rooms;

public class ComeBackPanelTests
{
    private const UpgradeType Flat = UpgradeType.Room101;
    /// <summary>A save left by a game that quit <paramref name="secondsAway"/> before the test clock's start.</summary>
    private static TestGame Returning(double secondsAway, Action<SettingsStore>? more = null) =>
        TestGame.FromSave(store =>
        {
            store.SetInt("IsOne", 1);
            ClosedAgo(store, secondsAway);
            more?.Invoke(store);
        });

    private static void Fountain(SettingsStore store) => store.SetInt("IsUnlockFountain", 1);

    /// <summary>Starts the game and waits for the panel, which opens a second after start, to pop in.</summary>
    private static int OpenAfterStart(TestGame game)
    {
        int coins = CoinsAtStart(game);
        game.Session.Run(0.9f, 0.1f);
        Assert.False(Panel.GameObject.ActiveSelf);
        game.Session.Run(0.6f, 0.1f);
        Assert.True(Panel.IsOpen);
        return coins;
    }

    [Theory]
    [InlineData(600, false, Get, "36", "10分钟", 36)]
    [InlineData(600, false, Award, "36", "10分钟", 72)]
    [InlineData(3600, true, Get, "5000", "1小时", 5000)] // a fountain: 500 every 360 s, no tenant
    public void TheRentOfThePeriodsAwayIsOfferedOnceOrDoubled(int away, bool fountain, string button, string total, string time, int paid)
    {
        using var game = Returning(away, fountain ? Fountain : TenantAt12);
        int coins = OpenAfterStart(game);
        Assert.Equal(total, Total);
        Assert.Equal("你已离开" + time + ",离线收益为:", Caption);
        Assert.Equal(away, game.Scene.Store.GetFloat("ComeBackTime")); // owed until answered
        // The units keep their one-period rent: what the visitor and the statistics read is not multiplied.
        Assert.Equal(fountain ? 500 : 12, Room(fountain ? UpgradeType.Fountain : Flat).rentSum);

        Assert.True(game.Session.Click(button));
        Assert.Equal(coins + paid, Coins);
        Assert.Equal(0f, game.Scene.Store.GetFloat("ComeBackTime"));
        game.Session.Run(0.5f, 0.1f);
        Assert.False(Panel.GameObject.ActiveSelf);
        Assert.False(CameraController.isMoving);
    }

    /// <summary>A quick restart owes less than a period: no panel offers "0"; the time stays owed, and the next
    /// start adds its own time away to it.</summary>
    [Fact]
    public void NothingToOfferOpensNoPanelAndTheTimeStaysOwedForTheNextStart()
    {
        using var game = Returning(179, TenantAt12);
        int coins = CoinsAtStart(game);
        game.Session.Run(3f, 0.1f);
        Assert.False(Panel.GameObject.ActiveSelf);
        Assert.Equal(0, Panel.moneyNum);
        Assert.Equal(coins, Coins);
        Assert.Equal(179f, game.Scene.Store.GetFloat("ComeBackTime"));

        game.Restart(TimeSpan.FromSeconds(60)); // 179 still owed and 60 more away: one period
        game.Session.Run(1.5f, 0.1f);
        Assert.True(Panel.IsOpen);
        Assert.Equal("12", Total);
        Assert.Equal("你已离开3分钟,离线收益为:", Caption);
    }

    /// <summary>Long times away read in days, hours and minutes.</summary>
    [Theory]
    [InlineData(3 * 86400, "你已离开3天,离线收益为:")]
    [InlineData(86400 + 2 * 3600 + 5 * 60 + 59, "你已离开1天2小时5分钟,离线收益为:")]
    [InlineData(3600 + 60, "你已离开1小时1分钟,离线收益为:")]
    [InlineData(2 * 3600, "你已离开2小时,离线收益为:")]
    public void ALongTimeAwayIsToldInDaysHoursAndMinutes(int away, string caption)
    {
        using var game = Returning(away, TenantAt12);
        OpenAfterStart(game);
        Assert.Equal(caption, Caption);
    }

    [Fact]
    public void AFirstRunOpensNoPanel()
    {
        using var game = Apartment(Flat, tenanted: true);
        game.Session.Run(5f, 0.1f);
        Assert.False(Panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void ASecondPressPaysNothingAndCloseForfeitsEvenWhenThePanelOpensAgain()
    {
        using var game = Returning(600, TenantAt12);
        int coins = OpenAfterStart(game);
        // The presses take no time, so the card has not begun to pop out: all three reach the panel.
        Assert.True(game.Session.Click(Get));
        Assert.True(game.Session.Click(Get));
        Assert.True(game.Session.Click(Award));
        Assert.Equal(coins + 36, Coins);

        // Opened again with nothing new: nothing is left of the claimed total.
        game.Session.Run(0.5f, 0.1f);
        Panel.ShowMe();
        game.Session.Run(0.5f, 0.1f);
        Assert.True(game.Session.Click(Award));
        Assert.Equal(coins + 36, Coins);
    }

    [Fact]
    public void CloseForfeitsTheTotal()
    {
        using var game = Returning(600, TenantAt12);
        int coins = OpenAfterStart(game);
        Assert.True(game.Session.Click(Close));
        Assert.Equal(coins, Coins);
        Assert.Equal(0, Panel.moneyNum);
        Assert.Equal(0f, game.Scene.Store.GetFloat("ComeBackTime"));
        game.Session.Run(0.5f, 0.1f);
        Assert.False(Panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void IdleEarningsAddToTheOpenPanel()
    {
        using var game = Returning(600, TenantAt12);
        GameManager.Instance!.timeperiod = 60; // a scene value: the idle check comes before the first visitor
        int coins = OpenAfterStart(game);
        game.Session.Run(60f, 0.5f);
        Assert.Equal("48", Total); // 36 for the time away, 12 for the idle period
        Assert.Equal("离开和闲置共13分钟,收益为:", Caption);
        Assert.True(game.Session.Click(Get));
        Assert.Equal(coins + 48, Coins);
    }

    [Fact]
    public void IdleEarningsOpenTheHiddenPanelSoTheyArePaid()
    {
        using var game = Apartment(Flat, tenanted: true, TenantAt12);
        GameManager.Instance!.timeperiod = 60;
        game.Session.Tick(0);
        game.Session.Run(59f, 0.5f);
        Room(Flat).GetMoneyRoom(); // the flat has not settled yet; its rent is known once computed
        Assert.False(Panel.GameObject.ActiveSelf);
        game.Session.Run(2f, 0.5f);
        Assert.True(Panel.IsOpen);
        Assert.Equal("12", Total);
        Assert.Equal("你闲置了3分钟,闲置收益为:", Caption); // the game stood open: not "away"
        int coins = Coins;
        game.Session.Run(0.5f, 0.1f);
        Assert.True(game.Session.Click(Get));
        Assert.Equal(coins + 12, Coins);
    }

    [Fact]
    public void NothingAccruedOpensNothing()
    {
        using var game = TestGame.Create();
        GameManager.Instance!.timeperiod = 60;
        game.Session.Run(61f, 0.5f);
        Assert.False(Panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnExitTimeInTheFuturePaysNoLossAndFinishesNoBuild()
    {
        using var game = Returning(-3600, store =>
        {
            TenantAt12(store);
            Fountain(store);
            Building(store, UpgradeType.Park, 200f);
        });
        int coins = CoinsAtStart(game);
        game.Session.Run(1.5f, 0.1f);
        Assert.False(Panel.GameObject.ActiveSelf); // nothing to offer
        Assert.Single(game.Session.Log.Lines, l => l.Contains("counted as no time away"));

        // Only the build under way resumes, with its saved time; no idle row finishes a build.
        foreach (var type in new[] { UpgradeType.House, UpgradeType.BreakfastBars, UpgradeType.CainiaoYizhan, UpgradeType.Fountain, UpgradeType.Basketball, UpgradeType.FitnessArea })
        {
            Assert.Equal(0, State(type));
            Assert.False(Row(type).isRunning);
            Assert.Equal(1, SaveKeys.UpgradeLevel(type, UpgradeType02._One).Get(game.Scene.Store));
        }
        Assert.True(Row(UpgradeType.Park).isRunning);
        Assert.InRange(Row(UpgradeType.Park).facilityTime, 198f, 200f);
        Assert.Equal(coins, Coins);
    }

    [Fact]
    public void YearsAwayPayTheLargestPositiveSum()
    {
        // Back thirty years after the last run.
        using var game = TestGame.FromSave(store =>
        {
            store.SetInt("IsOne", 1);
            ClosedAgo(store, 0);
            Fountain(store);
            store.SetInt("IsUnlockBasketball", 1); // 2 × 500 × 2.6 million periods is past the 32-bit limit
        }, clock: new ManualClock(TestGame.Morning.AddYears(30)));
        OpenAfterStart(game);
        Assert.Equal("21.4亿", Total); // int.MaxValue, written in 亿
        Assert.True(game.Session.Click(Award));
        Assert.Equal(int.MaxValue, Coins);
    }

    [Fact]
    public void TimeTheMachineSleptIsSettledLikeARestart()
    {
        using var game = Apartment(Flat, tenanted: true, store =>
        {
            TenantAt12(store);
            Building(store, UpgradeType.Fountain, 3600f);
            ClosedAgo(store, 0);
        });
        game.Session.Run(1f, 0.1f);
        Assert.True(Row(UpgradeType.Fountain).isRunning);

        game.Session.SkipTime(100); // less than a rent period: nothing to offer
        Assert.False(Panel.GameObject.ActiveSelf);
        game.Session.SkipTime(3100);
        Assert.True(Panel.IsOpen);
        Assert.Equal("204", Total); // 17 periods of 12
        Assert.Equal("你已离开51分钟,离线收益为:", Caption);
        game.Session.Run(0.5f, 0.1f);
        Assert.InRange(Row(UpgradeType.Fountain).facilityTime, 398f, 400f); // 3600 − 1.5 − 100 − 3100

        int coins = Coins;
        Assert.True(game.Session.Click(Get));
        Assert.Equal(coins + 204, Coins);
        game.Session.SkipTime(400); // the rest of the build: it finishes on the next frame
        game.Session.Tick(1 / 60f);
        Assert.Equal(2, State(UpgradeType.Fountain));
        Assert.Equal(1, SaveKeys.IsUnlock[UpgradeType.Fountain].Get(game.Scene.Store));
    }
}
