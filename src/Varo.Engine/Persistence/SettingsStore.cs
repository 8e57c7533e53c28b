namespace Varo.Engine;

/// <summary>
/// The game's saved state: int, float and string values by key. Reads and writes touch memory only;
/// a background writer saves changes to "settings.json" within about a second, or at once on
/// <see cref="Flush"/>. A value read as another type than it was stored with gives the default.
/// </summary>
public sealed class SettingsStore : IDisposable
{
    private readonly SettingsMap _values;
    private SettingsWriter? _writer;
    // What the load left for later: the check asked for the writes to be held before the writer began.
    private SettingsFile? _file;
    private Log? _log;
    private int _mendedOnLoad;
    private bool _holdFromStart;

    private SettingsStore(SettingsMap values, bool loadedFromBackup, IReadOnlyList<string> setAsideFiles)
    {
        _values = values;
        LoadedFromBackup = loadedFromBackup;
        SetAsideFiles = setAsideFiles;
    }

    /// <summary>True when "settings.json" was missing or broken and the previous good file was loaded.</summary>
    public bool LoadedFromBackup { get; }

    /// <summary>Paths the broken files were renamed to while loading.</summary>
    public IReadOnlyList<string> SetAsideFiles { get; }

    /// <summary>Why progress is not reaching the disk (read-only folder, full disk…); null while saving works.
    /// Cleared by the next write that succeeds.</summary>
    public string? SaveProblem => _writer?.Problem;

    /// <summary>Set when the save is from a newer version of the game: its values were read as a copy, and the save
    /// files are never written, so that version finds its save as it left it.</summary>
    public string? NewerVersion { get; private init; }

    /// <summary>Where the file was kept as it was read, when the load dropped or mended values; null otherwise.</summary>
    public string? CopyBeforeRepair { get; private set; }

    public static SettingsStore OpenInMemory(Log log)
    {
        log.Info("settings kept in memory only");
        return new SettingsStore(new SettingsMap(new()), false, []);
    }

    /// <summary>Loads "settings.json" from <paramref name="directory"/> (created when missing), falling back
    /// to its backup when it is broken, and runs the options' check on what it loaded before anything is saved.
    /// Never throws for a bad file: the worst case is an empty store.</summary>
    public static SettingsStore Open(string directory, Log log, SettingsOptions? options = null)
    {
        options ??= SettingsOptions.Default;
        var file = new SettingsFile(directory, log, options);
        var values = new SettingsMap(file.Load());
        long loaded = values.Version;
        var store = new SettingsStore(values, file.LoadedFromBackup, file.SetAsideFiles.ToArray()) { NewerVersion = file.NewerVersion };
        int mended = options.Check?.Invoke(store) ?? 0;
        if (file.NewerVersion != null) return store;

        store._file = file;
        store._log = log;
        store._mendedOnLoad = file.DroppedOnLoad + mended;
        // While writes are held the file as read stays on the disk anyway; it is copied when they are let go.
        if (!store._holdFromStart) store.KeepCopyIfMended();
        // From the version as loaded, so that the mended values reach the file too.
        var daily = options.DailyCopiesBy is { } clock ? new DailySaveCopies(directory, clock, log) : null;
        store._writer = new SettingsWriter(values, file, log, loaded, store._holdFromStart, daily);
        return store;
    }

    // Before the writer's first write, so that a file the load mended never becomes the backup unkept.
    private void KeepCopyIfMended()
    {
        if (_mendedOnLoad > 0 && _file != null)
        {
            CopyBeforeRepair = _file.KeepCopyAsLoaded();
            if (CopyBeforeRepair != null)
                _log?.Warn($"settings: {(_mendedOnLoad == 1 ? "a value" : $"{_mendedOnLoad:N0} values")} dropped or mended on load; the file as read is kept as {CopyBeforeRepair}");
        }
        _file?.ForgetLoaded();
        _mendedOnLoad = 0;
    }

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGet(key, out var value) && value.Kind == SettingsKind.Int ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGet(key, out var value) && value.Kind == SettingsKind.Float ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGet(key, out var value) && value.Kind == SettingsKind.String ? value.Text : defaultValue;

    public void SetInt(string key, int value) => _values.Set(key, SettingsValue.OfInt(value));

    public void SetFloat(string key, float value) => _values.Set(key, SettingsValue.OfFloat(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _values.Set(key, SettingsValue.OfString(value));
    }

    /// <summary>Stores the decimal digits of <paramref name="number"/> as the string of <paramref name="key"/>, without
    /// making that string: for a string value written many times a second (the exit time). Read back, and in the
    /// file, it is the text <c>number.ToString()</c> gives.</summary>
    public void SetDigits(string key, long number) => _values.Set(key, SettingsValue.OfDigits(number));

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>The type <paramref name="key"/> was stored with; null when it is absent.</summary>
    public SettingsKind? KindOf(string key) => _values.TryGet(key, out var value) ? value.Kind : null;

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    /// <summary>Opens a batch: what changes until it is disposed is saved as one (a purchase's charge with what it
    /// bought). The frame loop holds one for every frame, so the file only ever holds the state between frames.</summary>
    public SettingsBatch Batch() => new(_values);

    /// <summary>True while <see cref="HoldWrites"/> keeps every change in memory.</summary>
    public bool WritesHeld => _writer?.Held ?? _holdFromStart;

    /// <summary>Nothing reaches the disk from now on, flushes and the save at dispose included, until
    /// <see cref="ReleaseWrites"/>: the file set stays as it was found, whatever changes in memory.</summary>
    public void HoldWrites()
    {
        if (_writer != null) _writer.Hold();
        else _holdFromStart = true; // asked by the load's check: the writer begins held
    }

    /// <summary>Ends the hold and saves what waited, at once.</summary>
    public void ReleaseWrites()
    {
        KeepCopyIfMended();
        _writer?.Release();
    }

    /// <summary>Asks the writer to save now and returns at once.</summary>
    public void Flush() => _writer?.RequestFlush();

    /// <summary>Saves now and waits for it (at quit). True when every change so far is on disk, or held back by
    /// <see cref="HoldWrites"/>.</summary>
    public bool FlushAndWait(TimeSpan timeout) => _writer == null || WithoutHolds(() => _writer.FlushAndWait(timeout));

    /// <summary>Saves what is left and stops the writer; later changes stay in memory.</summary>
    public void Dispose()
    {
        if (_writer != null) WithoutHolds(() => { _writer.Dispose(); return true; });
    }

    // A quit from within a frame waits inside the frame's batch: let it go meanwhile, or the writer could never copy.
    private bool WithoutHolds(Func<bool> wait)
    {
        int held = _values.LetGo();
        try
        {
            return wait();
        }
        finally
        {
            _values.TakeBack(held);
        }
    }
}
