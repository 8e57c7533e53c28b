using System.Text;
using Varo.Engine;

namespace Varo.Game;

/// <summary>
/// The coins earned in each hour the game ran, by source, for the income chart: at most <see cref="MaxHours"/>
/// hours, the oldest dropped first. An hour the game ran in has its entry even when nothing was earned, so the
/// hours without one are the time away. The newest hour's figures are kept in int keys, written at every payment
/// without making a string; the earlier hours are one text, written when an hour begins. A clock set back never
/// writes into a later hour: what is earned goes to the hour the clock shows, among the earlier ones.
/// </summary>
public sealed class IncomeHistory
{
    public const int MaxHours = 48;

    private readonly SettingsStore _store;
    private readonly IClock _clock;
    private readonly List<IncomeHour> _hours; // oldest first; the last is the one the IncomeNow keys hold
    private readonly StringBuilder _text = new();
    private int _beatHour = -1;

    private IncomeHistory(SettingsStore store, IClock clock, List<IncomeHour> hours)
    {
        _store = store;
        _clock = clock;
        _hours = hours;
    }

    /// <summary>An hour was entered or a payment recorded.</summary>
    public event Action? Changed;

    /// <summary>The hour the clock shows now.</summary>
    public int CurrentHour => IncomeHour.Of(_clock.Now);

    /// <summary>The history as the save holds it (checked at load by <see cref="IncomeHistoryKey"/>).</summary>
    public static IncomeHistory Load(SettingsStore store, IClock clock)
    {
        var hours = new List<IncomeHour>(MaxHours + 1);
        int newest = SaveKeys.IncomeHour.Get(store);
        if (newest > 0 && IncomeHistoryText.TryRead(SaveKeys.IncomeHistory.Get(store), MaxHours - 1, hours, out _)
            && (hours.Count == 0 || hours[^1].Hour < newest))
        {
            var current = new IncomeHour(newest);
            for (int s = 0; s < IncomeSources.Count; s++) current.Add((IncomeSource)s, SaveKeys.IncomeNow[(IncomeSource)s].Get(store));
            hours.Add(current);
        }
        else hours.Clear();
        return new IncomeHistory(store, clock, hours);
    }

    /// <summary>Every frame: the hour the game runs in has its entry.</summary>
    public void Beat()
    {
        int hour = CurrentHour;
        if (hour == _beatHour) return;
        _beatHour = hour;
        Enter(hour);
        Changed?.Invoke();
    }

    /// <summary>A payment into the wallet, counted in the hour the clock shows; purchases and amounts below 1 earn nothing.</summary>
    public void Record(MoneySource source, int coins)
    {
        if (coins <= 0 || IncomeSources.Of(source) is not { } kind || Enter(CurrentHour) is not { } hour) return;
        hour.Add(kind, coins);
        if (hour == _hours[^1]) SaveKeys.IncomeNow[kind].Set(_store, hour[kind]);
        else WriteEarlier();
        Changed?.Invoke();
    }

    /// <summary>The entry of <paramref name="hour"/>; null when the game did not run then or it is no longer kept.</summary>
    public IncomeHour? At(int hour)
    {
        for (int i = _hours.Count - 1; i >= 0; i--)
            if (_hours[i].Hour == hour) return _hours[i];
        return null;
    }

    /// <summary>True for an hour between two the game ran in, when it did not run itself: time away.</summary>
    public bool WasAway(int hour) => _hours.Count > 0 && hour > _hours[0].Hour && hour < _hours[^1].Hour && At(hour) == null;

    /// <summary>The entry of <paramref name="hour"/>, made when missing; null when the hour is older than all the kept ones.</summary>
    private IncomeHour? Enter(int hour)
    {
        if (_hours.Count > 0 && _hours[^1].Hour == hour) return _hours[^1];
        if (_hours.Count == 0 || _hours[^1].Hour < hour)
        {
            _hours.Add(new IncomeHour(hour));
            if (_hours.Count > MaxHours) _hours.RemoveAt(0);
            WriteEarlier();
            SaveKeys.IncomeHour.Set(_store, hour);
            for (int s = 0; s < IncomeSources.Count; s++) SaveKeys.IncomeNow[(IncomeSource)s].Set(_store, 0);
            return _hours[^1];
        }
        // The clock is behind the newest hour.
        int at = 0;
        while (_hours[at].Hour < hour) at++;
        if (_hours[at].Hour == hour) return _hours[at];
        if (at == 0 && _hours.Count == MaxHours) return null;
        var entered = new IncomeHour(hour);
        _hours.Insert(at, entered);
        if (_hours.Count > MaxHours) _hours.RemoveAt(0);
        WriteEarlier();
        return entered;
    }

    private void WriteEarlier()
    {
        IncomeHistoryText.Write(_hours, _hours.Count - 1, _text);
        SaveKeys.IncomeHistory.Set(_store, _text.ToString());
    }
}
