/*
 * Checks the income kept for each clock hour, split by source. The first test plays a whole game
 * through hours of rent, a quit and clock jumps; the others work on an in-memory store with
 * IncomeHistory.Load and a ManualClock, or with SavedValueCheck. Hours are whole numbers from
 * IncomeHour.Of, so neighbouring hours differ by one and tests count on from a first hour. An hour
 * without a record reads as null, which is not the same as an hour that earned nothing.
 */
using Varo.Engine;
using Varo.Game.Tests.Rooms;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Economy;

/// <summary>The hours' income the statistics chart shows, as play, quits and the player's clock leave it.</summary>
public class IncomeHistoryTests
{
    private static int HourOf(DateTime time) => IncomeHour.Of(time);

    private static IncomeHistory History => GameManager.Instance!.income!;

    /// <summary>
    /// Both ends are included, and an hour with no record adds 0.
    /// </summary>
    private static int Kept(IncomeSource source, int from, int to)
    {
        int sum = 0;
        for (int hour = from; hour <= to; hour++) sum += History.At(hour)?[source] ?? 0;
        return sum;
    }

    /// <summary>Flat 101 let (5 coins every 180 s: 100 an hour), past the guide, from 09:00.</summary>
    private static TestGame OneFlatLet() => TestGame.FromSave(store =>
    {
        store.SetInt("OneGuide", 5);
        store.SetInt("IsUnlockRoom101", 1);
        store.SetString("TenantRoomMap", "Chef_m:Room101");
    });

    [Fact]
    public void APlayedDayIsKeptHourByHourThroughARestartAndClockJumps()
    {
        using var game = OneFlatLet();
        int nine = HourOf(TestGame.Morning);

        game.RunLive(2 * 3600 - 30, frameSeconds: 1f); // to 10:59:30
        Assert.True(game.Session.Click("EmergencyPanel/EmergBG/GetBtn")); // the visitor waiting since 09:01:30
        game.RunLive(10, frameSeconds: 1f);
        int rentNine = History.At(nine)![IncomeSource.Rent], rentTen = History.At(nine + 1)![IncomeSource.Rent];
        // An hour holds 3600 / 180 = 20 payments of 5, so 100; the 95 allows one payment to fall
        // just over the hour's edge.
        Assert.InRange(rentNine, 95, 100);
        Assert.InRange(rentTen, 95, 100);
        Assert.True(History.At(nine + 1)![IncomeSource.Visitor] > 0);

        // Quit at 10:59:40, back at 13:29:40: 11 and 12 are time away; the come-back claim counts at 13.
        game.Restart(TimeSpan.FromHours(2.5));
        game.RunLive(2, frameSeconds: 0.1f);
        int coinsBefore = MiniToolsUIData.coinNum;
        Assert.True(game.Session.Click(ComeBackKit.Get));
        int claimed = MiniToolsUIData.coinNum - coinsBefore;
        // 2.5 h is 9000 s, or 50 payments; one may be lost at the edges, hence 49.
        Assert.True(claimed >= 49 * 5, $"claimed {claimed}"); // 2.5 h of a flat's rent
        Assert.Equal(claimed, History.At(nine + 4)![IncomeSource.ComeBack]);
        // Hours 10 to 13: played, away, away, played.
        Assert.Equal([false, true, true, false], Enumerable.Range(nine + 1, 4).Select(History.WasAway));
        Assert.Null(History.At(nine + 2));

        // Set forward five hours by hand: 14 to 17 have no frames, so read as time away.
        game.Clock.Advance(TimeSpan.FromHours(5));
        game.RunLive(600, frameSeconds: 1f);
        int eighteen = nine + 9;
        Assert.Equal(eighteen, History.CurrentHour);
        Assert.All(Enumerable.Range(nine + 5, 4), hour => Assert.True(History.WasAway(hour), $"hour {hour}"));
        var atEighteen = History.At(eighteen)![IncomeSource.Rent];

        // Set back to 16:00: what is earned counts at 16, the later hour 18 is left as it was.
        game.Clock.Set(TestGame.Morning.AddHours(7));
        game.RunLive(900, frameSeconds: 1f);
        // 900 s hold five payments of 5, so 25, or 20 if one falls outside.
        Assert.InRange(History.At(nine + 7)![IncomeSource.Rent], 20, 25);
        Assert.Equal(atEighteen, History.At(eighteen)![IncomeSource.Rent]);
        Assert.False(History.WasAway(nine + 7));

        // Every coin earned is in the history, and all of it comes back after a restart.
        int earned = MiniToolsUIData.coinNum - 3000;
        int kept = Enum.GetValues<IncomeSource>().Sum(source => Kept(source, nine, eighteen));
        Assert.Equal(earned, kept);
        // The totals are nullable, so an hour without a record must come back as null, not as 0.
        var before = Enumerable.Range(nine, 10).Select(h => History.At(h)?.Total).ToArray();
        game.Restart();
        Assert.Equal(before, Enumerable.Range(nine, 10).Select(h => History.At(h)?.Total).ToArray());
    }

    [Fact]
    public void AtMostFortyEightHoursAreKeptTheOldestDroppedFirst()
    {
        var log = new Log();
        using var store = SettingsStore.OpenInMemory(log);
        var clock = new ManualClock(TestGame.Morning);
        var history = IncomeHistory.Load(store, clock);
        // Hour first + i earns i + 1 coins, so a figure names its hour. Of the 60 hours the newest
        // 48 stay: first + 11 is gone, and first + 12, with 13 coins, is the oldest.
        for (int i = 0; i < 60; i++)
        {
            history.Beat();
            history.Record(MoneySource.Rent, i + 1);
            clock.Advance(TimeSpan.FromHours(1));
        }
        int first = HourOf(TestGame.Morning);
        Assert.Null(history.At(first + 11));
        Assert.Equal(13, history.At(first + 12)![IncomeSource.Rent]);
        Assert.Equal(60, history.At(first + 59)![IncomeSource.Rent]);
        history.Record(MoneySource.Purchase, 500); // spending earns nothing
        Assert.Equal(60, history.At(first + 59)!.Total);

        // The save holds the same, and passes its own check.
        Assert.Equal(0, SavedValueCheck.Run(store, log));
        var reloaded = IncomeHistory.Load(store, clock);
        Assert.Equal(Enumerable.Range(first + 12, 48).Select(h => history.At(h)!.Total), Enumerable.Range(first + 12, 48).Select(h => reloaded.At(h)!.Total));

        // A clock set back before all 48 kept hours records nothing rather than push a newer hour out.
        clock.Set(TestGame.Morning);
        history.Record(MoneySource.Rent, 7);
        Assert.Null(history.At(first));
        Assert.Equal(13, history.At(first + 12)![IncomeSource.Rent]);
    }

    /// <summary>
    /// The saved text and part of the log line it must cause. An hour is its number, a colon and
    /// five figures; hours are parted by semicolons, must rise, and must come before the newest
    /// hour, 7. That hour is saved under its own keys, so the text holds at most 47 of the 48. The
    /// last row uses hours -99 to -52, in order and before 7, so only their count is wrong.
    /// </summary>
    public static TheoryData<string, string> DamagedHistories => new()
    {
        { "yesterday", "names no hour" },
        { "5:1,2,3,4,5;", "names no hour" },
        { "5:1,2,3", "has 3 figures, not 5" },
        { "5:1,2,3,4,-5", "has '-5' for coins" },
        { "5:1,2,3,4,99999999999", "has '99999999999' for coins" },
        { "5: 1,2,3,4,5", "has ' 1' for coins" },
        { "6:0,0,0,0,0;5:1,1,1,1,1", "hour 5 does not follow hour 6" },
        { "99999999:0,0,0,0,0", "names no hour" },
        { "8:0,0,0,0,0", "its last hour 8 is not before the newest hour 7" },
        { string.Join(";", Enumerable.Range(1, 48).Select(h => $"{h - 100}:0,0,0,0,0")), "48 hours where at most 47 are kept" },
    };

    [Theory]
    [MemberData(nameof(DamagedHistories))]
    public void ADamagedHistoryIsDroppedAloneWithOneLine(string text, string problem)
    {
        var log = new Log();
        using var store = SettingsStore.OpenInMemory(log);
        store.SetInt("Coin", 4321);
        store.SetInt("IncomeHour", 7);
        store.SetInt("IncomeNowRent", 40);
        store.SetString("IncomeHistory", text);

        Assert.Equal(1, SavedValueCheck.Run(store, log));

        var line = Assert.Single(log.Lines, l => l.Contains("IncomeHistory"));
        Assert.Contains(problem, line);
        Assert.Contains("the income history is dropped", line);
        // The three income keys go together, since the newest hour's figures belong to the same
        // history; the coins are not touched.
        Assert.False(store.HasKey("IncomeHistory") || store.HasKey("IncomeHour") || store.HasKey("IncomeNowRent"));
        Assert.Equal(4321, store.GetInt("Coin"));
    }

    [Fact]
    public void AHistoryThatReadsIsKeptAsItIs()
    {
        var log = new Log();
        using var store = SettingsStore.OpenInMemory(log);
        store.SetInt("IncomeHour", 7);
        store.SetInt("IncomeNowTrip", 200);
        store.SetString("IncomeHistory", "2:0,0,0,0,0;5:10,20,30,40,50");

        Assert.Equal(0, SavedValueCheck.Run(store, log));
        // Hour 7 counted from the start of DateTime, the same as the saved IncomeHour, so the
        // loaded history is current and no hours away are added after it.
        var history = IncomeHistory.Load(store, new ManualClock(new DateTime(7 * TimeSpan.TicksPerHour)));
        Assert.Equal(150, history.At(5)!.Total);
        Assert.Equal(200, history.At(7)![IncomeSource.Trip]);
        // Hours 2 to 7. Hour 2 earned nothing but has a record, so it was played; 3, 4 and 6 have
        // none and read as time away.
        Assert.Equal([false, true, true, false, true, false], Enumerable.Range(2, 6).Select(history.WasAway));
    }
}
