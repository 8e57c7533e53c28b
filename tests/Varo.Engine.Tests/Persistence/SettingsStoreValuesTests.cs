/*
 * Checks what the store's getters, setters and deletes do with values in memory: defaults, types,
 * overwriting and removal. Most tests share the in-memory store in _store, new for each test case.
 * Two go elsewhere: one uses a SettingsMap directly to watch its Version, and one opens a
 * file-backed store to measure allocations.
 */
using Varo.Tests.Shared;

namespace Varo.Engine.Tests.Persistence;

public sealed class SettingsStoreValuesTests : IDisposable
{
    private readonly SettingsStore _store = SettingsStore.OpenInMemory(new Log());

    public void Dispose() => _store.Dispose();

    [Fact]
    public void MissingKeysGiveTheDefaults()
    {
        Assert.False(_store.HasKey("Coin"));
        Assert.Equal(0, _store.GetInt("Coin"));
        Assert.Equal(3000, _store.GetInt("Coin", 3000));
        Assert.Equal(0f, _store.GetFloat("elapsedTime"));
        Assert.Equal(2.5f, _store.GetFloat("elapsedTime", 2.5f));
        Assert.Equal("", _store.GetString("TenantRoomMap"));
        Assert.Equal("none", _store.GetString("TenantRoomMap", "none"));
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void AValueIsOnlyReadBackAsTheTypeItWasStoredWith(string storedAs)
    {
        switch (storedAs)
        {
            case "int": _store.SetInt("k", 7); break;
            case "float": _store.SetFloat("k", 7f); break;
            default: _store.SetString("k", "7"); break;
        }

        Assert.True(_store.HasKey("k"));
        // Nothing is converted: a stored 7f gives -1 from GetInt and "-" from GetString, although
        // HasKey is true.
        Assert.Equal(storedAs == "int" ? 7 : -1, _store.GetInt("k", -1));
        Assert.Equal(storedAs == "float" ? 7f : -1f, _store.GetFloat("k", -1f));
        Assert.Equal(storedAs == "string" ? "7" : "-", _store.GetString("k", "-"));
    }

    [Fact]
    public void RewritingTheSameValueIsNoChangeToSave()
    {
        // The map is used directly because its Version shows whether a write counted as a change.
        var map = new SettingsMap(new());
        map.Set("k", SettingsValue.OfInt(0));
        long first = map.Version;
        map.Set("k", SettingsValue.OfInt(0));
        Assert.Equal(first, map.Version);

        map.Set("k", SettingsValue.OfFloat(0f)); // same bits, another type
        map.Set("k", SettingsValue.OfFloat(0.5f));
        map.Set("k", SettingsValue.OfString(""));
        map.Set("k", SettingsValue.OfString("x"));
        // The steps are int 0, float 0, float 0.5, empty text and "x". Each differs from the one
        // before in type or content, so each of the four writes adds one.
        Assert.Equal(first + 4, map.Version);
    }

    [Fact]
    public void AKeyTakesTheTypeOfItsLastWrite()
    {
        _store.SetInt("k", 1);
        _store.SetString("k", "one");

        // A key holds one value, so the string replaced the int and did not join it.
        Assert.Equal(-1, _store.GetInt("k", -1));
        Assert.Equal("one", _store.GetString("k"));
    }

    [Fact]
    public void DeletingRemovesOneKeyOrAll()
    {
        _store.SetInt("Coin", 5);
        _store.SetFloat("elapsedTime", 1f);
        _store.SetString("MyListData", "{}");

        _store.DeleteKey("Coin");
        // Deleting a key that does not exist must pass without an exception.
        _store.DeleteKey("never set");

        Assert.False(_store.HasKey("Coin"));
        Assert.Equal(3000, _store.GetInt("Coin", 3000));
        Assert.True(_store.HasKey("elapsedTime"));

        _store.DeleteAll();

        Assert.False(_store.HasKey("elapsedTime"));
        Assert.False(_store.HasKey("MyListData"));
    }

    [Fact]
    public void PerFrameReadsAndWritesOfExistingKeysDoNotAllocate()
    {
        using var directory = new TempDirectory();
        // The file-backed store, so the writer thread runs alongside as in the game.
        using var store = SettingsStore.Open(directory.Path, new Log());
        // The key names are built before measuring, as making strings would itself allocate.
        string[] timers = Enumerable.Range(0, 12).Select(i => $"timer{i}").ToArray();
        string[] counters = Enumerable.Range(0, 12).Select(i => $"count{i}").ToArray();
        void Frame(int frame)
        {
            for (int i = 0; i < timers.Length; i++)
            {
                store.SetFloat(timers[i], store.GetFloat(timers[i]) + frame);
                // The counters change in every frame, so the writer thread has something new to
                // save during the measurement.
                store.SetInt(counters[i], store.GetInt(counters[i]) + 1);
            }
        }
        // The first frame creates the keys; only writes to existing keys are meant to be free of
        // allocation.
        for (int frame = 0; frame < 100; frame++) Frame(frame);

        long allocated = SteadyAllocation.Fewest(() => { for (int frame = 0; frame < 10_000; frame++) Frame(frame); });

        Assert.Equal(0, allocated);
    }
}
