/*
 * Opens a SettingsStore on files that are special, oversized, from a newer format or hold bad
 * values, and checks what is loaded, what stays on disk and what is logged. A test writes the main
 * file, and often GoodBackup beside it, before SettingsStore.Open, because loading, setting aside
 * and the Check callback all happen inside that call. Two outcomes must be told apart: a file that
 * cannot be used is renamed and listed in SetAsideFiles, while a readable file with bad values is
 * loaded without them and its bytes are kept at CopyBeforeRepair. Later writes go through
 * FlushAndWait, so that the files can be compared byte for byte.
 */
using System.Diagnostics;
using System.Text;

namespace Varo.Engine.Tests.Persistence;

/// <summary>Files a tester leaves in the data folder to break the game: none may hang a start, take memory out of
/// proportion, or cost the last good save.</summary>
public sealed class SettingsStoreHostileFileTests : IDisposable
{
    private static readonly TimeSpan WriteTimeout = TimeSpan.FromSeconds(5);
    private readonly TempDirectory _directory = new();
    private readonly Log _log = new();

    public void Dispose() => _directory.Dispose();

    private string MainPath => _directory.File("settings.json");
    private string BackupPath => _directory.File("settings.json.bak");

    /// <summary>
    /// Coin is 100 here and differs in the main files, so the loaded number tells which file it
    /// came from.
    /// </summary>
    private static readonly byte[] GoodBackup = Encoding.UTF8.GetBytes("""{"format":1,"ints":{"Coin":100},"floats":{},"strings":{}}""");

    public static TheoryData<string> SpecialFiles => ["a pipe", "a link to /dev/zero", "a folder", "a link to nothing"];

    [Theory]
    [MemberData(nameof(SpecialFiles))]
    public async Task AFileThatIsNoRegularFileIsSetAsideAtOnceAndTheBackupLoads(string kind)
    {
        // The cases need mkfifo and /dev/zero, so on other systems the test passes without
        // checking anything.
        if (!OperatingSystem.IsLinux()) return;
        File.WriteAllBytes(BackupPath, GoodBackup);
        switch (kind)
        {
            // Opening a pipe to read blocks until something opens it to write, and nothing here
            // does.
            case "a pipe": Run("mkfifo", MainPath); break;
            // This device has no end, so a reader that goes on to the end of the file would not
            // stop.
            case "a link to /dev/zero": File.CreateSymbolicLink(MainPath, "/dev/zero"); break;
            case "a folder": Directory.CreateDirectory(MainPath); break;
            case "a link to nothing": File.CreateSymbolicLink(MainPath, _directory.File("nothing")); break;
        }

        // A blocking open would hang the start for good.
        using var store = await Task.Run(() => SettingsStore.Open(_directory.Path, _log)).WaitAsync(TimeSpan.FromSeconds(5));

        Assert.Equal(100, store.GetInt("Coin"));
        Assert.True(store.LoadedFromBackup);
        Assert.Single(store.SetAsideFiles);
        Assert.True(_log.Contains("settings.json is unreadable"), string.Join("\n", _log.Lines));
        // The name is free again, so progress is written as a plain file.
        store.SetInt("Coin", 101);
        Assert.True(store.FlushAndWait(WriteTimeout));
        // The store writes a space after the colon; the hand-made files in this class have none,
        // so this text must come from a new write.
        Assert.Contains("\"Coin\": 101", File.ReadAllText(MainPath));
    }

    [Fact]
    public void AFileLargerThanTheLimitIsNotReadButSetAside()
    {
        File.WriteAllBytes(BackupPath, GoodBackup);
        // The JSON is well formed, so size alone can be the reason to refuse it. The space before
        // the closing quotes belongs to the value: a raw string cannot end in a quote that touches
        // its delimiter.
        File.WriteAllText(MainPath, """{"format":1,"ints":{"Coin":5},"floats":{},"strings":{"Pad":" """ + new string('x', 4000) + "\"}}");

        using var store = SettingsStore.Open(_directory.Path, _log, new SettingsOptions { MaxFileBytes = 2000 });

        Assert.Equal(100, store.GetInt("Coin"));
        Assert.Single(store.SetAsideFiles);
        Assert.True(_log.Contains("more than the 2,000 it may be"), string.Join("\n", _log.Lines));
    }

    [Fact]
    public void ASaveOfANewerVersionIsPlayedAsACopyAndNeverWrittenOver()
    {
        // The quests map is something this format does not have, so writing the file again would
        // lose it.
        byte[] newer = Encoding.UTF8.GetBytes("""{"format":2,"ints":{"Coin":777},"floats":{},"strings":{},"quests":{"q1":3}}""");
        File.WriteAllBytes(MainPath, newer);
        File.WriteAllBytes(BackupPath, GoodBackup);

        using (var store = SettingsStore.Open(_directory.Path, _log))
        {
            Assert.Equal(777, store.GetInt("Coin"));
            Assert.Contains("newer version", store.NewerVersion);
            store.SetInt("Coin", 1);
            store.Flush();
            // True although Coin 1 is not on disk: for a newer save nothing is owed, so a wait has
            // nothing to fail on.
            Assert.True(store.FlushAndWait(WriteTimeout));
        }

        Assert.Equal(newer, File.ReadAllBytes(MainPath));
        Assert.Equal(GoodBackup, File.ReadAllBytes(BackupPath));
        // The two files written above and nothing more: no temp file, no set-aside file and no
        // repair copy.
        Assert.Equal(2, Directory.GetFileSystemEntries(_directory.Path).Length);
        Assert.Single(_log.Lines, l => l.Contains("newer version"));
    }

    [Fact]
    public void ANewerSaveLaidOutOtherwiseStartsEmptyInMemoryAndIsLeftAsItIs()
    {
        // Without an ints map no value can be taken over, yet the higher format number keeps the
        // file from being treated as broken and renamed.
        byte[] newer = Encoding.UTF8.GetBytes("""{"format":3,"values":[["Coin",5]]}""");
        File.WriteAllBytes(MainPath, newer);

        using (var store = SettingsStore.Open(_directory.Path, _log))
        {
            Assert.False(store.HasKey("Coin"));
            Assert.NotNull(store.NewerVersion);
            // No flush follows, so this checks that the write at dispose is held back too.
            store.SetInt("Coin", 1);
        }

        Assert.Equal(newer, File.ReadAllBytes(MainPath));
        Assert.Single(Directory.GetFileSystemEntries(_directory.Path));
    }

    [Fact]
    public void AHugeStringIsDroppedWithoutMakingItAndTheRestIsKept()
    {
        const int Length = 50 << 20;
        var text = new StringBuilder("""{"format":1,"ints":{"Coin":4321},"floats":{},"strings":{"TenantRoomMap":"a:b","Huge":" """);
        text.Append('x', Length).Append("\"}}");
        File.WriteAllText(MainPath, text.ToString());
        text.Clear();
        // This counter covers the current thread and does not go down on a collection, so it sums
        // up what Open allocates here, even if it is freed at once.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();

        using var store = SettingsStore.Open(_directory.Path, _log);

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The limit is 52,428,800 + 8,388,608 = 60,817,408 bytes. One buffer of the file's size
        // fits, but a .NET string of the same text, at two bytes a character, would need about
        // 104,857,600.
        Assert.True(allocated < Length + (8 << 20), $"{allocated:N0} bytes allocated to open a {Length:N0}-byte file");
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10));
        Assert.False(store.HasKey("Huge"));
        Assert.Equal(4321, store.GetInt("Coin"));
        Assert.Equal("a:b", store.GetString("TenantRoomMap"));
        Assert.Single(_log.Lines, l => l.Contains("\"Huge\" in \"strings\" is not a text of at most 65,536 characters"));
        // Dropping a value counts as a repair, so the file as read must have been copied.
        Assert.NotNull(store.CopyBeforeRepair);
    }

    [Fact]
    public void UnknownKeysPastTheLimitAreDroppedInOneLine()
    {
        var text = new StringBuilder("""{"format":1,"ints":{""");
        // Coin comes after all the junk, so a known key must still be accepted once the limit for
        // unknown ones is reached.
        for (int i = 0; i < 300_000; i++) text.Append($"\"junk{i}\":{i},");
        text.Append("""  "Coin":55},"floats":{},"strings":{}}""");
        File.WriteAllText(MainPath, text.ToString());
        var options = new SettingsOptions { IsKnown = name => name.SequenceEqual("Coin"), MaxUnknownKeys = 1000 };

        using var store = SettingsStore.Open(_directory.Path, _log, options);

        Assert.Equal(55, store.GetInt("Coin"));
        // Unknown keys are kept in file order: junk0 to junk999 make up the 1,000, and 300,000 -
        // 1,000 = 299,000 are dropped.
        Assert.True(store.HasKey("junk999"));
        Assert.False(store.HasKey("junk1000"));
        Assert.Single(_log.Lines, l => l.Contains("299,000 more keys that the game does not use, past the first 1,000"));
        // The next save is bounded too.
        store.SetInt("Coin", 56);
        Assert.True(store.FlushAndWait(WriteTimeout));
        // An entry such as "junk999": 999, takes 15 characters before indentation, so a thousand
        // fit well below the bound, while the file as loaded runs to megabytes.
        Assert.True(new FileInfo(MainPath).Length < 40_000);
    }

    [Fact]
    public void AValueDroppedOnLoadIsKeptInACopyAndTheFileItCameFromNeverBecomesTheBackup()
    {
        // Coin is text inside the map of ints. The frame is sound, so that one value is dropped
        // and the backup is not loaded in its place.
        byte[] hostile = Encoding.UTF8.GetBytes("""{"format":1,"ints":{"Coin":"5000","Diamond":7},"floats":{},"strings":{}}""");
        File.WriteAllBytes(MainPath, hostile);
        File.WriteAllBytes(BackupPath, GoodBackup);

        using (var store = SettingsStore.Open(_directory.Path, _log))
        {
            Assert.False(store.HasKey("Coin"));
            string copy = Assert.IsType<string>(store.CopyBeforeRepair);
            Assert.Matches(@"settings\.json\.before-repair-\d{14}$", copy);
            Assert.Equal(hostile, File.ReadAllBytes(copy));
            Assert.Single(_log.Lines, l => l.Contains($"the file as read is kept as {copy}"));

            store.SetInt("Coin", 3000);
            Assert.True(store.FlushAndWait(WriteTimeout));
            // The first write replaced the mended file; the last good one is still the backup.
            Assert.Equal(GoodBackup, File.ReadAllBytes(BackupPath));
            store.SetInt("Coin", 3001);
            Assert.True(store.FlushAndWait(WriteTimeout));
            Assert.Equal(hostile, File.ReadAllBytes(copy));
        }
    }

    [Fact]
    public void ValuesTheGamesCheckMendsAreKeptInACopyTooAndOnlyTheLastFewCopiesStay()
    {
        // Check runs inside Open and returns how many values it mended; a result above zero asks
        // for a copy even though the file itself read without trouble.
        var options = new SettingsOptions
        {
            Check = store =>
            {
                if (store.GetInt("Coin") >= 0) return 0;
                store.SetInt("Coin", 0);
                return 1;
            },
        };
        // Seven starts, with Coin from -1 to -7. Each overwrites the main file that the store of
        // the pass before left behind.
        for (int start = 0; start < SettingsFileCopies + 2; start++)
        {
            File.WriteAllText(MainPath, "{\"format\":1,\"ints\":{\"Coin\":-" + (start + 1) + "},\"floats\":{},\"strings\":{}}");
            using var store = SettingsStore.Open(_directory.Path, _log, options);
            Assert.Equal(0, store.GetInt("Coin"));
            Assert.Contains($"\"Coin\":-{start + 1}", File.ReadAllText(store.CopyBeforeRepair!));
        }

        var copies = Directory.GetFiles(_directory.Path, "settings.json.before-repair-*").OrderBy(File.GetLastWriteTimeUtc).ToList();
        Assert.Equal(SettingsFileCopies, copies.Count);
        // The newest copy must be the one from the last start, 5 + 2 = 7, so it is the older
        // copies that were removed.
        Assert.Contains($"\"Coin\":-{SettingsFileCopies + 2}", File.ReadAllText(copies[^1]));
    }

    [Fact]
    public void WhileWritesAreHeldTheCopyWaitsAndIsMadeBeforeTheFirstWrite()
    {
        byte[] hostile = Encoding.UTF8.GetBytes("""{"format":1,"ints":{"Coin":"5000"},"floats":{},"strings":{}}""");
        File.WriteAllBytes(MainPath, hostile);

        // Held from the load on, as a start that still waits for the player's consent holds them.
        using var store = SettingsStore.Open(_directory.Path, _log, new SettingsOptions { Check = s => { s.HoldWrites(); return 0; } });
        // The load dropped Coin, so a copy is due, but a hold covers it like any other write and
        // the folder still has its single file.
        Assert.Null(store.CopyBeforeRepair);
        Assert.Single(Directory.GetFiles(_directory.Path));

        store.SetInt("Coin", 3000);
        store.ReleaseWrites();
        Assert.True(store.FlushAndWait(WriteTimeout));
        Assert.Equal(hostile, File.ReadAllBytes(Assert.IsType<string>(store.CopyBeforeRepair)));
        Assert.False(File.Exists(BackupPath)); // the mended file was replaced, not kept as the backup
    }

    [Fact]
    public void AFileThatNeedsNoRepairLeavesNoCopy()
    {
        File.WriteAllBytes(MainPath, GoodBackup);

        using var store = SettingsStore.Open(_directory.Path, _log, new SettingsOptions { Check = _ => 0 });

        Assert.Null(store.CopyBeforeRepair);
        Assert.Empty(Directory.GetFiles(_directory.Path, "*before-repair*"));
    }

    /// <summary>
    /// Must equal the number of repair copies the store keeps; the loop count and the expected
    /// values are worked out from it.
    /// </summary>
    private const int SettingsFileCopies = 5;

    private static void Run(string program, string argument)
    {
        // Waiting for the exit makes sure the pipe exists before the store opens, and a failed
        // command stops the test here.
        using var process = Process.Start(program, argument);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
