using System.Runtime.CompilerServices;

namespace Varo.Game;

/// <summary>A settings-store key with its type and its default. Every key the game uses is one of these,
/// named in <see cref="SaveKeys"/>; pattern keys are composed once and kept.</summary>
public readonly record struct IntKey(string Name, int Default)
{
    public int Get() => PlayerPrefs.GetInt(Name, Default);

    /// <summary>For the few readers that expect another default for the same key.</summary>
    public int Get(int otherDefault) => PlayerPrefs.GetInt(Name, otherDefault);

    public void Set(int value) => PlayerPrefs.SetInt(Name, value);
    public bool Exists => PlayerPrefs.HasKey(Name);
}

public readonly record struct FloatKey(string Name, float Default)
{
    public float Get() => PlayerPrefs.GetFloat(Name, Default);
    public void Set(float value) => PlayerPrefs.SetFloat(Name, value);
    public bool Exists => PlayerPrefs.HasKey(Name);
}

public readonly record struct StringKey(string Name, string Default)
{
    public string Get() => PlayerPrefs.GetString(Name, Default);
    public void Set(string value) => PlayerPrefs.SetString(Name, value);
    public bool Exists => PlayerPrefs.HasKey(Name);
}

/// <summary>Names of a key pattern filled by an enum value ("IsUnlock{0}"); each filled name is made once,
/// so per-frame readers never compose strings.</summary>
public abstract class KeyPattern<TEnum> where TEnum : struct, Enum
{
    private readonly string[] _names;

    protected KeyPattern(string pattern)
    {
        Pattern = pattern;
        var values = Enum.GetValues<TEnum>();
        _names = new string[values.Length];
        foreach (var v in values) _names[Convert.ToInt32(v)] = string.Format(pattern, v.ToString());
    }

    public string Pattern { get; }

    // A bit cast, not Convert.ToInt32: that boxes, and rooms read their keys every frame.
    protected string Name(TEnum value) => _names[Unsafe.BitCast<TEnum, int>(value)];
}

public sealed class IntKeyPattern<TEnum>(string pattern, int defaultValue) : KeyPattern<TEnum>(pattern) where TEnum : struct, Enum
{
    public IntKey this[TEnum value] => new(Name(value), defaultValue);
}

public sealed class FloatKeyPattern<TEnum>(string pattern, float defaultValue) : KeyPattern<TEnum>(pattern) where TEnum : struct, Enum
{
    public FloatKey this[TEnum value] => new(Name(value), defaultValue);
}

public sealed class StringKeyPattern<TEnum>(string pattern, string defaultValue) : KeyPattern<TEnum>(pattern) where TEnum : struct, Enum
{
    public StringKey this[TEnum value] => new(Name(value), defaultValue);
}
