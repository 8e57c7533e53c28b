using System.Globalization;

namespace Varo.Engine;

/// <summary>
/// The settings file set in one directory: "settings.json", its previous good version "settings.json.bak",
/// the "settings.json.tmp" a write goes through, and broken files set aside as "*.broken-&lt;UTC stamp&gt;".
/// A save that cannot be read is renamed away and kept for a human, never overwritten or deleted.
/// </summary>
internal sealed class SettingsFile
{
    public const string FileName = "settings.json";

    private readonly string _directory;
    private readonly string _mainPath;
    private readonly string _backupPath;
    private readonly string _tempPath;
    private readonly Log _log;
    private readonly List<string> _setAside = new();
    // Broken files whose renaming failed at load; a write renames them first so it never replaces one.
    private readonly List<string> _stillToSetAside = new();
    private bool _directorySyncWarned;

    public SettingsFile(string directory, Log log)
    {
        _directory = Path.GetFullPath(directory);
        _mainPath = Path.Combine(_directory, FileName);
        _backupPath = _mainPath + ".bak";
        _tempPath = _mainPath + ".tmp";
        _log = log;
    }

    public bool LoadedFromBackup { get; private set; }

    public IReadOnlyList<string> SetAsideFiles => _setAside;

    public Dictionary<string, SettingsValue> Load()
    {
        Directory.CreateDirectory(_directory);
        RemoveStrayTemp();

        var main = Read(_mainPath, out var values);
        if (main == FileState.Good) return values;
        if (main == FileState.Broken) SetAsideAtLoad(_mainPath);

        var backup = Read(_backupPath, out values);
        if (backup == FileState.Good)
        {
            LoadedFromBackup = true;
            _log.Warn($"settings loaded from the backup {_backupPath}");
            return values;
        }
        if (backup == FileState.Broken) SetAsideAtLoad(_backupPath);

        if (main == FileState.Broken || backup == FileState.Broken)
            _log.Error($"no readable settings in {_directory}; starting empty, broken files kept: {string.Join(", ", _setAside.Concat(_stillToSetAside))}");
        return values;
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
            if (File.Exists(_mainPath)) File.Move(_mainPath, _backupPath, overwrite: true);
            File.Move(_tempPath, _mainPath, overwrite: true);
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

    private FileState Read(string path, out Dictionary<string, SettingsValue> values)
    {
        values = new Dictionary<string, SettingsValue>();
        if (!File.Exists(path)) return FileState.Missing;
        string problem;
        try
        {
            var dropped = new List<string>();
            if (SettingsJson.TryRead(File.ReadAllBytes(path), out values, out problem, dropped))
            {
                foreach (var value in dropped) _log.Warn($"settings file {path}: {value}; that value is dropped, the rest kept");
                return FileState.Good;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        _log.Warn($"settings file {path} is unreadable: {problem}");
        return FileState.Broken;
    }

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
        string stamp = DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        string target = $"{path}.broken-{stamp}";
        for (int n = 1; File.Exists(target); n++) target = $"{path}.broken-{stamp}-{n}";
        File.Move(path, target, overwrite: false);
        _setAside.Add(target);
        _log.Warn($"broken settings file {path} set aside as {target}");
    }

    private enum FileState
    {
        Missing,
        Good,
        Broken,
    }
}
