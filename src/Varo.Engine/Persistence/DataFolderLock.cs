namespace Varo.Engine;

/// <summary>
/// One running game per data folder: "game.lock" held open without sharing for as long as the game runs. On
/// Linux that is an advisory lock (flock), which the system drops when the process ends however it ends, so a
/// crash never leaves the folder locked. A second game on the folder would save over the first one's progress.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file) => _file = file;

    /// <summary>False while the lock is not actually held: the folder is read-only and never had a lock file,
    /// so nothing can be saved there by this game or another.</summary>
    public bool Held => _file != null;

    /// <summary>Takes the lock of <paramref name="directory"/>, which must exist. Null when another game holds it.</summary>
    public static DataFolderLock? TryTake(string directory, Log? log = null)
    {
        var path = Path.Combine(directory, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            // A read-only folder: the lock file from an earlier run can still be locked for reading.
            return TryOpenForReading(path);
        }
        catch (IOException) when (File.Exists(path))
        {
            // Busy, or the folder is mounted read-only.
            return TryOpenForReading(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warn($"data folder {directory} cannot be locked ({e.Message}); nothing can be saved there either");
            return new DataFolderLock(null);
        }
    }

    private static DataFolderLock? TryOpenForReading(string path)
    {
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => _file?.Dispose();
}
