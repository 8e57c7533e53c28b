using System.Globalization;
using System.Numerics;
using Varo.Engine;

namespace Varo.Game;

/// <summary>The one rule for a loaded number outside its key's range, for ints and floats alike.</summary>
internal static class RangeRepair
{
    /// <summary>What was done to the stored value, or null when it was in range.</summary>
    public static string? Apply<T>(SettingsStore store, string name, T value, T min, T max, T defaultValue, OutOfRange outOfRange,
        Action<SettingsStore, string, T> set) where T : INumber<T>
    {
        if (value >= min && value <= max) return null;
        string was = Show(value);
        if (!T.IsFinite(value))
        {
            store.DeleteKey(name);
            return $"{was} is not a finite number; the default {Show(defaultValue)} is used";
        }
        string range = $"outside {Show(min)}..{Show(max)}";
        if (outOfRange == OutOfRange.Default)
        {
            store.DeleteKey(name);
            return $"{was} is {range}; the default {Show(defaultValue)} is used";
        }
        var fixedValue = T.Clamp(value, min, max);
        set(store, name, fixedValue);
        return $"{was} is {range}; set to {Show(fixedValue)}";
    }

    private static string Show<T>(T value) where T : INumber<T> => value.ToString(null, CultureInfo.InvariantCulture);
}
