/*
 * Checks how values travel from a SettingsStore to settings.json and back: on dispose, on a flush,
 * on the writer's own interval, after failures, inside batches and while writes are held. Saving
 * happens in the background, so a test must wait before it looks, either with FlushAndWait, which
 * reports success, or by polling for the file. ReadIntFromCopy then reads the saved file through a
 * second store in another folder, so the one under test can stay open.
 */
namespace Varo.Engine.Tests.Persistence;

public sealed class SettingsStorePersistenceTests : IDisposable
{
    private static readonly TimeSpan WriteTimeout = TimeSpan.FromSeconds(5);
    private readonly TempDirectory _directory = new();
    private readonly Log _log = new();

    public void Dispose() => _directory.Dispose();

    [Fact]
    public void ValuesSurviveDisposeAndOpen()
    {
        // JSON has no literal for NaN or the infinities, so these check that the store's own way
        // of writing them comes back intact.
        float[] floats = [0.1f, 1f / 3f, float.Epsilon, float.MaxValue, -0f, 1e-38f, float.NaN, float.PositiveInfinity, float.NegativeInfinity];
        // Covers empty text, characters outside ASCII, escapes and a long value that is still
        // under the 65,536 characters a load accepts.
        string[] texts = ["", "公寓 101", "quote \" backslash \\ newline \n tab \t", new string('长', 10_000)];
        using (var store = SettingsStore.Open(_directory.Path, _log))
        {
            store.SetInt("Coin", -5);
            store.SetInt("Diamond", int.MaxValue);
            store.SetInt("min", int.MinValue);
            for (int i = 0; i < floats.Length; i++) store.SetFloat($"float{i}", floats[i]);
            for (int i = 0; i < texts.Length; i++) store.SetString($"房间 {i}", texts[i]);
            store.SetInt("deleted", 1);
            store.DeleteKey("deleted");
        }

        using var reopened = SettingsStore.Open(_directory.Path, _log);

        Assert.Equal(-5, reopened.GetInt("Coin"));
        Assert.Equal(int.MaxValue, reopened.GetInt("Diamond"));
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        // Bits are compared because -0f equals 0f as a number, so a lost sign would pass
        // otherwise. The defaults 42f and "missing" are not among the stored values, so a lost key
        // shows up.
        for (int i = 0; i < floats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(reopened.GetFloat($"float{i}", 42f)));
        for (int i = 0; i < texts.Length; i++) Assert.Equal(texts[i], reopened.GetString($"房间 {i}", "missing"));
        Assert.False(reopened.HasKey("deleted"));
        Assert.False(reopened.LoadedFromBackup);
        Assert.Empty(reopened.SetAsideFiles);
    }

    [Fact]
    public void FlushWritesWhileTheStoreStaysOpen()
    {
        using var store = SettingsStore.Open(_directory.Path, _log);
        store.SetInt("Coin", 123);

        store.Flush();

        // Flush asks for a write and does not report its end, hence the wait.
        Assert.True(WaitForFile(_directory.File("settings.json")));
        Assert.Equal(123, ReadIntFromCopy(_directory.File("settings.json"), "Coin"));
    }

    [Fact]
    public void ChangesReachTheDiskWithoutAFlush()
    {
        using var store = SettingsStore.Open(_directory.Path, _log);

        // Neither a flush nor a dispose comes before the check, so the writer's interval has to
        // bring this to disk.
        store.SetInt("Coin", 9);

        Assert.True(WaitForFile(_directory.File("settings.json")));
        Assert.Equal(9, ReadIntFromCopy(_directory.File("settings.json"), "Coin"));
    }

    [Fact]
    public void EachWriteKeepsThePreviousFileAsBackup()
    {
        using var store = SettingsStore.Open(_directory.Path, _log);
        store.SetInt("Coin", 1);
        Assert.True(store.FlushAndWait(WriteTimeout));
        store.SetInt("Coin", 2);
        Assert.True(store.FlushAndWait(WriteTimeout));

        Assert.Equal(2, ReadIntFromCopy(_directory.File("settings.json"), "Coin"));
        // A write renames the main file to the backup and then the temp file to the main name, so
        // the backup is one write behind.
        Assert.Equal(1, ReadIntFromCopy(_directory.File("settings.json.bak"), "Coin"));
        Assert.False(File.Exists(_directory.File("settings.json.tmp")));
    }

    [Fact]
    public void AFailedWriteIsLoggedOnceAndRetried()
    {
        using var store = SettingsStore.Open(_directory.Path, _log);
        // A directory where the temp file must go makes every write fail, even for root.
        Directory.CreateDirectory(_directory.File("settings.json.tmp"));

        store.SetInt("Coin", 1);
        Assert.False(store.FlushAndWait(WriteTimeout));
        store.SetInt("Coin", 2);
        Assert.False(store.FlushAndWait(WriteTimeout));

        // Two waits failed, but one line is logged for the whole run of failures.
        Assert.Single(_log.Lines, line => line.StartsWith("error: settings not saved", StringComparison.Ordinal));
        Assert.False(File.Exists(_directory.File("settings.json")));

        Directory.Delete(_directory.File("settings.json.tmp"));

        // Nothing is set after the obstacle is gone: the change that failed earlier is still owed,
        // and this writes the latest value, 2.
        Assert.True(store.FlushAndWait(WriteTimeout));
        Assert.Equal(2, ReadIntFromCopy(_directory.File("settings.json"), "Coin"));
        Assert.True(_log.Contains("settings saved again"));
    }

    [Fact]
    public void ABatchReachesTheFileWholeOrNotAtAll()
    {
        using var store = SettingsStore.Open(_directory.Path, _log);
        store.SetInt("Coin", 3000);
        Assert.True(store.FlushAndWait(WriteTimeout));
        using (store.Batch())
        {
            store.SetInt("Coin", 0); // paid…
            // A flush inside a batch must not write yet, or the file would hold the payment
            // without what it bought.
            store.Flush();
            Thread.Sleep(300); // time enough for a write the batch would not hold back
            Assert.Equal(3000, ReadIntFromCopy(_directory.File("settings.json"), "Coin"));
            store.SetInt("Level", 2); // …for this
        }
        // The batch has closed, so Coin and Level go out in the same write.
        Assert.True(store.FlushAndWait(WriteTimeout));
        Assert.Equal(0, ReadIntFromCopy(_directory.File("settings.json"), "Coin"));
        Assert.Equal(2, ReadIntFromCopy(_directory.File("settings.json"), "Level"));
    }

    [Fact]
    public void AFlushAndWaitFromInsideABatchSavesAtOnce()
    {
        using var store = SettingsStore.Open(_directory.Path, _log);
        using var outer = store.Batch();
        using var inner = store.Batch(); // a quit from within a frame
        store.SetInt("Coin", 7);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // Unlike Flush, this writes through open batches, even nested ones. Waiting for them to
        // close would run into the timeout, since they end after this method's last line.
        Assert.True(store.FlushAndWait(WriteTimeout));
        Assert.True(waited.Elapsed < TimeSpan.FromSeconds(2), $"waited {waited.Elapsed}");
        Assert.Equal(7, ReadIntFromCopy(_directory.File("settings.json"), "Coin"));
    }

    /// <summary>Held, a store writes nothing: not after the writer's interval, not on a flush, not at dispose; the
    /// file set stays byte for byte as it was found. Released, it writes what waited at once.</summary>
    [Fact]
    public void HeldWritesLeaveTheFolderAsItWasFoundUntilReleased()
    {
        using (var first = SettingsStore.Open(_directory.Path, _log)) first.SetInt("Coin", 1);
        byte[] found = File.ReadAllBytes(_directory.File("settings.json"));

        using (var held = SettingsStore.Open(_directory.Path, _log))
        {
            held.HoldWrites();
            held.SetInt("Coin", 2);
            held.Flush();
            Thread.Sleep(TimeSpan.FromSeconds(1.5)); // past the writer's interval
            Assert.True(held.WritesHeld);
            // True means that nothing is owed, not that Coin 2 was saved; the bytes compared below
            // show it was not.
            Assert.True(held.FlushAndWait(WriteTimeout)); // nothing is owed to the disk
        }
        // Compared after the dispose, so the final write a store makes on closing must have been
        // held back as well.
        Assert.Equal(found, File.ReadAllBytes(_directory.File("settings.json")));
        Assert.Equal(["settings.json"], Directory.GetFiles(_directory.Path).Select(Path.GetFileName));

        using var released = SettingsStore.Open(_directory.Path, _log);
        // The hold comes before the change, so the writer has no chance to save Coin 3 before the
        // release.
        released.HoldWrites();
        released.SetInt("Coin", 3);
        released.ReleaseWrites();
        Assert.False(released.WritesHeld);
        // Within the wait, well before the writer's interval would have saved it anyway.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(_directory.File("settings.json.bak")) && File.Exists(_directory.File("settings.json")), TimeSpan.FromSeconds(0.9)));
        // Reading is sound once both names exist. The backup appears when the old main file is
        // renamed, so a main file seen after it is the new one; the main file alone would prove
        // nothing, as it was there from the start.
        Assert.Equal(3, ReadIntFromCopy(_directory.File("settings.json"), "Coin"));
    }

    /// <summary>
    /// Existence is enough to go on with, because the content is written under the temp name and
    /// renamed when complete.
    /// </summary>
    private static bool WaitForFile(string path) => SpinWait.SpinUntil(() => File.Exists(path), WriteTimeout);

    // Reads a saved file through a store of its own, leaving the directory under test alone.
    private static int ReadIntFromCopy(string path, string key)
    {
        using var copy = new TempDirectory();
        File.Copy(path, copy.File("settings.json"));
        using var store = SettingsStore.Open(copy.Path, new Log());
        Assert.False(store.LoadedFromBackup);
        // The default of -1 makes a missing key differ from a stored 0, which the batch test
        // expects.
        return store.GetInt(key, -1);
    }
}
