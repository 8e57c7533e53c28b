/*
 * Exercises the dated copies that a SettingsStore makes when its options carry a clock in
 * DailyCopiesBy, and SaveBackups.MoveSaveAside, on real files in a temporary folder. The daily
 * tests drive a ManualClock and pair SetInt with FlushAndWait, so a write has ended before the
 * folder is inspected. DailyNames then gives the file names and CoinIn the contents. xUnit makes a
 * new instance per test, so no folder or log is shared between them.
 */
namespace Varo.Engine.Tests.Persistence;

/// <summary>The backups folder: a copy of the save for each of the last seven days, and the saves a new game set aside.</summary>
public sealed class SaveBackupsTests : IDisposable
{
    private static readonly TimeSpan WriteTimeout = TimeSpan.FromSeconds(5);
    private readonly TempDirectory _directory = new();
    private readonly Log _log = new();

    public void Dispose() => _directory.Dispose();

    private string Backups => _directory.File(SaveBackups.FolderName);

    /// <summary>
    /// The dates in the names are zero-padded, year first, so ordinal order is date order and index
    /// 0 is the oldest day. The pattern also matches settings-notes.json, which one test relies on.
    /// A missing folder gives an empty array.
    /// </summary>
    private string[] DailyNames() =>
        Directory.Exists(Backups) ? Directory.GetFiles(Backups, "settings-*").Select(p => Path.GetFileName(p)).Order(StringComparer.Ordinal).ToArray() : [];

    // A copy is a whole save: opened alone, it loads.
    private static int CoinIn(string path)
    {
        // The copy goes alone into a folder of its own under the main name, so no backup can stand
        // in for it and the store under test is not disturbed.
        using var alone = new TempDirectory();
        File.Copy(path, alone.File("settings.json"));
        using var store = SettingsStore.Open(alone.Path, new Log());
        return store.GetInt("Coin");
    }

    [Fact]
    public void EachDayKeepsItsFirstSaveAndAnEighthDayRemovesTheOldest()
    {
        // Advancing by whole days keeps the time at 23:00, so the eight passes fall on 1 to 8
        // January.
        var clock = new ManualClock(new DateTime(2027, 1, 1, 23, 0, 0));
        using var store = SettingsStore.Open(_directory.Path, _log, new SettingsOptions { DailyCopiesBy = clock });
        for (int day = 1; day <= 8; day++)
        {
            // Two saves a day: the copy holds the first.
            store.SetInt("Coin", day * 100);
            Assert.True(store.FlushAndWait(WriteTimeout));
            store.SetInt("Coin", day * 100 + 1);
            Assert.True(store.FlushAndWait(WriteTimeout));
            // Seven copies may stand together, so the first day must still be there now and go
            // with the next pass.
            if (day == 7)
            {
                Assert.Equal(7, DailyNames().Length);
                Assert.Equal("settings-2027-01-01.json", DailyNames()[0]);
            }
            clock.Advance(TimeSpan.FromDays(1));
        }

        Assert.Equal(Enumerable.Range(2, 7).Select(d => $"settings-2027-01-{d:00}.json"), DailyNames());
        // Day 8 saved 800 and then 801; finding 800 shows that the second save left the copy
        // alone.
        Assert.Equal(800, CoinIn(Path.Combine(Backups, "settings-2027-01-08.json")));
        Assert.Equal(200, CoinIn(Path.Combine(Backups, "settings-2027-01-02.json")));
        Assert.True(_log.Contains("daily copy of 2027-01-01 removed"));
    }

    [Fact]
    public void OnlyDailyCopiesCountTowardTheSevenAndAClockSetBackNeverRemovesANewerDay()
    {
        Directory.CreateDirectory(Backups);
        for (int d = 1; d <= 7; d++) File.WriteAllText(Path.Combine(Backups, $"settings-2027-03-{d:00}.json"), "{}");
        File.WriteAllText(Path.Combine(Backups, "before-restart-2026-01-01-120000.json"), "{}");
        File.WriteAllText(Path.Combine(Backups, "settings-notes.json"), "{}"); // no date: not one of ours
        var clock = new ManualClock(new DateTime(2027, 2, 20, 9, 0, 0)); // set back before all seven

        using (var store = SettingsStore.Open(_directory.Path, _log, new SettingsOptions { DailyCopiesBy = clock }))
        {
            store.SetInt("Coin", 1);
            Assert.True(store.FlushAndWait(WriteTimeout));
        }

        // A copy for 20 February would be the oldest of eight and the one to go, so the seven
        // March files are expected unchanged. The notes file matches the pattern but carries no
        // date, so it neither counts nor is removed.
        Assert.Equal(Enumerable.Range(1, 7).Select(d => $"settings-2027-03-{d:00}.json").Prepend("settings-notes.json").Order(StringComparer.Ordinal), DailyNames());
        Assert.True(File.Exists(Path.Combine(Backups, "before-restart-2026-01-01-120000.json")));
    }

    [Fact]
    public void ACopyThatCannotBeMadeIsLoggedOnceAndTheSaveGoesOn()
    {
        // A plain file holding the folder's name makes it impossible to create the folder.
        File.WriteAllText(Backups, "a file where the folder should be");
        var clock = new ManualClock(new DateTime(2027, 1, 1, 12, 0, 0));
        using var store = SettingsStore.Open(_directory.Path, _log, new SettingsOptions { DailyCopiesBy = clock });
        for (int i = 0; i < 3; i++)
        {
            store.SetInt("Coin", i);
            Assert.True(store.FlushAndWait(WriteTimeout));
        }

        // A failed copy does not count as a failed save: SaveProblem stays null and the last
        // value, 2, reaches the main file.
        Assert.Null(store.SaveProblem);
        Assert.Equal(2, CoinIn(_directory.File("settings.json")));
        Assert.Single(_log.Lines, l => l.Contains("no daily copy of the save"));
    }

    [Fact]
    public void MovingTheSaveAsideEmptiesTheFolderOfAnyGame()
    {
        using (var store = SettingsStore.Open(_directory.Path, _log))
        {
            store.SetInt("Coin", 1);
            Assert.True(store.FlushAndWait(WriteTimeout));
            // Left unflushed on purpose: disposing the store writes it, which leaves 2 in the main
            // file and 1 in the backup.
            store.SetInt("Coin", 2);
        }
        Assert.True(File.Exists(_directory.File("settings.json.bak")));
        var now = new DateTime(2027, 1, 4, 20, 30, 5);

        // The store is closed by now. Both calls get the same time, so the second name collides
        // with the first and takes the suffix -2.
        string first = SaveBackups.MoveSaveAside(_directory.Path, now)!;
        File.WriteAllText(_directory.File("settings.json"), """{"format":1,"ints":{"Coin":3}}""");
        string second = SaveBackups.MoveSaveAside(_directory.Path, now)!;

        Assert.Equal("before-restart-2027-01-04-203005.json", Path.GetFileName(first));
        Assert.Equal("before-restart-2027-01-04-203005-2.json", Path.GetFileName(second));
        Assert.Equal(2, CoinIn(first));
        Assert.False(File.Exists(_directory.File("settings.json")));
        Assert.False(File.Exists(_directory.File("settings.json.bak"))); // or the new game would load it
        // With no save left to move, the result is null.
        Assert.Null(SaveBackups.MoveSaveAside(_directory.Path, now));
    }
}
