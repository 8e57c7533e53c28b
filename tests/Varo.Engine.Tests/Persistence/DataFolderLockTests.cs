/*
 * Checks that a data folder has one lock holder at a time, and what taking the lock gives on a
 * read-only disk. TryTake returns null while another holder has the folder, but an object whose
 * Held is false when the folder cannot be locked, so a caller has to tell the two apart.
 */
using Varo.Tests.Shared;

namespace Varo.Engine.Tests.Persistence;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempDirectory _directory = new();

    public void Dispose() => _directory.Dispose();

    [Fact]
    public void OneHolderAtATime()
    {
        using (var first = DataFolderLock.TryTake(_directory.Path))
        {
            Assert.NotNull(first);
            Assert.True(first.Held);
            Assert.Null(DataFolderLock.TryTake(_directory.Path));
        }
        using var again = DataFolderLock.TryTake(_directory.Path);
        Assert.NotNull(again);
    }

    [SmallDiskFact]
    public void AReadOnlyFolderIsLockedThroughItsOldLockFileOrNotAtAll()
    {
        using var disk = SmallDisk.Mount(64);
        var withLockFile = Directory.CreateDirectory(disk.File("played")).FullName;
        // Taking and releasing the lock while the disk is still writable leaves behind the lock
        // file that the read-only case needs.
        DataFolderLock.TryTake(withLockFile)!.Dispose();
        var fresh = Directory.CreateDirectory(disk.File("fresh")).FullName;
        disk.ReadOnly(true);
        var log = new Log();

        using (var held = DataFolderLock.TryTake(withLockFile, log))
        {
            Assert.True(held!.Held);
            Assert.Null(DataFolderLock.TryTake(withLockFile, log));
        }
        using var unheld = DataFolderLock.TryTake(fresh, log);
        Assert.False(unheld!.Held);
        Assert.True(log.Contains("cannot be locked"));
    }
}
