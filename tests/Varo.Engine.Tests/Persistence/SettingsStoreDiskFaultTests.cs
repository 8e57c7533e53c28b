using Varo.Tests.Shared;

namespace Varo.Engine.Tests.Persistence;

/// <summary>A real full disk and a real read-only disk under a running store: progress stays in memory, the problem
/// is told, nothing is left behind, the last good file is untouched, and saving resumes once the disk allows it.</summary>
public sealed class SettingsStoreDiskFaultTests
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(5);

    [SmallDiskFact]
    public void AFullDiskKeepsTheLastGoodSaveAndSavesAgainOnceThereIsRoom()
    {
        using var disk = SmallDisk.Mount(256);
        WhileTheDiskRefuses(disk, disk.Fill, disk.Free);
    }

    [SmallDiskFact]
    public void AReadOnlyDiskKeepsTheLastGoodSaveAndSavesAgainOnceWritable()
    {
        using var disk = SmallDisk.Mount(256);
        WhileTheDiskRefuses(disk, () => disk.ReadOnly(true), () => disk.ReadOnly(false));
    }

    private static void WhileTheDiskRefuses(SmallDisk disk, Action refuse, Action allow)
    {
        var log = new Log();
        using var store = SettingsStore.Open(disk.Path, log);
        store.SetInt("Coin", 100);
        Assert.True(store.FlushAndWait(Wait));
        store.SetInt("Coin", 150);
        Assert.True(store.FlushAndWait(Wait));
        byte[] good = File.ReadAllBytes(disk.File("settings.json"));
        byte[] backup = File.ReadAllBytes(disk.File("settings.json.bak"));

        refuse();
        store.SetInt("Coin", 200);
        Assert.False(store.FlushAndWait(Wait));

        Assert.NotNull(store.SaveProblem);
        Assert.True(log.Contains("error: settings not saved, will retry"));
        Assert.Equal(200, store.GetInt("Coin"));
        Assert.Equal(good, File.ReadAllBytes(disk.File("settings.json")));
        Assert.Equal(backup, File.ReadAllBytes(disk.File("settings.json.bak")));
        Assert.False(File.Exists(disk.File("settings.json.tmp")));

        allow();
        // No new change and no flush: the writer retries on its own.
        var deadline = DateTime.UtcNow + Wait;
        while (store.SaveProblem != null && DateTime.UtcNow < deadline) Thread.Sleep(50);

        Assert.Null(store.SaveProblem);
        Assert.True(log.Contains("info: settings saved again"));
        using var reopened = SettingsStore.Open(disk.Path, new Log());
        Assert.Equal(200, reopened.GetInt("Coin"));
    }
}
