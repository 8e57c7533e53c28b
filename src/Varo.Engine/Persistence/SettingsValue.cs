using System.Globalization;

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
    private const int DigitsMark = 1; // in the int slot of a string kept as the number it spells

    private readonly int _bits;
    private readonly string? _text;
    private readonly long _number;

    private SettingsValue(SettingsKind kind, int bits, string? text, long number = 0)
    {
        Kind = kind;
        _bits = bits;
        _text = text;
        _number = number;
    }

    public SettingsKind Kind { get; }

    public int Int => _bits;

    public float Float => BitConverter.Int32BitsToSingle(_bits);

    public string Text => _text ?? (IsDigits ? _number.ToString(CultureInfo.InvariantCulture) : "");

    /// <summary>A string kept as the number whose decimal digits it is: see <see cref="OfDigits"/>.</summary>
    public bool IsDigits => Kind == SettingsKind.String && _text == null && _bits == DigitsMark;

    public long Number => _number;

    /// <summary>Same type and same value (floats bit for bit).</summary>
    public bool SameAs(in SettingsValue other) =>
        Kind == other.Kind && _bits == other._bits && _number == other._number && string.Equals(_text, other._text, StringComparison.Ordinal);

    public static SettingsValue OfInt(int value) => new(SettingsKind.Int, value, null);

    public static SettingsValue OfFloat(float value) => new(SettingsKind.Float, BitConverter.SingleToInt32Bits(value), null);

    public static SettingsValue OfString(string value) => new(SettingsKind.String, 0, value);

    /// <summary>The string of <paramref name="number"/>'s digits, made only when it is read.</summary>
    public static SettingsValue OfDigits(long number) => new(SettingsKind.String, DigitsMark, null, number);
}
