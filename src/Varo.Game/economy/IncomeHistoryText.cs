using System.Globalization;
using System.Text;

namespace Varo.Game;

/// <summary>
/// The saved form of the income history's earlier hours, oldest first: "hour:rent,trip,visitor,reward,comeBack"
/// for each, joined by ";" (the sources in <see cref="IncomeSource"/> order). The reader trusts nothing: every hour
/// must be a real one, later than the one before, and every figure a whole number of coins from 0 up.
/// </summary>
public static class IncomeHistoryText
{
    private const char HourEnd = ':', Separator = ',', EntryEnd = ';';

    public static void Write(IReadOnlyList<IncomeHour> hours, int count, StringBuilder text)
    {
        text.Clear();
        for (int i = 0; i < count; i++)
        {
            if (i > 0) text.Append(EntryEnd);
            text.Append(hours[i].Hour).Append(HourEnd);
            for (int s = 0; s < IncomeSources.Count; s++)
            {
                if (s > 0) text.Append(Separator);
                text.Append(hours[i][(IncomeSource)s]);
            }
        }
    }

    /// <summary>The hours of <paramref name="text"/>, at most <paramref name="most"/>; false with what is wrong
    /// when any part of it is damaged, and then none of it is kept.</summary>
    public static bool TryRead(string text, int most, List<IncomeHour> hours, out string problem)
    {
        hours.Clear();
        problem = "";
        if (text.Length == 0) return true;
        var entries = text.Split(EntryEnd);
        if (entries.Length > most) return Fail(hours, $"{entries.Length} hours where at most {most} are kept", out problem);
        foreach (var entry in entries)
        {
            int colon = entry.IndexOf(HourEnd);
            if (colon < 0 || !TryWhole(entry[..colon], out int hour) || hour < 1 || hour > IncomeHour.LastHour)
                return Fail(hours, $"entry '{Cut(entry)}' names no hour", out problem);
            if (hours.Count > 0 && hour <= hours[^1].Hour)
                return Fail(hours, $"hour {hour} does not follow hour {hours[^1].Hour}", out problem);
            var figures = entry[(colon + 1)..].Split(Separator);
            if (figures.Length != IncomeSources.Count)
                return Fail(hours, $"hour {hour} has {figures.Length} figures, not {IncomeSources.Count}", out problem);
            var read = new IncomeHour(hour);
            for (int s = 0; s < figures.Length; s++)
            {
                if (!TryWhole(figures[s], out int coins)) return Fail(hours, $"hour {hour} has '{Cut(figures[s])}' for coins", out problem);
                read.Add((IncomeSource)s, coins);
            }
            hours.Add(read);
        }
        return true;
    }

    // Digits only: no sign, no spaces, no exponent, and within an int.
    private static bool TryWhole(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    private static string Cut(string text) => text.Length <= 40 ? text : text[..40] + "…";

    private static bool Fail(List<IncomeHour> hours, string what, out string problem)
    {
        hours.Clear();
        problem = what;
        return false;
    }
}
