using System.Globalization;
using Varo.Engine;
using Varo.GameRunner;

namespace Varo.Game.Tests.Saves;

/// <summary>What one kill showed: how much play the file had not caught, what it held of the moment killed at, and
/// how far the running build's time left after the restart was from where it stood before the kill less the time
/// between (positive: lost).</summary>
internal sealed record Kill(string Fault, double LostSeconds, string Held, double? BuildOffSeconds);

/// <summary>
/// One data folder, one game after another, each SIGKILLed at a moment picked by the fault tried. Every restart is
/// checked against what the game printed before the kill: the file holds a state the game really had between two
/// frames, at most <see cref="MostLostSeconds"/> old; the new run loads exactly that, counts the time away from it,
/// resumes the build with the time it had left less that time, and offers the unanswered time away plus the new.
/// </summary>
internal sealed class KillLane(int lane)
{
    public const string DuringABuild = "during a build", AfterAPurchase = "after a purchase", FirstSecond = "in the first second",
        OfferOpen = "during the come-back panel", AfterAClaim = "right after a claim";

    /// <summary>The file trails the game by the writer's interval of a second; a loaded machine adds a little.</summary>
    public const double MostLostSeconds = 1.5;

    private static readonly string[] Faults = [DuringABuild, AfterAPurchase, FirstSecond, OfferOpen, AfterAClaim];

    private readonly Random _random = new();
    private readonly string _directory = Directory.CreateTempSubdirectory("varo-kill-").FullName;

    // What the last kill left: the file's state, when the game was in it, and the last frame it printed.
    private string? _saved;
    private long _savedAt;
    private Frame? _lastFrame;

    // Seconds of time away taken into the save, and seconds of it paid by claims the save kept.
    private double _awayOwed;
    private double _claimed;

    private sealed record Frame(long At, string State);

    public List<Kill> Run(int games)
    {
        using (var store = SettingsStore.Open(_directory, new Log())) SavedState.WriteStart(store);
        var kills = new List<Kill>();
        try
        {
            // The first game starts the build that runs through all the others.
            for (int game = 0; game < games; game++) kills.Add(KillOne(game == 0 ? DuringABuild : Faults[(game + lane) % Faults.Length]));
            // Every second away was offered once: claimed, or still owed.
            double owed = SavedState.Float(_saved!, "ComeBackTime");
            Assert.True(Math.Abs(_awayOwed - (_claimed + owed)) < 0.01 * games,
                $"lane {lane}: {_awayOwed:0.000} s away, {_claimed:0.000} s claimed and {owed:0.000} s still owed");
        }
        finally
        {
            Directory.Delete(_directory, recursive: true);
        }
        return kills;
    }

    private Kill KillOne(string fault)
    {
        if (_saved != null) OweTenMinutesMore();
        using var game = RunningGame.Start(_directory, fault == OfferOpen ? "panel" : fault == AfterAPurchase ? "purchase" : "claim");
        var start = game.WaitFor("start").Split(' ');
        string loaded = game.WaitFor("loaded");
        int purchase = _random.Next(1, 4);
        switch (fault)
        {
            case FirstSecond: Thread.Sleep(_random.Next(0, 1000)); break;
            case DuringABuild: Thread.Sleep(_random.Next(1500, 4000)); break;
            case OfferOpen: Thread.Sleep(_random.Next(1300, 3000)); break;
            // Within about a second: before the writer has saved the claim or purchase, and after.
            case AfterAClaim: game.WaitFor("claimed"); Thread.Sleep(_random.Next(0, 1200)); break;
            case AfterAPurchase: game.WaitFor("bought", purchase); Thread.Sleep(_random.Next(0, 1200)); break;
        }
        var (killedAt, lines) = game.Kill();
        var frames = Frames(lines);
        string context = $"lane {lane}, kill {fault}";

        long before = RunningGame.Ticks(start[0]), after = RunningGame.Ticks(start[1]);
        bool due = start[2] == "1";
        double away = Number(start[3]), owed = Number(start[4]);
        double? buildOff = _saved == null ? null : CheckStart(context, loaded, before, after, due, away, owed, frames);

        string saved = ReadSave(context);
        int kept = frames.FindLastIndex(f => f.State == saved);
        Assert.True(kept >= 0 || saved == loaded, $"{context}: the file holds a state the game never had:\n{saved}");
        double lost = Seconds(killedAt - (kept >= 0 ? frames[kept].At : after));
        Assert.True(lost <= MostLostSeconds, $"{context}: {lost:0.000} s of play lost");

        foreach (var claim in Events(lines, "claimed"))
            if (kept >= claim.FirstFrameAfter) _claimed += claim.Seconds;
        if (kept >= 0)
        {
            if (due) _awayOwed += away;
            _savedAt = frames[kept].At;
        }
        _saved = saved;
        if (frames.Count > 0) _lastFrame = frames[^1];
        return new Kill(fault, lost, Held(fault, lines, kept, purchase), buildOff);
    }

    /// <summary>Adds ten minutes away to the save, as an earlier run that offered them and got no answer leaves it:
    /// a quick restart alone owes less than a rent period, and the come-back panel opens only with something to pay.</summary>
    private void OweTenMinutesMore()
    {
        const float TenMinutes = 600;
        bool due;
        using (var store = SettingsStore.Open(_directory, new Log()))
        {
            due = store.GetInt("IsOne") == 1;
            if (due) store.SetFloat("ComeBackTime", store.GetFloat("ComeBackTime") + TenMinutes);
        }
        if (!due) return;
        _awayOwed += TenMinutes;
        _saved = ReadSave("owing ten minutes more");
    }

    /// <summary>Whether the file had caught the claim or the purchase waited for, or any frame of the run.</summary>
    private static string Held(string fault, IReadOnlyList<string> lines, int kept, int purchase)
    {
        var (word, nth) = fault switch { AfterAClaim => ("claimed", 1), AfterAPurchase => ("bought", purchase), _ => ("", 0) };
        if (nth > 0) return kept >= Events(lines, word).ElementAt(nth - 1).FirstFrameAfter ? $"{word}: saved" : $"{word}: not yet saved";
        return kept >= 0 ? "a frame of this run" : "only what the run before saved";
    }

    /// <summary>The new game against what the kill before left; returns how far its build is off, when one runs.</summary>
    private double? CheckStart(string context, string loaded, long before, long after, bool due, double away, double owed, List<Frame> frames)
    {
        Assert.Equal(_saved, loaded);
        Assert.Equal(SavedState.Value(_saved!, "IsOne") == "1", due);
        // The exit time in the file is at most a beat older than the frame the file holds.
        Assert.InRange(away, Seconds(before - _savedAt) - 0.01, Seconds(after - _savedAt) + ExitRecord.BeatSeconds + 0.1);
        if (due) Assert.Equal(SavedState.Float(_saved!, "ComeBackTime") + away, owed, 0.001);

        if (frames.Count == 0 || _lastFrame is not { } last || !Building(last.State) || !Building(frames[0].State)) return null;
        if (SavedState.Value(last.State, "UpgradeHouse_OneLevel") != SavedState.Value(frames[0].State, "UpgradeHouse_OneLevel")) return null;
        double off = SavedState.Float(frames[0].State, "facilityTimeHouse") - SavedState.Float(last.State, "facilityTimeHouse")
            + Seconds(frames[0].At - last.At);
        Assert.True(off > -0.3 && off < MostLostSeconds + 0.3, $"{context}: the build's time left is {off:0.000} s off");
        return off;
    }

    private string ReadSave(string context)
    {
        var log = new Log();
        using var store = SettingsStore.Open(_directory, log);
        Assert.True(store.SetAsideFiles.Count == 0 && store.HasKey("Coin"), $"{context}: the save did not load:\n{string.Join("\n", log.Lines)}");
        return SavedState.Read(store);
    }

    private static bool Building(string state) => SavedState.Value(state, "IsCompleteHouse") == "1";

    private static List<Frame> Frames(IReadOnlyList<string> lines)
    {
        var frames = new List<Frame>();
        foreach (var line in lines)
        {
            // The kill may cut the last line short.
            var parts = line.Split(' ', 3);
            if (parts is ["f", var at, var state] && state.Contains("LastExitTimestamp=", StringComparison.Ordinal) && long.TryParse(at, out long ticks))
                frames.Add(new Frame(ticks, state));
        }
        return frames;
    }

    /// <summary>Each "claimed" or "bought" line with the index of the first frame after it, and for a claim the
    /// seconds away it paid.</summary>
    private static IEnumerable<(int FirstFrameAfter, double Seconds)> Events(IReadOnlyList<string> lines, string word)
    {
        int frames = 0;
        foreach (var line in lines)
        {
            if (line.StartsWith("f ", StringComparison.Ordinal)) frames++;
            else if (line.StartsWith(word + " ", StringComparison.Ordinal))
                yield return (frames, word == "claimed" ? Number(line.Split(' ')[2]) : 0);
        }
    }

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    private static double Seconds(long ticks) => ticks / (double)TimeSpan.TicksPerSecond;
}
