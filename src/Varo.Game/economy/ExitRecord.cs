using Varo.Engine;

namespace Varo.Game;

/// <summary>
/// Keeps the save ready for the game to stop at any moment, cleanly or not. The exit time is rewritten several times
/// a second, so after a crash it is the last moment the game ran; the time away the come-back panel owes stays in
/// the save until the player answers the panel, so a crash before the answer neither loses the offer nor makes it
/// twice. What the previous run left is read once at creation, before this run writes anything.
/// </summary>
public sealed class ExitRecord
{
    /// <summary>How stale the saved exit time may grow while the game runs, before the file's own delay.</summary>
    public const double BeatSeconds = 0.1;

    private readonly SettingsStore _store;
    private readonly IClock _clock;
    private DateTime _lastStamp;
    private bool _recorded;

    private ExitRecord(SettingsStore store, IClock clock, TimeAway away, bool due, TimeAway owed)
    {
        _store = store;
        _clock = clock;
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
        var away = TimeAway.SinceLastExit(store, clock, log);
        bool due = SaveKeys.IsOne.Get(store) == 1;
        double unanswered = due ? SaveKeys.ComeBackTime.Get(store) : 0;
        var owed = !due || (!away.Known && unanswered == 0) ? TimeAway.Unknown : new TimeAway(true, unanswered + away.Seconds);
        return new ExitRecord(store, clock, away, due, owed);
    }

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
        else if (Math.Abs((_clock.Now - _lastStamp).TotalSeconds) < BeatSeconds) return;
        Stamp();
    }

    /// <summary>The exit time is now, at once: time that passed without frames has just been settled.</summary>
    public void Stamp()
    {
        var now = _clock.Now;
        _lastStamp = now;
        // Ten times a second: stored as the number, written out as its text.
        SaveKeys.LastExitTimestamp.Set(_store, LocalTimeBinary.ToBinary(now, _clock.Zone));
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
