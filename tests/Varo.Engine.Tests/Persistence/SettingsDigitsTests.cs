/*
 * Exercises SetDigits, which takes a long yet reads back through GetString and reports the String
 * kind. One test saves the same number through SetDigits and then SetString and compares the two
 * files; the other measures repeated writes to one key. Both work on a file-backed store in the
 * test's own temporary directory.
 */
using Varo.Tests.Shared;

namespace Varo.Engine.Tests.Persistence;

/// <summary>A string stored as the number it spells reads, saves and loads as that text, and rewriting it each
/// frame allocates nothing.</summary>
public sealed class SettingsDigitsTests : IDisposable
{
    private readonly TempDirectory _directory = new();

    public void Dispose() => _directory.Dispose();

    [Theory]
    [InlineData(0L)]
    [InlineData(-8584453913012345678L)] // an exit time: a local DateTime's binary form is negative
    [InlineData(long.MinValue)]
    [InlineData(long.MaxValue)]
    public void DigitsReadAndSaveAsTheTextOfTheNumber(long number)
    {
        // The invariant culture keeps the expected minus sign the same on every machine.
        var text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string asDigits, asText;
        using (var store = SettingsStore.Open(_directory.Path, new Log()))
        {
            store.SetDigits("LastExitTimestamp", number);
            Assert.Equal(text, store.GetString("LastExitTimestamp"));
            Assert.Equal(SettingsKind.String, store.KindOf("LastExitTimestamp"));
            Assert.True(store.FlushAndWait(TimeSpan.FromSeconds(5)));
            asDigits = File.ReadAllText(Path.Combine(_directory.Path, "settings.json"));
            store.SetString("LastExitTimestamp", text);
            Assert.True(store.FlushAndWait(TimeSpan.FromSeconds(5)));
            asText = File.ReadAllText(Path.Combine(_directory.Path, "settings.json"));
        }
        Assert.Equal(asText, asDigits);

        using var reopened = SettingsStore.Open(_directory.Path, new Log());
        Assert.Equal(text, reopened.GetString("LastExitTimestamp"));
    }

    [Fact]
    public void RewritingDigitsEachFrameAllocatesNothing()
    {
        using var store = SettingsStore.Open(_directory.Path, new Log());
        // These writes create the key and warm up the code, so the measured ones only replace an
        // existing value.
        for (long i = 0; i < 100; i++) store.SetDigits("LastExitTimestamp", -8584453913012345678L + i);

        long allocated = SteadyAllocation.Fewest(() =>
        {
            // Adding i makes each value differ from the one before, so no write can pass as
            // unchanged.
            for (long i = 0; i < 10_000; i++) store.SetDigits("LastExitTimestamp", -8584453913012345678L + i);
        });

        Assert.Equal(0, allocated);
    }
}
