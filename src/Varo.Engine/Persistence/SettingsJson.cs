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
/// "NaN", "Infinity" and "-Infinity". Bump <see cref="Format"/> when the layout changes.
/// A file edited by hand may start with a byte-order mark; one value of the wrong type, or too large for its
/// type, is dropped on its own so the rest of the save survives it.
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

    private static readonly (string Name, SettingsKind Kind)[] Maps =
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

    /// <summary>Parses a whole file. When its layout is broken returns false with a short reason and leaves
    /// <paramref name="values"/> empty, so a half-read file never leaks into the store. Values that do not fit
    /// their map are left out and described in <paramref name="dropped"/>.</summary>
    public static bool TryRead(byte[] json, out Dictionary<string, SettingsValue> values, out string problem, List<string> dropped)
    {
        values = new Dictionary<string, SettingsValue>();
        try
        {
            using var document = JsonDocument.Parse(WithoutByteOrderMark(json));
            problem = ReadDocument(document.RootElement, values, dropped);
        }
        catch (JsonException e)
        {
            problem = json.Length == 0 ? "the file is empty" : $"not valid JSON ({e.Message})";
        }
        if (problem.Length == 0) return true;
        values.Clear();
        dropped.Clear();
        return false;
    }

    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] json) =>
        json.AsSpan().StartsWith(Utf8ByteOrderMark) ? json.AsMemory(Utf8ByteOrderMark.Length) : json;

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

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

    // Returns "" when the document is a complete store, else what is wrong with it.
    private static string ReadDocument(JsonElement root, Dictionary<string, SettingsValue> values, List<string> dropped)
    {
        if (root.ValueKind != JsonValueKind.Object) return "the top level is not an object";
        if (!root.TryGetProperty("format", out var format) || !format.TryGetInt32(out int version))
            return "no format number";
        if (version != Format) return $"format {version} is not one this game reads";
        foreach (var (name, kind) in Maps)
        {
            if (!root.TryGetProperty(name, out var map) || map.ValueKind != JsonValueKind.Object)
                return $"no \"{name}\" object";
            foreach (var property in map.EnumerateObject())
            {
                if (TryReadValue(property.Value, kind, out var value)) values[property.Name] = value;
                else dropped.Add($"\"{property.Name}\" in \"{name}\" is not {KindName(kind)}: {Shortened(property.Value.GetRawText())}");
            }
        }
        return "";
    }

    private static bool TryReadValue(JsonElement element, SettingsKind kind, out SettingsValue value)
    {
        value = default;
        switch (kind)
        {
            case SettingsKind.Int when element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out int number):
                value = SettingsValue.OfInt(number);
                return true;
            case SettingsKind.Float when element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out float real):
                value = SettingsValue.OfFloat(real);
                return true;
            case SettingsKind.Float when element.ValueKind == JsonValueKind.String && TryParseNonFinite(element.GetString(), out float special):
                value = SettingsValue.OfFloat(special);
                return true;
            case SettingsKind.String when element.ValueKind == JsonValueKind.String:
                value = SettingsValue.OfString(element.GetString()!);
                return true;
            default:
                return false;
        }
    }

    private static string KindName(SettingsKind kind) => kind switch
    {
        SettingsKind.Int => "a 32-bit integer",
        SettingsKind.Float => "a number",
        _ => "a string",
    };

    private static string Shortened(string raw) => raw.Length <= 40 ? raw : raw[..40] + "…";

    private static bool TryParseNonFinite(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && !float.IsFinite(value);
}
