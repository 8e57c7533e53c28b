/*
 * Checks what a running game does to its data folder: a second start on a held folder, the size of
 * the two log files, and saving on a disk with no room left. The first two tests take their folder
 * from TestGame; the disk tests mount a small disk and call Start on it themselves, with a clock
 * set by hand and a fixed seed. Each disk test first lets a good save reach settings.json, keeps
 * its bytes, then fills the disk and compares.
 */
using Varo.Engine;
using Varo.Game.Tests.Support;
using Varo.Tests.Shared;

namespace Varo.Game.Tests.Saves;

public class DataFolderTests
{
    private static readonly DateTime Morning = new(2026, 12, 23, 9, 0, 0);

    [Fact]
    public void ASecondGameOnTheSameFolderIsRefusedAndTouchesNothing()
    {
        using var game = TestGame.Create();
        game.Session.Run(1f);
        // Pending writes must land before the snapshot, or a late one would look like the second
        // game's doing.
        Assert.True(game.Scene.Store.FlushAndWait(TimeSpan.FromSeconds(5)));
        var before = Snapshot(game.Directory);

        var refused = Assert.Throws<DataFolderBusyException>(() => Start(game.Directory));

        Assert.Contains("already running", refused.Message);
        Assert.Equal(before, Snapshot(game.Directory));
        game.Session.Run(0.5f); // the first game plays on
    }

    [Fact]
    public void TheLogKeepsThePreviousRunBesideItAndNeverOutgrowsItsBound()
    {
        using var game = TestGame.Create();
        game.Session.Log.Info("a line of the first run");
        game.Restart();
        string log = Path.Combine(game.Directory, LogFile.FileName), previous = Path.Combine(game.Directory, LogFile.PreviousName);
        Assert.Contains("a line of the first run", File.ReadAllText(previous));
        Assert.DoesNotContain("a line of the first run", File.ReadAllText(log));

        // Days of play in a moment: the two files never hold more than twice the bound.
        var line = new string('行', 300);
        // Each line is over 900 bytes in UTF-8, as 行 takes three, so the loop logs more than 2.7
        // million bytes.
        for (int i = 0; i < 3000; i++) game.Session.Log.Info($"{line} {i}");
        Assert.InRange(new FileInfo(log).Length, 1, LogFile.MaxBytes);
        // At least half full shows that the previous file now comes from a rollover under this
        // load, not from the short first run.
        Assert.InRange(new FileInfo(previous).Length, LogFile.MaxBytes / 2, LogFile.MaxBytes);
        Assert.Contains(" 2999", File.ReadAllText(log));
    }

    [SmallDiskFact]
    public void WhileSavingFailsTheBannerShowsAndTheGamePlaysOn()
    {
        using var disk = SmallDisk.Mount(512);
        // Disposed before the next start, which needs the same folder free.
        using (var first = Start(disk.Path)) first.Run(1f);
        byte[] good = File.ReadAllBytes(disk.File("settings.json"));

        using var session = Start(disk.Path);
        var banner = session.Find("UICanvas/SaveWarning/Banner")!;
        session.Run(1f);
        Assert.False(banner.ActiveSelf);

        disk.Fill();
        Assert.True(session.Click("MainPanel/AddTimeBtn")); // a change to save
        Assert.False(session.Scene.Store.FlushAndWait(TimeSpan.FromSeconds(5)));
        // The banner is looked at only after a frame has run since the failed write.
        session.Tick(0.1f);
        Assert.True(banner.ActiveInHierarchy);
        Assert.Equal(good, File.ReadAllBytes(disk.File("settings.json")));
        Assert.Empty(Directory.GetFiles(disk.Path, "*.tmp"));

        disk.Free();
        var deadline = DateTime.UtcNow.AddSeconds(5);
        // Nothing is clicked after the space returns, so the unsaved change has to be written
        // without the player's help; the wait is real time, five seconds at most.
        while (banner.ActiveSelf && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(50);
            session.Tick(0.05f);
        }
        Assert.False(banner.ActiveSelf);
    }

    [SmallDiskFact]
    public void AFullDiskAtQuitLosesNoSaveAndLeavesNoTempFile()
    {
        using var disk = SmallDisk.Mount(512);
        // Held without a using, because Dispose on the full disk is the step under test.
        var session = Start(disk.Path);
        session.Run(1f);
        Assert.True(session.Scene.Store.FlushAndWait(TimeSpan.FromSeconds(5)));
        byte[] good = File.ReadAllBytes(disk.File("settings.json"));
        disk.Fill();
        session.Click("MainPanel/AddTimeBtn");
        session.Run(1f);

        session.Dispose(); // game.log's last lines cannot be written either

        Assert.Equal(good, File.ReadAllBytes(disk.File("settings.json")));
        Assert.Empty(Directory.GetFiles(disk.Path, "*.tmp"));
    }

    private static GameSession Start(string directory)
    {
        var session = GameSession.Start(new GameOptions { DataDirectory = directory, Clock = new ManualClock(Morning), Seed = 1 });
        TestGame.PassFrontScreens(session);
        return session;
    }

    // The lock file itself cannot be read while held; its size and time are enough.
    private static Dictionary<string, (long, DateTime, string)> Snapshot(string directory) =>
        Directory.GetFiles(directory).ToDictionary(f => f, f => (new FileInfo(f).Length, File.GetLastWriteTimeUtc(f),
            f.EndsWith(DataFolderLock.FileName, StringComparison.Ordinal) ? "" : Convert.ToBase64String(File.ReadAllBytes(f))));
}
