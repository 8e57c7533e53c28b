using System.Runtime.CompilerServices;
using Varo.Engine;

namespace Varo.Game;

/// <summary>What becomes of a loaded value outside its key's range.</summary>
public enum OutOfRange
{
    /// <summary>The nearest end of the range.</summary>
    Clamp,

    /// <summary>The key is dropped, so its readers see their default: for values whose nearest end would mean
    /// something else than "unknown" (a finished build, a finished row).</summary>
    Default,
}

/// <summary>One key of the saved game as the load-time check sees it.</summary>
public interface ISavedKey
{
    string Name { get; }
    SettingsKind Kind { get; }

    /// <summary>Brings the stored value (present, of <see cref="Kind"/>) into range; what was done, or null when it was fine.</summary>
    string? Repair(SettingsStore store);
}

/// <summary>A group of keys made from one pattern (one per room, per level slot, …).</summary>
public interface ISavedKeySet
{
    IEnumerable<ISavedKey> Keys { get; }
}

/// <summary>A settings-store key with its type, its default and the range a loaded value must lie in. Every key
/// the game uses is one of these, named in <see cref="SaveKeys"/>; pattern keys are composed once and kept. A key
/// reads and writes the store it is given: a component passes its scene's.</summary>
public readonly record struct IntKey(string Name, int Default, int Min = int.MinValue, int Max = int.MaxValue, OutOfRange OutOfRange = OutOfRange.Clamp) : ISavedKey
{
    public int Get(SettingsStore store) => store.GetInt(Name, Default);

    /// <summary>For the few readers that expect another default for the same key.</summary>
    public int Get(SettingsStore store, int otherDefault) => store.GetInt(Name, otherDefault);

    public void Set(SettingsStore store, int value) => store.SetInt(Name, value);
    public bool Exists(SettingsStore store) => store.HasKey(Name);

    public SettingsKind Kind => SettingsKind.Int;

    public string? Repair(SettingsStore store) =>
        RangeRepair.Apply(store, Name, store.GetInt(Name), Min, Max, Default, OutOfRange, static (s, name, v) => s.SetInt(name, v));
}

/// <summary>A float key; a loaded value that is no finite number always falls back to the default.</summary>
public readonly record struct FloatKey(string Name, float Default, float Min = float.MinValue, float Max = float.MaxValue, OutOfRange OutOfRange = OutOfRange.Clamp) : ISavedKey
{
    public float Get(SettingsStore store) => store.GetFloat(Name, Default);
    public void Set(SettingsStore store, float value) => store.SetFloat(Name, value);
    public bool Exists(SettingsStore store) => store.HasKey(Name);

    public SettingsKind Kind => SettingsKind.Float;

    public string? Repair(SettingsStore store) =>
        RangeRepair.Apply(store, Name, store.GetFloat(Name), Min, Max, Default, OutOfRange, static (s, name, v) => s.SetFloat(name, v));
}

/// <summary>A string key; any text is of its type, and its readers parse it with care.</summary>
public readonly record struct StringKey(string Name, string Default) : ISavedKey
{
    public string Get(SettingsStore store) => store.GetString(Name, Default);
    public void Set(SettingsStore store, string value) => store.SetString(Name, value);

    /// <summary>The text of <paramref name="number"/>, stored without making a string each time.</summary>
    public void Set(SettingsStore store, long number) => store.SetDigits(Name, number);
    public bool Exists(SettingsStore store) => store.HasKey(Name);

    public SettingsKind Kind => SettingsKind.String;

    public string? Repair(SettingsStore store) => null;
}

/// <summary>Keys of a pattern filled by an enum value ("IsUnlock{0}"); each filled key is made once,
/// so per-frame readers never compose strings.</summary>
public abstract class KeyPattern<TEnum, TKey> : ISavedKeySet where TEnum : struct, Enum where TKey : ISavedKey
{
    private readonly TKey[] _keys;

    protected KeyPattern(string pattern, Func<string, TEnum, TKey> make)
    {
        Pattern = pattern;
        var values = Enum.GetValues<TEnum>();
        _keys = new TKey[values.Length];
        foreach (var v in values) _keys[Convert.ToInt32(v)] = make(string.Format(pattern, v.ToString()), v);
    }

    public string Pattern { get; }

    // A bit cast, not Convert.ToInt32: that boxes, and rooms read their keys every frame.
    public TKey this[TEnum value] => _keys[Unsafe.BitCast<TEnum, int>(value)];

    public IEnumerable<ISavedKey> Keys => _keys.Select(k => (ISavedKey)k);
}

public sealed class IntKeyPattern<TEnum>(string pattern, int defaultValue, int min = int.MinValue, int max = int.MaxValue, OutOfRange outOfRange = OutOfRange.Clamp)
    : KeyPattern<TEnum, IntKey>(pattern, (name, _) => new IntKey(name, defaultValue, min, max, outOfRange)) where TEnum : struct, Enum;

public sealed class FloatKeyPattern<TEnum> : KeyPattern<TEnum, FloatKey> where TEnum : struct, Enum
{
    public FloatKeyPattern(string pattern, float defaultValue, float min = float.MinValue, float max = float.MaxValue, OutOfRange outOfRange = OutOfRange.Clamp)
        : this(pattern, defaultValue, min, _ => max, outOfRange) { }

    /// <summary>A pattern whose upper end differs per filled value (each facility's longest build).</summary>
    public FloatKeyPattern(string pattern, float defaultValue, float min, Func<TEnum, float> max, OutOfRange outOfRange = OutOfRange.Clamp)
        : base(pattern, (name, v) => new FloatKey(name, defaultValue, min, max(v), outOfRange)) { }
}

public sealed class StringKeyPattern<TEnum>(string pattern, string defaultValue)
    : KeyPattern<TEnum, StringKey>(pattern, (name, _) => new StringKey(name, defaultValue)) where TEnum : struct, Enum;

/// <summary>Int keys numbered 0 to <c>count</c> − 1 ("Name{0}_IsUnlock").</summary>
public sealed class NumberedIntKeys(string pattern, int count, int defaultValue, int min, int max) : ISavedKeySet
{
    private readonly IntKey[] _keys = Enumerable.Range(0, count).Select(i => new IntKey(string.Format(pattern, i), defaultValue, min, max)).ToArray();

    public IntKey this[int index] => _keys[index];

    public int Count => _keys.Length;

    public IEnumerable<ISavedKey> Keys => _keys.Select(k => (ISavedKey)k);
}
