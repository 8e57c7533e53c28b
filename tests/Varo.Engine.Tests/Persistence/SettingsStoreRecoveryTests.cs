/*
 * Checks what SettingsStore.Open does with a settings.json that is damaged, missing or accompanied
 * by a leftover temp file. Damaged turns a name from the Damage list into bytes, and two theories
 * run the whole list, one with a good backup and one without. A broken file must be renamed and
 * kept byte for byte, after which the backup is loaded or the store starts empty. The tests then
 * write again, since a later save could still destroy the backup or the file that was set aside.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Varo.Engine.Tests.Persistence;

public sealed class SettingsStoreRecoveryTests : IDisposable
{
    private static readonly TimeSpan WriteTimeout = TimeSpan.FromSeconds(5);
    private readonly TempDirectory _directory = new();
    private readonly Log _log = new();

    /// <summary>
    /// Built by a real store when the test instance is made, so the bytes match what the store
    /// writes now and are not a sample fixed by hand.
    /// </summary>
    public SettingsStoreRecoveryTests() => GoodFile = SavedFile(coins: 100);

    public void Dispose() => _directory.Dispose();

    private byte[] GoodFile { get; }

    private string MainPath => _directory.File("settings.json");

    private string BackupPath => _directory.File("settings.json.bak");

    /// <summary>Files whose frame is wrong somewhere: each is damaged as a whole, never half read.</summary>
    public static TheoryData<string> Damage =>
    [
        "truncated", "garbage", "zero length", "no map of floats", "not an object",
        "format as text", "format null", "format true", "format object", "format array", "format -1", "format 0", "format twice",
        "map twice", "key twice in a map", "key in two maps", "nested 10,000 deep", "NaN literal", "text after the end",
    ];

    [Theory]
    [MemberData(nameof(Damage))]
    public void ABrokenFileFallsBackToTheBackupAndIsKept(string damage)
    {
        byte[] broken = Damaged(damage);
        File.WriteAllBytes(MainPath, broken);
        File.WriteAllBytes(BackupPath, GoodFile);

        using var store = SettingsStore.Open(_directory.Path, _log);

        Assert.True(store.LoadedFromBackup);
        // 100 is in the backup alone. The damaged variants with a readable Coin carry 5 or 5000,
        // so a half-read file would show.
        Assert.Equal(100, store.GetInt("Coin"));
        string setAside = Assert.Single(store.SetAsideFiles);
        // The number at the end is optional: it appears when a file with the same 14 digits is
        // already there.
        Assert.Matches(new Regex(@"settings\.json\.broken-\d{14}(-\d+)?$"), setAside);
        Assert.Equal(broken, File.ReadAllBytes(setAside));
        Assert.True(_log.Contains("settings.json is unreadable"));

        // Later writes leave both the backup and the broken file alone until a new good file exists.
        store.SetInt("Coin", 200);
        Assert.True(store.FlushAndWait(WriteTimeout));
        // The main file was renamed during the load, so the first write has nothing to turn into a
        // backup and the good one stays.
        Assert.Equal(GoodFile, File.ReadAllBytes(BackupPath));
        Assert.Equal(broken, File.ReadAllBytes(setAside));
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void ABrokenFileWithoutBackupGivesAnEmptyStoreAndIsKept(string damage)
    {
        byte[] broken = Damaged(damage);
        File.WriteAllBytes(MainPath, broken);

        using var store = SettingsStore.Open(_directory.Path, _log);

        // Checked with HasKey because GetInt alone could not tell an absent key from a stored 0.
        Assert.False(store.HasKey("Coin"));
        Assert.False(store.LoadedFromBackup);
        string setAside = Assert.Single(store.SetAsideFiles);
        Assert.True(_log.Contains("error: no readable settings"));

        store.SetInt("Coin", 5);
        Assert.True(store.FlushAndWait(WriteTimeout));
        // The new save takes the free main name, so the renamed file must still hold the broken
        // bytes.
        Assert.Equal(broken, File.ReadAllBytes(setAside));
    }

    [Fact]
    public void WhenBothFilesAreBrokenBothAreKept()
    {
        byte[] brokenMain = Damaged("truncated");
        byte[] brokenBackup = Damaged("garbage");
        File.WriteAllBytes(MainPath, brokenMain);
        File.WriteAllBytes(BackupPath, brokenBackup);

        using (var store = SettingsStore.Open(_directory.Path, _log))
        {
            Assert.False(store.HasKey("Coin"));
            Assert.Equal(2, store.SetAsideFiles.Count);
            // The list follows the order of loading: the main file is tried first, then the
            // backup.
            Assert.Equal(brokenMain, File.ReadAllBytes(store.SetAsideFiles[0]));
            Assert.Equal(brokenBackup, File.ReadAllBytes(store.SetAsideFiles[1]));
            // Two writes: the second turns the first into the backup.
            store.SetInt("Coin", 1);
            Assert.True(store.FlushAndWait(WriteTimeout));
            store.SetInt("Coin", 2);
            Assert.True(store.FlushAndWait(WriteTimeout));
        }

        // The pattern starts with a wildcard because the set-aside backup has .bak in its name.
        // The folder is read afresh after the dispose, so all the writes are behind it.
        var kept = Directory.GetFiles(_directory.Path, "*.broken-*").Select(File.ReadAllBytes).ToList();
        Assert.Equal(2, kept.Count);
        Assert.Contains(kept, bytes => bytes.SequenceEqual(brokenMain));
        Assert.Contains(kept, bytes => bytes.SequenceEqual(brokenBackup));
    }

    [Fact]
    public void ABrokenFileNeverReplacesOneSetAsideEarlier()
    {
        byte[] first = Encoding.UTF8.GetBytes("first broken save");
        byte[] second = Encoding.UTF8.GetBytes("second broken save");
        File.WriteAllBytes(MainPath, first);
        // Opening is enough to set the first file aside; no value is set, and the main name is
        // free for the second one.
        SettingsStore.Open(_directory.Path, _log).Dispose();
        File.WriteAllBytes(MainPath, second);

        using var store = SettingsStore.Open(_directory.Path, _log);

        var kept = Directory.GetFiles(_directory.Path, "settings.json.broken-*").Select(File.ReadAllBytes).ToList();
        // The two opens can fall close enough together to give the same 14 digits, and the second
        // rename must then pick another name and not overwrite.
        Assert.Equal(2, kept.Count);
        Assert.Contains(kept, bytes => bytes.SequenceEqual(first));
        Assert.Contains(kept, bytes => bytes.SequenceEqual(second));
    }

    [Fact]
    public void AStrayTempFileIsIgnoredAndRemoved()
    {
        File.WriteAllBytes(MainPath, GoodFile);
        // Cut to 40 bytes, as a write that was interrupted would leave it. Its 999 differs from
        // the 100 in the main file, so reading from the wrong one would be noticed.
        File.WriteAllBytes(_directory.File("settings.json.tmp"), SavedFile(coins: 999)[..40]);

        using var store = SettingsStore.Open(_directory.Path, _log);

        Assert.Equal(100, store.GetInt("Coin"));
        Assert.False(store.LoadedFromBackup);
        Assert.Empty(store.SetAsideFiles);
        Assert.False(File.Exists(_directory.File("settings.json.tmp")));
    }

    [Fact]
    public void AWriteCutBetweenItsRenamesLoadsTheBackup()
    {
        // The moment after the main file became the backup and before the temp file took its place.
        File.WriteAllBytes(BackupPath, GoodFile);
        // This temp file is complete and newer, yet the expected value is the backup's 100: a temp
        // file is not a source to load from, whole or not.
        File.WriteAllBytes(_directory.File("settings.json.tmp"), SavedFile(coins: 999));

        using var store = SettingsStore.Open(_directory.Path, _log);

        Assert.True(store.LoadedFromBackup);
        Assert.Equal(100, store.GetInt("Coin"));
        // A main file that is missing is not a broken one, so there is nothing to set aside.
        Assert.Empty(store.SetAsideFiles);
    }

    /// <summary>
    /// The names must match the entries of Damage; an unknown one throws, so a new entry without
    /// bytes fails its test. Many variants are legal JSON that a lenient reader would accept. With
    /// "key twice in a map", for example, Coin is 5000 and then 5, and taking either would be a
    /// guess, so the file as a whole must be refused. "text after the end" is a good file followed
    /// by {}, which a reader that stops at the first closing brace would miss.
    /// </summary>
    private byte[] Damaged(string damage) => damage switch
    {
        "truncated" => GoodFile[..(GoodFile.Length / 2)],
        "garbage" => [0x00, 0xFF, 0x7B, 0x22, 0xFE, 0x0A],
        "zero length" => [],
        "no map of floats" => Encoding.UTF8.GetBytes("""{"format":1,"ints":{"Coin":5},"floats":[],"strings":{}}"""),
        "not an object" => Encoding.UTF8.GetBytes("[1, 2, 3]"),
        "format as text" => WithFormat("\"1\""),
        "format null" => WithFormat("null"),
        "format true" => WithFormat("true"),
        "format object" => WithFormat("{}"),
        "format array" => WithFormat("[1]"),
        "format -1" => WithFormat("-1"),
        "format 0" => WithFormat("0"),
        "format twice" => Encoding.UTF8.GetBytes("""{"format":1,"format":1,"ints":{"Coin":5},"floats":{},"strings":{}}"""),
        "map twice" => Encoding.UTF8.GetBytes("""{"format":1,"ints":{"Coin":5,"UpgradeHouse_OneLevel":4},"floats":{},"strings":{},"ints":{}}"""),
        "key twice in a map" => Encoding.UTF8.GetBytes("""{"format":1,"ints":{"Coin":5000,"Coin":5},"floats":{},"strings":{}}"""),
        "key in two maps" => Encoding.UTF8.GetBytes("""{"format":1,"ints":{"Coin":5000},"floats":{},"strings":{"Coin":"5"}}"""),
        "nested 10,000 deep" => Encoding.UTF8.GetBytes($"{{\"format\":1,\"ints\":{{}},\"floats\":{{}},\"strings\":{{}},\"x\":{new string('[', 10_000)}{new string(']', 10_000)}}}"),
        "NaN literal" => Encoding.UTF8.GetBytes("""{"format":1,"ints":{},"floats":{"elapsedTime":NaN},"strings":{}}"""),
        "text after the end" => [.. GoodFile, .. Encoding.UTF8.GetBytes("{}")],
        _ => throw new ArgumentOutOfRangeException(nameof(damage)),
    };

    /// <summary>
    /// The argument is put in as raw JSON, so quotes must be part of it: "\"1\"" gives
    /// {"format":"1", while null gives {"format":null. The rest is sound and holds Coin 5, which
    /// leaves the format as the one fault.
    /// </summary>
    private static byte[] WithFormat(string format) =>
        Encoding.UTF8.GetBytes("""{"format":""" + format + ""","ints":{"Coin":5},"floats":{},"strings":{}}""");

    // A file exactly as the store writes it, with a few keys of each type.
    private static byte[] SavedFile(int coins)
    {
        using var scratch = new TempDirectory();
        // The inner block must end before the file is read, because no flush is made and the
        // dispose does the writing.
        using (var store = SettingsStore.Open(scratch.Path, new Log()))
        {
            store.SetInt("Coin", coins);
            store.SetFloat("elapsedTime", 12.5f);
            store.SetString("TenantRoomMap", "Xiaoming:Room101;Lili:Room102");
        }
        return File.ReadAllBytes(scratch.File("settings.json"));
    }
}
