/*
 * Writes settings.json by hand, opens a store on it and checks what was loaded. The theory puts
 * one unfit value into an otherwise good file and expects only that key to be missing; the fact
 * puts a byte order mark before a good file.
 */
using System.Text;

namespace Varo.Engine.Tests.Persistence;

/// <summary>A file whose layout is sound but whose values are not all of their map's type: the bad ones go alone.</summary>
public sealed class SettingsFileValueTests : IDisposable
{
    private readonly TempDirectory _directory = new();
    private readonly Log _log = new();

    public void Dispose() => _directory.Dispose();

    /// <summary>
    /// Each row is a map's name with its JSON quotes, then the member to insert into that map.
    /// </summary>
    public static TheoryData<string, string> BadValues => new()
    {
        { "\"ints\"", "\"Bad\": 1099511627776" }, // 2^40
        { "\"ints\"", "\"Bad\": 2.5" },
        { "\"ints\"", "\"Bad\": \"many\"" },
        { "\"ints\"", "\"Bad\": null" },
        { "\"floats\"", "\"Bad\": \"lots\"" },
        { "\"floats\"", "\"Bad\": [1]" },
        { "\"strings\"", "\"Bad\": 7" },
        { "\"strings\"", "\"Bad\": {\"a\": 1}" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void AValueThatDoesNotFitItsMapIsDroppedAndTheRestKept(string map, string bad)
    {
        string json = """{"format":1,"ints":{"Coin":120},"floats":{"elapsedTime":12.5},"strings":{"TenantRoomMap":"a:b"}}""";
        // For ints and 2.5 this gives "ints":{"Bad": 2.5,"Coin":120}. The bad member comes first,
        // so finding Coin shows that reading goes on past it.
        json = json.Replace(map + ":{", map + ":{" + bad + ",");
        File.WriteAllText(_directory.File("settings.json"), json);

        using var store = SettingsStore.Open(_directory.Path, _log);

        Assert.False(store.HasKey("Bad"));
        Assert.Equal(120, store.GetInt("Coin"));
        Assert.Equal(12.5f, store.GetFloat("elapsedTime"));
        Assert.Equal("a:b", store.GetString("TenantRoomMap"));
        // One bad value does not make the file broken: no backup is used and nothing is set aside.
        Assert.False(store.LoadedFromBackup);
        Assert.Empty(store.SetAsideFiles);
        Assert.True(_log.Contains($"\"Bad\" in {map} is not"), string.Join("\n", _log.Lines));
    }

    [Fact]
    public void AByteOrderMarkIsAccepted()
    {
        var body = Encoding.UTF8.GetBytes("""{"format":1,"ints":{"Coin":77},"floats":{},"strings":{"TenantName":"小明"}}""");
        // GetBytes adds no mark of its own, so the three UTF-8 mark bytes are put in front here.
        File.WriteAllBytes(_directory.File("settings.json"), [0xEF, 0xBB, 0xBF, .. body]);

        using var store = SettingsStore.Open(_directory.Path, _log);

        Assert.Equal(77, store.GetInt("Coin"));
        Assert.Equal("小明", store.GetString("TenantName"));
        Assert.Empty(store.SetAsideFiles);
    }
}
