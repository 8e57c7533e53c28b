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
    public const string DuringABuild = "during a build", AfterAPurchase = "after a furnishing purchase", FirstSecond = "in the first second",
        OfferOpen = "during the come-back panel", AfterAClaim = "right after the come-back claim", AfterAMenu = "after a shop menu purchase",
        AfterATask = "after a task claim", AfterAChest = "after a daily chest", AfterAVisitor = "after the visitor's claim",
        AfterConsent = "the consent just accepted";

    /// <summary>The file trails the game by the writer's interval of a second; a loaded machine adds a little.</summary>
    public const double MostLostSeconds = 1.5;

    /// <summary>A running build loses no more than this of its time to a kill, the restart included.</summary>
    public const double MostBuildLostSeconds = 1.0;

    public static readonly string[] Faults = [DuringABuild, AfterAPurchase, FirstSecond, OfferOpen, AfterAClaim, AfterAMenu, AfterATask, AfterAChest, AfterAVisitor, AfterConsent];

    /// <summary>The line the game prints with the payment a fault kills after, and the player's mode for it.</summary>
    private static (string Word, string Mode) Event(string fault) => fault switch
    {
        AfterAClaim => ("claimed", "purchase"),
        AfterAPurchase => ("bought", "purchase"),
        AfterAMenu => ("menu", "menu"),
        AfterATask => ("task", "task"),
        AfterAChest => ("chest", "chest"),
        AfterAVisitor => ("visitor", "visitor"),
        OfferOpen => ("", "panel"),
        _ => ("", "purchase"),
    };

    private readonly Random _random = new();
    private readonly string _directory = Directory.CreateTempSubdirectory("varo-kill-").FullName;

    // What the last kill left: the file's state, when the game was in it, and the last frame it printed.
    private string? _saved;
    private long _savedAt;
    private Frame? _lastFrame;

    // Seconds of time away taken into the save, and seconds of it paid by claims the save kept.
    private double _awayOwed;
    private double _claimed;

    // Task ids some saved list held, and those a later one no longer held: claimed, never to come back.
    private readonly HashSet<int> _listed = new();
    private readonly HashSet<int> _claimedTasks = new();

    // The day the daily bar was last filled for: diamonds come only from its chests.
    private string _barDay = "";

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
        if (fault == AfterConsent) return KillAFirstStart();
        if (_saved != null) OweTenMinutesMore();
        FillTheDailyBar();
        if (fault == AfterATask) MeetAShownTask();
        var (word, mode) = Event(fault);
        using var game = RunningGame.Start(_directory, mode);
        var start = game.WaitFor("start").Split(' ');
        string loaded = game.WaitFor("loaded");
        int nth = fault == AfterAPurchase ? _random.Next(1, 4) : 1;
        switch (fault)
        {
            case FirstSecond: Thread.Sleep(_random.Next(0, 1000)); break;
            case DuringABuild: Thread.Sleep(_random.Next(1500, 4000)); break;
            case OfferOpen: Thread.Sleep(_random.Next(1300, 3000)); break;
            // Within about a second: before the writer has saved the payment, and after.
            default: game.WaitFor(word, nth); Thread.Sleep(_random.Next(0, 1200)); break;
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
        CheckNothingComesBack(context, saved);

        foreach (var claim in Events(lines, "claimed"))
            if (kept >= claim.FirstFrameAfter) _claimed += claim.Seconds;
        if (kept >= 0)
        {
            if (due) _awayOwed += away;
            _savedAt = frames[kept].At;
        }
        _saved = saved;
        if (frames.Count > 0) _lastFrame = frames[^1];
        return new Kill(fault, lost, Held(word, nth, lines, kept), buildOff);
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

    /// <summary>Whether the file had caught the payment waited for, or any frame of the run.</summary>
    private static string Held(string word, int nth, IReadOnlyList<string> lines, int kept)
    {
        if (word.Length > 0) return kept >= Events(lines, word).ElementAt(nth - 1).FirstFrameAfter ? $"{word}: saved" : $"{word}: not yet saved";
        return kept >= 0 ? "a frame of this run" : "only what the run before saved";
    }

    /// <summary>A first start in a folder of its own, killed within a second of the consent being accepted: until then
    /// nothing was written; after, the file holds a state the game had since, consent included, and the next start
    /// loads exactly that without asking again.</summary>
    private Kill KillAFirstStart()
    {
        var directory = Directory.CreateTempSubdirectory("varo-first-").FullName;
        try
        {
            string context = $"lane {lane}, kill {AfterConsent}";
            long killedAt;
            IReadOnlyList<string> lines;
            using (var game = RunningGame.Start(directory, "consent"))
            {
                game.WaitFor("consented");
                Thread.Sleep(_random.Next(0, 1200));
                (killedAt, lines) = game.Kill();
            }
            var frames = Frames(lines);
            int consentFrame = Events(lines, "consented").Single().FirstFrameAfter;
            if (!File.Exists(Path.Combine(directory, "settings.json")) && !File.Exists(Path.Combine(directory, "settings.json.bak")))
            {
                double since = Seconds(killedAt - frames[Math.Min(consentFrame, frames.Count - 1)].At);
                Assert.True(since <= MostLostSeconds, $"{context}: nothing saved {since:0.000} s after the consent");
                return new Kill(AfterConsent, since, "nothing yet", null);
            }
            var (saved, consent) = ReadFirstSave(directory, context);
            int kept = frames.FindLastIndex(f => f.State == saved);
            Assert.True(kept >= consentFrame, $"{context}: the file holds a state from before the consent, or one the game never had:\n{saved}");
            Assert.Equal(1, consent);
            double lost = Seconds(killedAt - frames[kept].At);
            Assert.True(lost <= MostLostSeconds, $"{context}: {lost:0.000} s of play lost");
            using (var again = RunningGame.Start(directory, "panel"))
                Assert.Equal(saved, again.WaitFor("loaded"));
            return new Kill(AfterConsent, lost, "consented: saved", null);
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    private static (string State, int Consent) ReadFirstSave(string directory, string context)
    {
        var log = new Log();
        using var store = SettingsStore.Open(directory, log);
        Assert.True(store.SetAsideFiles.Count == 0, $"{context}: the save did not load:\n{string.Join("\n", log.Lines)}");
        return (SavedState.Read(store), store.GetInt("PrivacyConsent"));
    }

    /// <summary>Before a task game: one of the six tasks the panel shows is met, as play would meet it, so that a long
    /// lane never runs out of tasks to claim. Only a furnishing, a utility or a shop menu level is raised: a building
    /// row's level goes with its build.</summary>
    private void MeetAShownTask()
    {
        var table = TaskTable.Parse(File.ReadAllText(Path.Combine(ContentLocator.Find(), "data", "Task.csv")), _ => { });
        using var store = SettingsStore.Open(_directory, new Log());
        var shown = (PendingTasks.Parse(store.GetString("MyListData")) ?? PendingTasks.NewInstall()).Take(TaskPanel.RowCount);
        foreach (var id in shown)
        {
            if (!table.TryGetValue(id, out var task) || task.Item is not var (type, slot)) continue;
            if (slot == UpgradeType02._One && type is not (UpgradeType.WaterRoom or UpgradeType.ElectricityRoom or UpgradeType.PropertyIncome)) continue;
            var level = SaveKeys.UpgradeLevel(type, slot);
            store.SetInt(level.Name, Math.Max(level.Get(store), Math.Min(task.levelT + 1, level.Max)));
            break;
        }
        if (_saved != null) _saved = SavedState.Read(store);
    }

    /// <summary>Before each game: today's bar full again, so that every game has chests to claim. The file is the
    /// one the last kill left, with those keys set.</summary>
    private void FillTheDailyBar()
    {
        using (var store = SettingsStore.Open(_directory, new Log()))
        {
            SavedState.FillTheDailyBar(store, DateTime.Now);
            if (_saved != null) _saved = SavedState.Read(store);
            _barDay = SavedState.Value(SavedState.Read(store), "DayDepotDate");
        }
    }

    /// <summary>A claimed task never comes back, and no chest pays without its mark or twice: the diamonds, which
    /// only chests give here, are 20 for every chest the save marks collected.</summary>
    private void CheckNothingComesBack(string context, string saved)
    {
        var list = PendingTasks.Parse(SavedState.Value(saved, "MyListData")) ?? [];
        var back = list.Where(_claimedTasks.Contains).ToList();
        Assert.True(back.Count == 0, $"{context}: claimed tasks {string.Join(", ", back)} came back");
        foreach (var id in _listed) if (!list.Contains(id)) _claimedTasks.Add(id);
        _listed.UnionWith(list);

        if (SavedState.Value(saved, "DayDepotDate") != _barDay) return; // a new day began meanwhile
        int diamonds = int.Parse(SavedState.Value(saved, "Diamond"), CultureInfo.InvariantCulture);
        int chests = int.Parse(SavedState.Value(saved, "getAwardNum"), CultureInfo.InvariantCulture);
        Assert.True(diamonds == DailyChests.Diamonds * chests, $"{context}: {diamonds} diamonds for {chests} chests");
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
        Assert.True(off > -0.3 && off <= MostBuildLostSeconds, $"{context}: the build's time left is {off:0.000} s off");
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
