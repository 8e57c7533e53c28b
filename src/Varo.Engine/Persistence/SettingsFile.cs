using System.Globalization;

namespace Varo.Engine;

/// <summary>
/// The settings file set in one directory: "settings.json", its previous good version "settings.json.bak",
/// the "settings.json.tmp" a write goes through, broken files set aside as "*.broken-&lt;UTC stamp&gt;", and copies of
/// a file as it was read before the load mended some of it, "settings.json.before-repair-&lt;UTC stamp&gt;" (the
/// last few kept). A save that cannot be read is renamed away and kept for a human, never overwritten or deleted;
/// a save of a newer version of the game is read as a copy and never written over.
/// </summary>
internal sealed class SettingsFile
{
    public const string FileName = "settings.json";
    public const string BeforeRepair = FileName + ".before-repair-";

    /// <summary>Copies of files as read before a repair that are kept; older ones are removed.</summary>
    public const int RepairCopiesKept = 5;

    private readonly string _directory;
    private readonly string _mainPath;
    private readonly string _backupPath;
    private readonly string _tempPath;
    private readonly Log _log;
    private readonly SettingsOptions _options;
    private readonly List<string> _setAside = new();
    // Broken files whose renaming failed at load; a write renames them first so it never replaces one.
    private readonly List<string> _stillToSetAside = new();
    private bool _directorySyncWarned;
    // The loaded file's bytes, until the check after the load is done with them.
    private byte[]? _loadedBytes;
    private string? _loadedPath;
    // The main file needed repairs: the first write replaces it rather than making it the backup.
    private bool _replaceMain;

    public SettingsFile(string directory, Log log, SettingsOptions options)
    {
        _options = options;
        _directory = Path.GetFullPath(directory);
        _mainPath = Path.Combine(_directory, FileName);
        _backupPath = _mainPath + ".bak";
        _tempPath = _mainPath + ".tmp";
        _log = log;
    }

    public bool LoadedFromBackup { get; private set; }

    /// <summary>Set when the save was written by a newer version of the game: it is read, never written over.</summary>
    public string? NewerVersion { get; private set; }

    /// <summary>Values of the loaded file that were left out.</summary>
    public int DroppedOnLoad { get; private set; }

    public IReadOnlyList<string> SetAsideFiles => _setAside;

    public Dictionary<string, SettingsValue> Load()
    {
        Directory.CreateDirectory(_directory);
        RemoveStrayTemp();

        var main = Read(_mainPath);
        if (main.State is FileState.Good or FileState.Newer) return Take(main, _mainPath);
        if (main.State == FileState.Broken) SetAsideAtLoad(_mainPath);

        var backup = Read(_backupPath);
        if (backup.State is FileState.Good or FileState.Newer)
        {
            LoadedFromBackup = true;
            _log.Warn($"settings loaded from the backup {_backupPath}");
            return Take(backup, _backupPath);
        }
        if (backup.State == FileState.Broken) SetAsideAtLoad(_backupPath);

        if (main.State == FileState.Broken || backup.State == FileState.Broken)
            _log.Error($"no readable settings in {_directory}; starting empty, broken files kept: {string.Join(", ", _setAside.Concat(_stillToSetAside))}");
        return new Dictionary<string, SettingsValue>();
    }

    private Dictionary<string, SettingsValue> Take(Loaded loaded, string path)
    {
        var read = loaded.Read!;
        if (loaded.State == FileState.Newer)
        {
            NewerVersion = $"{path} was written by a newer version of the game (format {read.Format}, this one reads {SettingsJson.Format})";
            _log.Warn($"{NewerVersion}; playing on a copy in memory, and the file is never written over");
            return read.Values;
        }
        DroppedOnLoad = read.DroppedCount;
        foreach (var line in read.Dropped) _log.Warn($"settings file {path}: {line}; the rest is kept");
        if (read.Dropped.Count == SettingsJsonReader.DroppedLines) _log.Warn($"settings file {path}: {read.DroppedCount:N0} values dropped in all");
        _loadedBytes = loaded.Bytes;
        _loadedPath = path;
        return read.Values;
    }

    /// <summary>Keeps the loaded file as it was read, before the load's repairs reach the disk, and, once kept, it
    /// never becomes the backup. One copy a start; returns its path, or null when none could be made.</summary>
    public string? KeepCopyAsLoaded()
    {
        if (_loadedBytes == null || _loadedPath == null) return null;
        string target = StampedName(BeforeRepair);
        try
        {
            using (var stream = new FileStream(target, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(_loadedBytes);
                stream.Flush(flushToDisk: true);
            }
            // Only with the copy made: without it the file as read had better become the backup than go.
            _replaceMain = _loadedPath == _mainPath;
            RemoveOldRepairCopies();
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"cannot keep the settings as read in {target}: {e.Message}");
            return null;
        }
        finally
        {
            ForgetLoaded();
        }
    }

    /// <summary>The loaded bytes are not needed any more.</summary>
    public void ForgetLoaded()
    {
        _loadedBytes = null;
        _loadedPath = null;
    }

    private void RemoveOldRepairCopies()
    {
        var copies = Directory.GetFiles(_directory, BeforeRepair + "*").OrderBy(File.GetLastWriteTimeUtc).ThenBy(p => p, StringComparer.Ordinal).ToList();
        foreach (var old in copies.Take(Math.Max(0, copies.Count - RepairCopiesKept))) TryDelete(old);
    }

    /// <summary>Replaces the file with <paramref name="json"/> so that a crash at any moment leaves a complete
    /// main or backup file. Throws on I/O errors; the writer logs and retries.</summary>
    public void Write(ReadOnlySpan<byte> json)
    {
        foreach (string path in _stillToSetAside) SetAside(path);
        _stillToSetAside.Clear();

        try
        {
            using (var stream = new FileStream(_tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(json);
                stream.Flush(flushToDisk: true);
            }
            // Between these two renames there is no main file; loading then takes the backup.
            if (File.Exists(_mainPath) && !_replaceMain) File.Move(_mainPath, _backupPath, overwrite: true);
            File.Move(_tempPath, _mainPath, overwrite: true);
            _replaceMain = false;
        }
        catch
        {
            // A full disk leaves a cut-off temp file; the game still holds every value and writes again later.
            TryDelete(_tempPath);
            throw;
        }

        if (!DirectorySync.TryFlush(_directory) && !_directorySyncWarned)
        {
            _directorySyncWarned = true;
            _log.Warn($"cannot sync directory {_directory}; a power cut may undo the last settings write");
        }
    }

    private Loaded Read(string path)
    {
        if (!Path.Exists(path) && !IsLink(path)) return new Loaded(FileState.Missing, null, null);
        var bytes = RegularFile.ReadAll(path, _options.MaxFileBytes, out string? problem);
        if (bytes != null)
        {
            var read = SettingsJsonReader.Read(bytes, _options);
            if (read.Problem.Length == 0) return new Loaded(read.IsNewer ? FileState.Newer : FileState.Good, read, bytes);
            problem = read.Problem;
        }
        _log.Warn($"settings file {path} is unreadable: {problem}");
        return new Loaded(FileState.Broken, null, null);
    }

    // A link to nothing is no file, but something is there under the name that a write cannot replace cleanly.
    private static bool IsLink(string path) => new FileInfo(path).LinkTarget != null;

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: the load step removes it next time.
        }
    }

    private void RemoveStrayTemp()
    {
        if (!File.Exists(_tempPath)) return;
        try
        {
            File.Delete(_tempPath);
            _log.Info($"removed {_tempPath} left by an interrupted write");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next write truncates it anyway.
            _log.Warn($"cannot remove {_tempPath}: {e.Message}");
        }
    }

    private void SetAsideAtLoad(string path)
    {
        try
        {
            SetAside(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _stillToSetAside.Add(path);
            _log.Error($"cannot set aside broken {path}: {e.Message}");
        }
    }

    private void SetAside(string path)
    {
        string target = StampedName(path + ".broken-");
        // A folder under the file's name is moved aside like a file.
        if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget == null) Directory.Move(path, target);
        else File.Move(path, target, overwrite: false);
        _setAside.Add(target);
        _log.Warn($"broken settings file {path} set aside as {target}");
    }

    // prefix + the UTC time, with a number after it when that name is taken.
    private string StampedName(string prefix)
    {
        if (!Path.IsPathRooted(prefix)) prefix = Path.Combine(_directory, prefix);
        string stamp = DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        string target = prefix + stamp;
        for (int n = 1; Path.Exists(target); n++) target = $"{prefix}{stamp}-{n}";
        return target;
    }

    private enum FileState
    {
        Missing,
        Good,
        Newer,
        Broken,
    }

    private sealed record Loaded(FileState State, SettingsRead? Read, byte[]? Bytes);
}
