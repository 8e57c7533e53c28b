namespace Varo.Engine.Tests.Persistence;

/// <summary>
/// Every state the disk can be left in by a power cut during one write, as the write's steps make them: the temp
/// file cut at any length (its tail unwritten, or zeros where the blocks never reached the disk), the main file
/// moved to the backup, the temp file moved to the main, and each rename undone where the folder's entry had not
/// reached the disk. Each must load the save from before the write or the one it was writing, never less.
/// </summary>
public sealed class SettingsWritePathTests
{
    private static readonly byte[] Older = SavedFile(coins: 1), Before = SavedFile(coins: 2), Written = SavedFile(coins: 3);

    private static readonly int[] Cuts = [0, 1, 2, 17, Written.Length / 2, Written.Length - 2, Written.Length - 1];

    /// <summary>(main, backup, temp) of each state, and the coins it must load.</summary>
    private static IEnumerable<(byte[]? Main, byte[]? Backup, byte[]? Temp, int Coins)> States()
    {
        foreach (int cut in Cuts)
        {
            byte[] cutOff = Written[..cut];
            byte[] zeroed = [.. Written[..cut], .. new byte[Written.Length - cut]];
            // Writing the temp file, flushing it.
            yield return (Before, Older, cutOff, 2);
            yield return (Before, Older, zeroed, 2);
            // The main file became the backup; the temp file is not the main one yet.
            yield return (null, Before, cutOff, 2);
            // A main file whose blocks never came: the backup holds.
            yield return (zeroed, Before, null, 2);
            yield return (cutOff, Before, null, 2);
        }
        yield return (Before, Older, Written, 2);
        yield return (null, Before, Written, 2);
        yield return (Written, Before, null, 3);
        // The second rename reached the disk and the first did not.
        yield return (Written, Older, null, 3);
    }

    [Fact]
    public void EveryStateOfAnInterruptedWriteLoadsTheSaveBeforeOrAfterIt()
    {
        int states = 0;
        foreach (var (main, backup, temp, coins) in States())
        {
            using var directory = new TempDirectory();
            if (main != null) File.WriteAllBytes(directory.File("settings.json"), main);
            if (backup != null) File.WriteAllBytes(directory.File("settings.json.bak"), backup);
            if (temp != null) File.WriteAllBytes(directory.File("settings.json.tmp"), temp);
            var log = new Log();

            using var store = SettingsStore.Open(directory.Path, log);

            string context = $"state {states}: main {main?.Length}, backup {backup?.Length}, temp {temp?.Length} bytes";
            Assert.True(coins == store.GetInt("Coin"), $"{context}: {store.GetInt("Coin")} coins\n{string.Join("\n", log.Lines)}");
            Assert.False(File.Exists(directory.File("settings.json.tmp")), context);
            states++;
        }
        Assert.True(states > 35);
    }

    private static byte[] SavedFile(int coins)
    {
        using var scratch = new TempDirectory();
        using (var store = SettingsStore.Open(scratch.Path, new Log()))
        {
            store.SetInt("Coin", coins);
            store.SetString("TenantRoomMap", "Xiaoming:Room101;Lili:Room102");
            store.SetFloat("elapsedTime", 12.5f);
        }
        return File.ReadAllBytes(scratch.File("settings.json"));
    }
}
