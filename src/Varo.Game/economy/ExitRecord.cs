using Varo.Engine;

namespace Varo.Game;

/// <summary>
/// Keeps the save ready for the game to stop at any moment, cleanly or not. The exit time is rewritten several times
/// a second, so after a crash it is the last moment the game ran; the time away the come-back panel owes stays in
/// the save until the player answers the panel, so a crash before the answer neither loses the offer nor makes it
/// twice. What the previous run left is read once at creation, before this run writes anything.
/// The exit time is the moment the time away was measured plus the real time the run has lasted since: setting
/// the wall clock while the game runs moves it neither back (which would pay the hour again at the next start)
/// nor ahead (which would hide the real time away). It is kept in UTC, and in the older local form beside it.
/// </summary>
public sealed class ExitRecord
{
    /// <summary>How stale the saved exit time may grow while the game runs, before the file's own delay.</summary>
    public const double BeatSeconds = 0.1;

    private readonly SettingsStore _store;
    private readonly IClock _clock;
    // The moment the time away was counted to, by both clocks: the run's own time goes on from there.
    private readonly DateTime _startUtc;
    private readonly TimeSpan _startElapsed;
    private DateTime _lastStamp;
    private bool _recorded;

    private ExitRecord(SettingsStore store, IClock clock, DateTime startUtc, TimeSpan startElapsed, TimeAway away, bool due, TimeAway owed)
    {
        _store = store;
        _clock = clock;
        _startUtc = startUtc;
        _startElapsed = startElapsed;
        Away = away;
        Due = due;
        Owed = owed;
    }

    /// <summary>Time since the previous run stopped, cleanly or not.</summary>
    public TimeAway Away { get; }

    /// <summary>A previous run was recorded: the come-back panel opens at start.</summary>
    public bool Due { get; }

    /// <summary>The time the come-back panel offers at start: what earlier runs offered and the player never
    /// answered, plus <see cref="Away"/>. Unknown only when neither is known.</summary>
    public TimeAway Owed { get; }

    public static ExitRecord Read(SettingsStore store, IClock clock, Log log)
    {
        var startUtc = clock.UtcNow;
        var startElapsed = clock.Elapsed;
        var away = TimeAway.SinceLastExit(store, startUtc, log);
        bool due = SaveKeys.IsOne.Get(store) == 1;
        double unanswered = due ? SaveKeys.ComeBackTime.Get(store) : 0;
        var owed = !due || (!away.Known && unanswered == 0) ? TimeAway.Unknown : new TimeAway(true, unanswered + away.Seconds);
        return new ExitRecord(store, clock, startUtc, startElapsed, away, due, owed);
    }

    /// <summary>The clock's real time at the moment the time away was counted to.</summary>
    public TimeSpan StartElapsed => _startElapsed;

    /// <summary>This run's time in UTC: where the time away was counted to, plus the real time since.</summary>
    public DateTime RunUtc => _startUtc + (_clock.Elapsed - _startElapsed);

    /// <summary>Every frame. The first records this run, in the frame whose start steps counted the builds down by
    /// the time away, so the file never holds the one without the other; later ones keep the exit time current.</summary>
    public void Beat()
    {
        if (!_recorded)
        {
            _recorded = true;
            SetOwed(Owed.Known ? Owed.Seconds : 0);
            SaveKeys.IsOne.Set(_store, 1);
        }
        else if ((RunUtc - _lastStamp).TotalSeconds < BeatSeconds) return;
        Stamp();
    }

    /// <summary>The exit time is now, at once: time that passed without frames has just been settled.</summary>
    public void Stamp()
    {
        var now = RunUtc;
        _lastStamp = now;
        // Ten times a second: stored as numbers, written out as their text.
        SaveKeys.LastExitUtc.Set(_store, now.Ticks);
        SaveKeys.LastExitTimestamp.Set(_store, LocalTimeBinary.FromUtc(now));
    }

    /// <summary>More time away offered by the panel (the machine slept), owed until answered.</summary>
    public void Owe(double seconds) => SetOwed(SaveKeys.ComeBackTime.Get(_store) + seconds);

    // A clock set years ahead must not leave a value the next start has to mend: the offer stops at the key's top.
    private void SetOwed(double seconds) =>
        SaveKeys.ComeBackTime.Set(_store, (float)Math.Clamp(seconds, 0, SaveKeys.ComeBackTime.Max));

    /// <summary>The player answered the come-back panel: what it offered is settled.</summary>
    public void Answered() => SaveKeys.ComeBackTime.Set(_store, 0f);

    /// <summary>At quit: the exit time, written out at once. A game closed before its first frame played nothing
    /// and leaves the save as the previous run left it.</summary>
    public void Close()
    {
        if (!_recorded) return;
        Stamp();
        _store.Flush();
    }
}
