namespace Varo.Engine;

/// <summary>Whether a key name read from a settings file is one the game uses.</summary>
public delegate bool SettingsKeyTest(ReadOnlySpan<char> name);

/// <summary>
/// What a store takes in from its file, and the game's own check of what it loaded. The bounds keep a damaged or
/// hostile file from making every later save huge: a save is rewritten every second while the game runs.
/// </summary>
public sealed record SettingsOptions
{
    public static readonly SettingsOptions Default = new();

    /// <summary>A larger file is not read at all: set aside as broken.</summary>
    public long MaxFileBytes { get; init; } = 64L << 20;

    /// <summary>A longer string value is dropped.</summary>
    public int MaxStringLength { get; init; } = 64 * 1024;

    /// <summary>Keys that <see cref="IsKnown"/> does not know are kept up to this many; the rest are dropped.</summary>
    public int MaxUnknownKeys { get; init; } = 1000;

    /// <summary>The game's keys; null takes every key as known.</summary>
    public SettingsKeyTest? IsKnown { get; init; }

    /// <summary>When set, the first save of each day by this clock is also copied into the backups folder (see
    /// <see cref="SaveBackups"/>); null keeps no daily copies.</summary>
    public IClock? DailyCopiesBy { get; init; }

    /// <summary>Runs on the loaded values before the store saves anything, and returns how many it had to mend.</summary>
    public Func<SettingsStore, int>? Check { get; init; }

    /// <summary>A key name longer than this is no key of any game: dropped without reading it.</summary>
    public const int MaxKeyLength = 256;
}
