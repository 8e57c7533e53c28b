using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Varo.Engine;

/// <summary>What reading one settings file gave.</summary>
internal sealed class SettingsRead
{
    /// <summary>Lines about what was left out, at most <see cref="SettingsJsonReader.DroppedLines"/> of them.</summary>
    public readonly List<string> Dropped = new();
    public readonly Dictionary<string, SettingsValue> Values = new();

    /// <summary>Why the file is no store this game can read; "" when it is one.</summary>
    public string Problem = "";

    /// <summary>The file's format number; 0 when it has none.</summary>
    public int Format;

    /// <summary>Every value left out, also those past the lines kept.</summary>
    public int DroppedCount;

    public bool IsNewer => Format > SettingsJson.Format;

    /// <summary>One line saying what was left out and that it was, for <paramref name="values"/> values.</summary>
    public void Drop(string line, int values = 1)
    {
        if (Dropped.Count < SettingsJsonReader.DroppedLines) Dropped.Add(line);
        DroppedCount += values;
    }
}

/// <summary>
/// Reads a settings file (layout in <see cref="SettingsJson"/>) and trusts none of it. A file whose frame is wrong
/// in any way — a format that is no whole number or one this game never wrote, a map that is no object, a map or
/// a key that appears twice — is damaged as a whole, so that the previous good file is used instead. A value that
/// does not fit its map, a string past the length limit, and unknown keys past their limit are left out on their
/// own, so the rest of the save survives them. Long strings and surplus keys are skipped without being made, which
/// keeps the memory a hostile file can cost to about its own size.
/// </summary>
internal static class SettingsJsonReader
{
    public const int DroppedLines = 10;

    private static readonly JsonReaderOptions Options = new() { MaxDepth = 64 };

    // A UTF-8 name of more bytes than this is longer than SettingsOptions.MaxKeyLength characters can be written in.
    private const int NameBytes = SettingsOptions.MaxKeyLength * 4;

    public static SettingsRead Read(ReadOnlySpan<byte> json, SettingsOptions options)
    {
        var read = new SettingsRead();
        json = WithoutByteOrderMark(json);
        try
        {
            read.Problem = ReadFormat(json, read);
            // A newer game's file may be laid out otherwise: what fits this game's layout is read, as a copy.
            if (read.Problem.Length == 0 && ReadMaps(json, options, read) is { Length: > 0 } problem)
            {
                if (read.IsNewer) Clear(read);
                else read.Problem = problem;
            }
        }
        catch (JsonException e)
        {
            read.Problem = json.Length == 0 ? "the file is empty" : $"not valid JSON ({e.Message})";
        }
        if (read.Problem.Length > 0) Clear(read);
        return read;
    }

    private static void Clear(SettingsRead read)
    {
        read.Values.Clear();
        read.Dropped.Clear();
        read.DroppedCount = 0;
    }

    private static ReadOnlySpan<byte> WithoutByteOrderMark(ReadOnlySpan<byte> json) =>
        json.StartsWith(Utf8ByteOrderMark) ? json[Utf8ByteOrderMark.Length..] : json;

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    // A first pass over the top level for the format alone, which decides how the rest is taken.
    private static string ReadFormat(ReadOnlySpan<byte> json, SettingsRead read)
    {
        var reader = new Utf8JsonReader(json, Options);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return "the top level is not an object";
        bool seen = false;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            bool isFormat = reader.ValueTextEquals("format"u8);
            reader.Read();
            if (!isFormat)
            {
                reader.Skip();
                continue;
            }
            if (seen) return "\"format\" appears twice";
            seen = true;
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out read.Format))
                return $"the format is not a whole number ({Describe(ref reader)})";
        }
        while (reader.Read()) { } // anything after the top level throws
        if (!seen) return "no format number";
        if (read.Format < 1) return $"format {read.Format} is not one any version of this game wrote";
        return "";
    }

    private static string ReadMaps(ReadOnlySpan<byte> json, SettingsOptions options, SettingsRead read)
    {
        var reader = new Utf8JsonReader(json, Options);
        reader.Read();
        var seenMaps = new bool[SettingsJson.Maps.Length];
        var seenKeys = new HashSet<string>(StringComparer.Ordinal);
        int unknownKept = 0, unknownDropped = 0;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            int map = MapOf(ref reader);
            reader.Read();
            if (map < 0)
            {
                reader.Skip(); // the format, or a member a later version may add
                continue;
            }
            var (name, kind) = SettingsJson.Maps[map];
            if (seenMaps[map]) return $"\"{name}\" appears twice";
            seenMaps[map] = true;
            if (reader.TokenType != JsonTokenType.StartObject) return $"\"{name}\" is not an object";
            if (ReadMap(ref reader, name, kind, options, read, seenKeys, ref unknownKept, ref unknownDropped) is { } problem) return problem;
        }
        for (int map = 0; map < seenMaps.Length; map++)
            if (!seenMaps[map]) return $"no \"{SettingsJson.Maps[map].Name}\" object";
        if (unknownDropped > 0)
            read.Drop($"{unknownDropped:N0} more keys that the game does not use, past the first {options.MaxUnknownKeys:N0}, are dropped", unknownDropped);
        return "";
    }

    private static int MapOf(ref Utf8JsonReader reader)
    {
        for (int i = 0; i < SettingsJson.Maps.Length; i++)
            if (reader.ValueTextEquals(SettingsJson.Maps[i].Name)) return i;
        return -1;
    }

    // Null when the map was read, else why the file is damaged.
    private static string? ReadMap(ref Utf8JsonReader reader, string map, SettingsKind kind, SettingsOptions options, SettingsRead read,
        HashSet<string> seenKeys, ref int unknownKept, ref int unknownDropped)
    {
        var seen = seenKeys.GetAlternateLookup<ReadOnlySpan<char>>();
        Span<char> buffer = stackalloc char[NameBytes];
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            int rawLength = reader.ValueSpan.Length;
            if (rawLength > NameBytes)
            {
                reader.Read();
                reader.Skip();
                read.Drop($"a key of {rawLength:N0} bytes in \"{map}\", longer than any key the game has, is dropped");
                continue;
            }
            var name = buffer[..reader.CopyString(buffer)];
            if (name.Length > SettingsOptions.MaxKeyLength)
            {
                reader.Read();
                reader.Skip();
                read.Drop($"a key of {name.Length} characters in \"{map}\", longer than any key the game has, is dropped");
                continue;
            }
            if (seen.Contains(name)) return $"the key \"{Shortened(name)}\" appears twice";
            bool known = options.IsKnown?.Invoke(name) ?? true;
            if (!known && unknownKept >= options.MaxUnknownKeys)
            {
                unknownDropped++;
                reader.Read();
                reader.Skip();
                continue;
            }
            if (!known) unknownKept++;
            string key = name.ToString();
            seenKeys.Add(key);
            reader.Read();
            if (TryReadValue(ref reader, kind, options, out var value, out string? why)) read.Values[key] = value;
            else
            {
                read.Drop($"\"{key}\" in \"{map}\" is not {why}; that value is dropped");
                reader.Skip();
            }
        }
        return null;
    }

    // False with what was expected and what was found; the reader stays on the value's first token.
    private static bool TryReadValue(ref Utf8JsonReader reader, SettingsKind kind, SettingsOptions options, out SettingsValue value, out string? why)
    {
        value = default;
        why = null;
        switch (kind)
        {
            case SettingsKind.Int when reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int number):
                value = SettingsValue.OfInt(number);
                return true;
            case SettingsKind.Float when reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out float real):
                value = SettingsValue.OfFloat(real);
                return true;
            case SettingsKind.Float when reader.TokenType == JsonTokenType.String && RawLength(ref reader) <= 16
                                         && TryParseNonFinite(reader.GetString(), out float special):
                value = SettingsValue.OfFloat(special);
                return true;
            case SettingsKind.String when reader.TokenType == JsonTokenType.String:
                if (TooLong(ref reader, options.MaxStringLength) is { } length)
                {
                    why = $"a text of at most {options.MaxStringLength:N0} characters: it is {length} long";
                    return false;
                }
                value = SettingsValue.OfString(reader.GetString()!);
                return true;
        }
        why = $"{KindName(kind)}: {Describe(ref reader)}";
        return false;
    }

    // Null when the string fits the limit, else how long it is. Decoded only where its written form cannot tell.
    private static string? TooLong(ref Utf8JsonReader reader, int limit)
    {
        int raw = RawLength(ref reader);
        if (raw <= limit) return null; // never more characters than bytes
        // An escape takes at most six bytes for one character.
        if (raw > 6L * limit) return $"{raw:N0} bytes";
        int characters = reader.GetString()!.Length;
        return characters <= limit ? null : $"{characters:N0} characters";
    }

    // The file is read from one span, so a token is always one span too.
    private static int RawLength(ref Utf8JsonReader reader) => reader.ValueSpan.Length;

    // What a value that did not fit is, shortly: its text for a number or a short string, else its kind.
    private static string Describe(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "an array",
        JsonTokenType.Null => "null",
        JsonTokenType.True => "true",
        JsonTokenType.False => "false",
        JsonTokenType.String when RawLength(ref reader) > 40 => $"a text of {RawLength(ref reader):N0} bytes",
        JsonTokenType.String => $"\"{reader.GetString()}\"",
        _ => Shortened(Encoding.UTF8.GetString(reader.ValueSpan[..Math.Min(reader.ValueSpan.Length, 41)])),
    };

    private static string KindName(SettingsKind kind) => kind switch
    {
        SettingsKind.Int => "a 32-bit integer",
        SettingsKind.Float => "a number",
        _ => "a string",
    };

    private static string Shortened(ReadOnlySpan<char> raw) => raw.Length <= 40 ? raw.ToString() : raw[..40].ToString() + "…";

    private static bool TryParseNonFinite(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && !float.IsFinite(value);
}
