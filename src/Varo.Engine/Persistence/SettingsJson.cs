using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Varo.Engine;

/// <summary>
/// The settings file:
/// <code>
/// { "format": 1,
///   "ints":    { "Coin": 3000 },
///   "floats":  { "elapsedTime": 12.5 },
///   "strings": { "LastExitTimestamp": "-8584035999480243798" } }
/// </code>
/// A key sits in exactly one map, the one of the type it was stored with. Floats are written in their
/// shortest round-trip form; NaN and the infinities, which JSON has no numbers for, as the strings
/// "NaN", "Infinity" and "-Infinity". Bump <see cref="Format"/> when the layout changes; a game never writes
/// over a file of a format newer than its own. <see cref="SettingsJsonReader"/> reads it back.
/// </summary>
internal static class SettingsJson
{
    public const int Format = 1;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        // The file is never embedded in a page, so Chinese text can stay readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = true,
    };

    /// <summary>The three maps, in the order of <see cref="SettingsKind"/>.</summary>
    public static readonly (string Name, SettingsKind Kind)[] Maps =
    [
        ("ints", SettingsKind.Int),
        ("floats", SettingsKind.Float),
        ("strings", SettingsKind.String),
    ];

    public static void Write(IReadOnlyList<KeyValuePair<string, SettingsValue>> entries, IBufferWriter<byte> output)
    {
        using var writer = new Utf8JsonWriter(output, WriterOptions);
        writer.WriteStartObject();
        writer.WriteNumber("format", Format);
        foreach (var (name, kind) in Maps)
        {
            writer.WriteStartObject(name);
            foreach (var (key, value) in entries)
            {
                if (value.Kind == kind) WriteValue(writer, key, value);
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter writer, string key, SettingsValue value)
    {
        switch (value.Kind)
        {
            case SettingsKind.Int:
                writer.WriteNumber(key, value.Int);
                break;
            case SettingsKind.Float when float.IsFinite(value.Float):
                writer.WriteNumber(key, value.Float);
                break;
            case SettingsKind.Float:
                writer.WriteString(key, value.Float.ToString(CultureInfo.InvariantCulture));
                break;
            case SettingsKind.String when value.IsDigits:
                Span<char> digits = stackalloc char[20];
                value.Number.TryFormat(digits, out int length, provider: CultureInfo.InvariantCulture);
                writer.WriteString(key, digits[..length]);
                break;
            default:
                writer.WriteString(key, value.Text);
                break;
        }
    }
}
