using System.Diagnostics;
using System.Text;
using Varo.Engine;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Saves;

/// <summary>
/// The data folder as a hostile tester leaves it, one shape of damage at a time, beside the last good save: the
/// game starts within a few seconds, says what it found in one log line, keeps what can be kept, and never lets
/// the damage cost the good save. New shapes join <see cref="Shapes"/> as one row.
/// </summary>
public sealed class HostileFileTests
{
    private const int GoodCoins = 12_345;
    private static readonly TimeSpan MostStart = TimeSpan.FromSeconds(10);

    /// <summary>What the row puts under the save's name, what the game should load, and what its log line says.</summary>
    private sealed record Shape(Action<string, byte[]> Prepare, Loads Loads, string Said);

    private enum Loads
    {
        /// <summary>The damaged file is set aside and the backup loads.</summary>
        Backup,

        /// <summary>The file loads without what was wrong in it, and is kept as it was read.</summary>
        TheRest,

        /// <summary>A newer version's file: played as a copy, never written.</summary>
        Untouched,
    }

    private static readonly Dictionary<string, Shape> Shapes = new()
    {
        ["50 MB string"] = new((dir, good) => WriteMain(dir, Edited(good, "\"strings\": {", $"\"strings\": {{\"Huge\": \"{new string('x', 50 << 20)}\",")),
            Loads.TheRest, "\"Huge\" in \"strings\" is not a text of at most"),
        ["nested 10,000 deep"] = new((dir, good) => WriteMain(dir, Edited(good, "\"format\": 1,", $"\"format\": 1, \"x\": {new string('[', 10_000)}{new string(']', 10_000)},")),
            Loads.Backup, "settings.json is unreadable: not valid JSON"),
        ["a repeated key"] = new((dir, good) => WriteMain(dir, Edited(good, "\"ints\": {", "\"ints\": {\"Coin\": 99999999,")),
            Loads.Backup, "the key \"Coin\" appears twice"),
        ["a repeated map"] = new((dir, good) => WriteMain(dir, Edited(good, "\"format\": 1,", "\"format\": 1, \"ints\": {},")),
            Loads.Backup, "\"ints\" appears twice"),
        ["a NaN literal"] = new((dir, good) => WriteMain(dir, Edited(good, "\"floats\": {", "\"floats\": {\"ComeBackTime\": NaN,")),
            Loads.Backup, "settings.json is unreadable: not valid JSON"),
        ["Infinity as a number"] = new((dir, good) => WriteMain(dir, Edited(good, "\"floats\": {", "\"floats\": {\"ComeBackTime\": Infinity,")),
            Loads.Backup, "settings.json is unreadable: not valid JSON"),
        ["a string where a number belongs"] = new((dir, good) => WriteMain(dir, Edited(good, $"\"Coin\": {GoodCoins}", "\"Coin\": \"5000\"")),
            Loads.TheRest, "\"Coin\" in \"ints\" is not a 32-bit integer: \"5000\""),
        ["format as text"] = new((dir, good) => WriteMain(dir, Edited(good, "\"format\": 1", "\"format\": \"1\"")),
            Loads.Backup, "the format is not a whole number"),
        ["format -1"] = new((dir, good) => WriteMain(dir, Edited(good, "\"format\": 1", "\"format\": -1")),
            Loads.Backup, "format -1 is not one any version of this game wrote"),
        ["format 2"] = new((dir, good) => WriteMain(dir, Edited(good, "\"format\": 1", "\"format\": 2")),
            Loads.Untouched, "was written by a newer version of the game (format 2"),
        ["zero bytes"] = new((dir, _) => WriteMain(dir, []), Loads.Backup, "settings.json is unreadable: the file is empty"),
        ["a folder"] = new((dir, _) => Directory.CreateDirectory(SavePath(dir)), Loads.Backup, "it is a folder, not a file"),
        ["a pipe"] = new((dir, _) => Process.Start("mkfifo", SavePath(dir)).WaitForExit(), Loads.Backup, "it is not a regular file"),
        ["a link to /dev/zero"] = new((dir, _) => File.CreateSymbolicLink(SavePath(dir), "/dev/zero"), Loads.Backup, "it is not a regular file"),
    };

    public static TheoryData<string> Names => [.. Shapes.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryShapeOfDamageStartsQuicklyKeepsWhatItCanAndNeverCostsTheGoodSave(string name)
    {
        if (!OperatingSystem.IsLinux() && name is "a pipe" or "a link to /dev/zero") return;
        var shape = Shapes[name];
        var directory = Directory.CreateTempSubdirectory("varo-hostile-").FullName;
        try
        {
            byte[] good = GoodSave();
            File.WriteAllBytes(Path.Combine(directory, "settings.json.bak"), good);
            shape.Prepare(directory, good);
            // A plain read of a pipe would hang the test itself.
            byte[]? main = RegularFile.ReadAll(SavePath(directory), 64L << 20, out _);

            var clock = Stopwatch.StartNew();
            using (var session = Start(directory))
            {
                Assert.True(clock.Elapsed < MostStart, $"{name}: the start took {clock.Elapsed.TotalSeconds:0.0} s");
                Assert.Equal(shape.Loads == Loads.TheRest && name.Contains("number") ? 3000 : GoodCoins, session.Scene.Store.GetInt("Coin", 3000));
                var said = session.Log.Lines.Where(l => l.Contains(shape.Said)).ToList();
                Assert.True(said.Count == 1, $"{name}: {said.Count} lines say \"{shape.Said}\":\n{string.Join("\n", session.Log.Lines.Where(l => !l.StartsWith("info")))}");
                session.Run(3f, 0.1f);
                Assert.Equal(shape.Loads == Loads.Untouched, session.Find("UICanvas/SaveWarning/Banner")!.ActiveSelf);
            }

            switch (shape.Loads)
            {
                case Loads.Untouched:
                    Assert.Equal(main, File.ReadAllBytes(SavePath(directory)));
                    Assert.Equal(good, File.ReadAllBytes(Path.Combine(directory, "settings.json.bak")));
                    Assert.Equal(["settings.json", "settings.json.bak"], Directory.GetFiles(directory, "settings.json*").Select(Path.GetFileName).Order());
                    break;
                case Loads.TheRest:
                    // The file as it was read stays beside the saves, however often they are written.
                    var copy = Assert.Single(Directory.GetFiles(directory, "settings.json.before-repair-*"));
                    Assert.Equal(main, File.ReadAllBytes(copy));
                    AssertLoads(directory, shape.Loads);
                    break;
                default:
                    Assert.Single(Directory.GetFileSystemEntries(directory, "settings.json.broken-*"));
                    AssertLoads(directory, shape.Loads);
                    break;
            }
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    // Both saves load, hold the good coins or what the load made of the damaged file, and nothing worse.
    private static void AssertLoads(string directory, Loads loads)
    {
        foreach (var file in new[] { "settings.json", "settings.json.bak" })
        {
            var copy = Directory.CreateTempSubdirectory("varo-hostile-check-").FullName;
            try
            {
                File.Copy(Path.Combine(directory, file), Path.Combine(copy, "settings.json"));
                var log = new Log();
                using var store = SettingsStore.Open(copy, log);
                Assert.True(store.SetAsideFiles.Count == 0 && store.CopyBeforeRepair == null, $"{file} after play:\n{string.Join("\n", log.Lines)}");
                int[] coins = loads == Loads.Backup ? [GoodCoins] : [GoodCoins, 3000];
                Assert.True(coins.Contains(store.GetInt("Coin", 3000)), $"{file} holds {store.GetInt("Coin", 3000)} coins");
                Assert.Equal(2, store.GetInt("UpgradeHouse_OneLevel"));
            }
            finally
            {
                Directory.Delete(copy, recursive: true);
            }
        }
    }

    private static string SavePath(string directory) => Path.Combine(directory, "settings.json");

    private static void WriteMain(string directory, byte[] bytes) => File.WriteAllBytes(SavePath(directory), bytes);

    private static byte[] Edited(byte[] good, string what, string with)
    {
        string text = Encoding.UTF8.GetString(good);
        Assert.Contains(what, text);
        return Encoding.UTF8.GetBytes(text.Replace(what, with));
    }

    /// <summary>A save as the game writes it, a player a little way in: flat 101 built, coins to spend.</summary>
    private static byte[] GoodSave()
    {
        var scratch = Directory.CreateTempSubdirectory("varo-good-").FullName;
        try
        {
            using (var store = SettingsStore.Open(scratch, new Log()))
            {
                store.SetInt("Coin", GoodCoins);
                store.SetInt("Diamond", 9);
                store.SetInt("UpgradeHouse_OneLevel", 2);
                store.SetInt("IsUnlockRoom101", 1);
                store.SetInt("PrivacyConsent", 1);
                store.SetInt("OneGuide", 5);
                store.SetFloat("elapsedTime", 12.5f);
                store.SetString("TenantRoomMap", "Chef_m:Room101");
            }
            return File.ReadAllBytes(Path.Combine(scratch, "settings.json"));
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    private static GameSession Start(string directory)
    {
        var session = GameSession.Start(new GameOptions { DataDirectory = directory, Clock = new ManualClock(TestGame.Morning), Seed = 1 });
        TestGame.PassFrontScreens(session);
        return session;
    }
}
