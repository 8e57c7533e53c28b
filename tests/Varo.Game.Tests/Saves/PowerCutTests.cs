using System.Globalization;
using Varo.Engine;
using Varo.GameRunner;
using Xunit.Abstractions;

namespace Varo.Game.Tests.Saves;

/// <summary>
/// The data folder as a power cut would find it at any instant of play: a real game buys something every second or
/// so while the test freezes it (SIGSTOP) at random moments and in the middle of its writes, copies its folder and
/// lets it go on. Every copy must
/// load, from settings.json or its backup, to a state the game really had between two frames, and a game started on
/// it must play; never a new game while a save existed. VARO_LONG_TESTS=1 takes two minutes of snapshots.
/// </summary>
public sealed class PowerCutTests(ITestOutputHelper output)
{
    private static readonly TimeSpan Playing = TimeSpan.FromSeconds(LongTests.Enabled ? 120 : 15);

    // A game is started on every this many copies; the others are loaded by the store as the game loads them.
    private const int GameEvery = 10;

    [Fact]
    public void EveryInstantOfTheFolderLoadsToAStateTheGameHad()
    {
        var directory = Directory.CreateTempSubdirectory("varo-cut-").FullName;
        var copies = new List<string>();
        try
        {
            using (var store = SettingsStore.Open(directory, new Log())) SavedState.WriteStart(store);
            var random = new Random();
            using (var game = RunningGame.Start(directory, "purchase"))
            {
                game.WaitFor("bought");
                var until = DateTime.UtcNow + Playing;
                string temp = Path.Combine(directory, "settings.json.tmp");
                for (int round = 0; DateTime.UtcNow < until; round++)
                {
                    // Every other round waits for a write to be seen under way and takes a burst of copies along its
                    // path: the temp file filling, flushed, the renames.
                    bool atAWrite = round % 2 == 1 && SpinWait.SpinUntil(() => File.Exists(temp), TimeSpan.FromSeconds(1.5));
                    if (!atAWrite) Thread.Sleep(random.Next(5, 120));
                    for (int burst = atAWrite ? 4 : 1; burst > 0; burst--)
                    {
                        game.Freeze(true);
                        try
                        {
                            copies.Add(Copy(directory, copies.Count));
                        }
                        finally
                        {
                            game.Freeze(false);
                        }
                        Thread.Sleep(random.Next(0, 3));
                    }
                }
                var states = Frames(game.Kill().Lines);
                int fromBackup = 0, duringAWrite = 0;
                for (int i = 0; i < copies.Count; i++)
                {
                    if (File.Exists(Path.Combine(copies[i], "settings.json.tmp"))) duringAWrite++;
                    if (Load(copies[i], states, i % GameEvery == 0)) fromBackup++;
                }
                output.WriteLine($"{copies.Count} frozen copies over {Playing.TotalSeconds:0} s of play, {duringAWrite} in the middle of a write, "
                    + $"{fromBackup} loaded from the backup, {copies.Count / GameEvery + 1} started as games; all loaded a state the game had");
                // Copies that never met a write would prove little.
                Assert.True(copies.Count > 50 && duringAWrite > 5, $"{copies.Count} copies, {duringAWrite} during a write");
            }
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
            foreach (var copy in copies) Directory.Delete(copy, recursive: true);
        }
    }

    // The save files as they stand, into a folder of their own. cp, since .NET's own copy respects the lock the
    // writer holds on its temp file; the frozen game changes nothing meanwhile.
    private static string Copy(string directory, int n)
    {
        var copy = Directory.CreateTempSubdirectory($"varo-cut-{n}-").FullName;
        var cp = new System.Diagnostics.ProcessStartInfo("cp") { RedirectStandardError = true };
        foreach (var file in Directory.GetFiles(directory, "settings.json*")) cp.ArgumentList.Add(file);
        cp.ArgumentList.Add(copy);
        using var process = System.Diagnostics.Process.Start(cp)!;
        string error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, error);
        return copy;
    }

    /// <summary>Loads a copy as the game does; true when it came from the backup.</summary>
    private static bool Load(string copy, HashSet<string> states, bool asAGame)
    {
        var log = new Log();
        bool backup;
        string state;
        using (var store = SettingsStore.Open(copy, log))
        {
            Assert.True(store.SetAsideFiles.Count == 0 && store.HasKey("Coin"), $"{copy} did not load:\n{string.Join("\n", log.Lines)}");
            state = SavedState.Read(store);
            backup = store.LoadedFromBackup;
        }
        Assert.True(states.Contains(state), $"{copy} holds a state the game never had:\n{state}");
        if (!asAGame) return backup;

        using var session = GameSession.Start(new GameOptions { DataDirectory = copy, Clock = new ManualClock(DateTime.Now), Seed = 1 });
        Assert.Equal(SavedState.Value(state, "Coin"), session.Scene.Store.GetInt("Coin").ToString(CultureInfo.InvariantCulture));
        session.Run(0.5f, 0.1f);
        Assert.DoesNotContain(session.Log.Lines, l => l.StartsWith("error", StringComparison.Ordinal));
        return backup;
    }

    private static HashSet<string> Frames(IReadOnlyList<string> lines)
    {
        var states = new HashSet<string>(StringComparer.Ordinal);
        foreach (var line in lines)
        {
            // The state the game started with, and the one after each frame.
            if (line.StartsWith("loaded ", StringComparison.Ordinal)) states.Add(line["loaded ".Length..]);
            else if (line.Split(' ', 3) is ["f", _, var state]) states.Add(state);
        }
        return states;
    }
}
