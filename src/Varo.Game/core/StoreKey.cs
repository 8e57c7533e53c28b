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

/// <summary>A key pattern filled by an enum value ("IsUnlock{0}"); each filled key is made once.</summary>
public sealed class KeyPattern<TEnum> where TEnum : struct, Enum
{
    private readonly string[] _names;

    public KeyPattern(string pattern)
    {
        Pattern = pattern;
        var values = Enum.GetValues<TEnum>();
        _names = new string[values.Length];
        foreach (var v in values) _names[Convert.ToInt32(v)] = string.Format(pattern, v.ToString());
    }

    public string Pattern { get; }
    public string this[TEnum value] => _names[Convert.ToInt32(value)];
}
