namespace Varo.Engine;

/// <summary>The type a value was stored with.</summary>
public enum SettingsKind : byte
{
    Int,
    Float,
    String,
}

/// <summary>One stored value and the type it was stored with. A struct so that overwriting a key
/// every frame allocates nothing; floats share the int slot as raw bits.</summary>
internal readonly struct SettingsValue
{
    private readonly int _bits;
    private readonly string? _text;

    private SettingsValue(SettingsKind kind, int bits, string? text)
    {
        Kind = kind;
        _bits = bits;
        _text = text;
    }

    public SettingsKind Kind { get; }

    public int Int => _bits;

    public float Float => BitConverter.Int32BitsToSingle(_bits);

    public string Text => _text ?? "";

    /// <summary>Same type and same value (floats bit for bit).</summary>
    public bool SameAs(in SettingsValue other) => Kind == other.Kind && _bits == other._bits && string.Equals(_text, other._text, StringComparison.Ordinal);

    public static SettingsValue OfInt(int value) => new(SettingsKind.Int, value, null);

    public static SettingsValue OfFloat(float value) => new(SettingsKind.Float, BitConverter.SingleToInt32Bits(value), null);

    public static SettingsValue OfString(string value) => new(SettingsKind.String, 0, value);
}
