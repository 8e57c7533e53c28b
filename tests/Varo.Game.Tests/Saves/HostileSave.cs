/*
 * Builds settings files full of damaged values and writes them into a folder for a game to start
 * from. The values come by two routes: Any draws random entries through Entry, ValueFor and Pick,
 * while EveryKey gives one named damage to the whole registry. Both yield a list of map, key and
 * raw JSON text, which WriteTo joins into settings.json. The value tables serve both routes, and
 * EveryKey reads them by position, so their order matters.
 */
using System.Globalization;
using System.Text;
using CsCheck;
using Varo.Engine;

namespace Varo.Game.Tests.Saves;

/// <summary>
/// A settings file as a hostile tester would leave it: registry keys holding values out of range, of the wrong
/// type, too large for their type, or not numbers at all, written as raw JSON so the file reader meets them too.
/// </summary>
internal sealed record HostileSave(IReadOnlyList<(string Map, string Key, string Json)> Entries, bool ByteOrderMark)
{
    /// <summary>
    /// MapOf indexes this by the number of a SettingsKind, so the order here must follow that enum.
    /// </summary>
    private static readonly string[] Maps = ["ints", "floats", "strings"];

    /// <summary>
    /// EveryKey takes the first entry as the lowest value and the last as the highest, so new
    /// values belong between them.
    /// </summary>
    private static readonly string[] Ints =
        [int.MinValue.ToString(CultureInfo.InvariantCulture), "-1000000", "-500", "-3", "-1", "0", "1", "2", "3", "5", "7", "12", "13", "99", "9999", int.MaxValue.ToString(CultureInfo.InvariantCulture)];

    /// <summary>
    /// The first two are plus and minus 2 to the power 40, past the 32-bit range; the others are a
    /// fraction or no number at all.
    /// </summary>
    private static readonly string[] BeyondInts = ["1099511627776", "-1099511627776", "2.5", "\"many\"", "null", "true", "[]"];

    /// <summary>
    /// NaN and the infinities are quoted because JSON has no number for them; 1e40 is a valid JSON
    /// number past the float range of about 3.4e38.
    /// </summary>
    private static readonly string[] Floats = ["\"NaN\"", "\"Infinity\"", "\"-Infinity\"", "-500", "-0.0", "0", "0.5", "1", "179.99", "180", "359", "1439.9", "1440", "3600", "3601", "1e30", "-1e30", "1e40", "-1e-45"];

    /// <summary>
    /// EveryKey picks entries 0, 1, 2, 3, 7 and the last by index, so an insertion before those
    /// changes what its damages mean.
    /// </summary>
    private static readonly string[] Strings =
    [
        "\"\"", "\"-\"", "\"-8584035999480243798\"", "\"9223372036854775807\"", "\"-9223372036854775808\"", "\"0\"",
        "\"a:b;c:d\"", "\"T_null:Room101;;:;Worker_Man:Room999\"", "\":::\"", "\"{\\\"list\\\":[1,2,3]}\"", "\"{\\\"list\\\":\\\"x\\\"}\"",
        "\"小明\"", "\"\\u0000\\u001f\"", "\"" + new string('x', 5000) + "\"",
    ];

    /// <summary>Any registry key with a value of its own type (often out of range) or of another.</summary>
    public static Gen<(string Map, string Key, string Json)> Entry { get; } =
        Gen.Select(Gen.Int[0, SaveKeyRegistry.All.Count - 1], Gen.Int[0, 9], Gen.Int, Gen.Float.Special, (index, pick, anyInt, anyFloat) =>
        {
            var key = SaveKeyRegistry.All[index];
            // Picks 0 to 7 keep the key in its own map. Pick 8 gives strings and pick 9 gives ints
            // whatever the kind, so a string key drawn with 8 still lands at home.
            var map = pick < 8 ? MapOf(key.Kind) : Maps[pick % 3];
            return (map, key.Name, ValueFor(map, pick, anyInt, anyFloat));
        });

    public static Gen<HostileSave> Any { get; } =
        Gen.Select(Entry.List[0, 80], Gen.Bool, (entries, bom) => new HostileSave(entries, bom));

    /// <summary>Every registry key at once with the same kind of damage: the saves no random sample may miss.</summary>
    public static HostileSave EveryKey(string damage) => new(SaveKeyRegistry.All.Select(key => damage switch
    {
        "lowest" => (MapOf(key.Kind), key.Name, key.Kind switch { SettingsKind.Int => Ints[0], SettingsKind.Float => "\"-Infinity\"", _ => Strings[0] }),
        "highest" => (MapOf(key.Kind), key.Name, key.Kind switch { SettingsKind.Int => Ints[^1], SettingsKind.Float => "\"Infinity\"", _ => Strings[^1] }),
        "no number" => (MapOf(key.Kind), key.Name, key.Kind switch { SettingsKind.Int => "-3", SettingsKind.Float => "\"NaN\"", _ => Strings[7] }),
        "negative" => (MapOf(key.Kind), key.Name, key.Kind switch { SettingsKind.Int => "-1", SettingsKind.Float => "-500", _ => Strings[2] }),
        "just past" => (MapOf(key.Kind), key.Name, key.Kind switch { SettingsKind.Int => "99", SettingsKind.Float => "3601", _ => Strings[3] }),
        "beyond the type" => (MapOf(key.Kind), key.Name, key.Kind switch { SettingsKind.Int => BeyondInts[0], SettingsKind.Float => "1e40", _ => "7" }),
        "builds past the end" => (MapOf(key.Kind), key.Name, key.Kind switch
        {
            SettingsKind.Int => key.Name.StartsWith("Upgrade", StringComparison.Ordinal) && key.Name.EndsWith("Level", StringComparison.Ordinal) ? "9999" : "1",
            SettingsKind.Float => "\"NaN\"",
            _ => Strings[1],
        }),
        "wrong map" => (Maps[((int)key.Kind + 1) % 3], key.Name, key.Kind == SettingsKind.String ? "5" : "\"7\""),
        _ => throw new ArgumentOutOfRangeException(nameof(damage)),
    }).ToList(), ByteOrderMark: damage == "wrong map");

    public static TheoryData<string> Damages => ["lowest", "highest", "no number", "negative", "just past", "beyond the type", "builds past the end", "wrong map"];

    public void WriteTo(string directory)
    {
        var text = new StringBuilder("{\"format\":1");
        // Each key once, the last drawn winning: a repeated key would make the whole file damaged, not its values.
        var entries = Entries.GroupBy(e => e.Key).Select(g => g.Last()).ToList();
        foreach (var map in Maps)
        {
            text.Append($",\"{map}\":{{");
            // Key and value go in unescaped, so Json must already be a complete JSON value, quotes
            // included.
            text.AppendJoin(",", entries.Where(e => e.Map == map).Select(e => $"\"{e.Key}\":{e.Json}"));
            text.Append('}');
        }
        text.Append('}');
        var bytes = Encoding.UTF8.GetBytes(text.ToString());
        // GetBytes adds no byte order mark, so its three bytes are put in front by hand.
        File.WriteAllBytes(Path.Combine(directory, "settings.json"), ByteOrderMark ? [0xEF, 0xBB, 0xBF, .. bytes] : bytes);
    }

    public override string ToString() =>
        $"{(ByteOrderMark ? "BOM " : "")}{string.Join(", ", Entries.Select(e => $"{e.Map}.{e.Key}={Shortened(e.Json)}"))}";

    private static string Shortened(string json) => json.Length <= 30 ? json : json[..30] + "…";

    private static string MapOf(SettingsKind kind) => Maps[(int)kind];

    /// <summary>
    /// The cast to uint keeps the remainder from going negative: -1 becomes 4294967295, which
    /// modulo 16 gives 15, the last of Ints.
    /// </summary>
    private static int Pick(int any, int count) => (int)((uint)any % (uint)count);

    /// <summary>
    /// For ints, pick 0 goes beyond the type, 1 and 2 use the random number itself, and the rest
    /// use the table. A random float that is not finite falls through to the table, since its bare
    /// text would not be JSON.
    /// </summary>
    private static string ValueFor(string map, int pick, int anyInt, float anyFloat) => map switch
    {
        "ints" when pick == 0 => BeyondInts[Pick(anyInt, BeyondInts.Length)],
        "ints" when pick < 3 => anyInt.ToString(CultureInfo.InvariantCulture),
        "ints" => Ints[Pick(anyInt, Ints.Length)],
        "floats" when pick < 3 && float.IsFinite(anyFloat) => anyFloat.ToString("R", CultureInfo.InvariantCulture),
        "floats" => Floats[Pick(anyInt, Floats.Length)],
        _ => Strings[Pick(anyInt, Strings.Length)],
    };
}
