using System.Globalization;

namespace Varo.Engine;

/// <summary>
/// The "backups" folder of a data folder: the saves set aside when a new game was started, each named by the time
/// it was set aside. A save there is never written or removed by the game; to go back to one, it is copied over
/// "settings.json" while the game is closed.
/// </summary>
public static class SaveBackups
{
    public const string FolderName = "backups";
    public const string RestartPrefix = "before-restart-";

    /// <summary>Moves the save out of <paramref name="directory"/> into the backups folder, as
    /// "before-restart-yyyy-MM-dd-HHmmss.json" by <paramref name="now"/>, so that the folder holds no game any more.
    /// The store's writes must be held. The previous good copy beside the save goes first (the save is newer); with no
    /// save, that copy is what is moved. Returns the new path, or null when there was neither. Throws on I/O errors
    /// with the save still in its place.</summary>
    public static string? MoveSaveAside(string directory, DateTime now)
    {
        string main = Path.Combine(directory, SettingsFile.FileName), backup = main + ".bak";
        string? moving = File.Exists(main) ? main : File.Exists(backup) ? backup : null;
        if (moving == null) return null;
        string folder = Directory.CreateDirectory(Path.Combine(directory, FolderName)).FullName;
        string stamp = now.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture);
        string target = Path.Combine(folder, $"{RestartPrefix}{stamp}.json");
        for (int n = 2; Path.Exists(target); n++) target = Path.Combine(folder, $"{RestartPrefix}{stamp}-{n}.json");
        // Were the backup left, the new game would load it when its own first file went missing.
        if (moving == main) File.Delete(backup);
        File.Move(moving, target, overwrite: false);
        DirectorySync.TryFlush(folder);
        DirectorySync.TryFlush(directory);
        return target;
    }
}
