using Varo.Engine;
using Varo.Engine.Audio;
using Varo.Engine.Rendering;
using Varo.Game.Scenes;

namespace Varo.Game;

/// <summary>How to start one running game. The desktop host fills in the real services; tests use the defaults
/// with a fake clock and a fixed seed.</summary>
public sealed class GameOptions
{
    /// <summary>The player's data folder (settings store, log). Created when missing.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>The read-only content folder (fonts, sprites, audio, data). Found next to the program when null.</summary>
    public string? ContentDirectory { get; init; }

    public IClock Clock { get; init; } = new SystemClock();
    public int Seed { get; init; } = Environment.TickCount;
    public IAudioBackend Audio { get; init; } = new SilentAudio();
    public ITextMeasurer TextMeasurer { get; init; } = new ApproximateTextMeasurer();

    /// <summary>The shape the screen is laid out for; the host fits the view to its aspect.</summary>
    public ScreenShape Shape { get; init; } = ScreenShape.Portrait;

    private readonly int? _screenWidth, _screenHeight;

    /// <summary>The view's first size in pixels; the shape's reference resolution unless the host says.</summary>
    public int ScreenWidth { get => _screenWidth ?? Shape.ReferenceWidth; init => _screenWidth = value; }

    public int ScreenHeight { get => _screenHeight ?? Shape.ReferenceHeight; init => _screenHeight = value; }

    private readonly string _scene = SceneCatalog.Game;

    /// <summary>The scene to run: "game", the apartment game, or "templates", the gallery of the panel templates.</summary>
    public string Scene
    {
        get => _scene;
        init => _scene = SceneCatalog.IsKnown(value) ? value
            : throw new ArgumentException(SceneCatalog.Unknown(value), nameof(Scene));
    }

    /// <summary>The developer's keys work (M: 10,000 coins). On for the harness and the tests; the desktop host turns
    /// them off in a Release build unless started with --cheats.</summary>
    public bool Cheats { get; init; } = true;

    /// <summary>Also echo log lines to the console (debug runs of the desktop host).</summary>
    public bool LogToConsole { get; init; }

    /// <summary>More receivers of the log lines from the very first one (the desktop host's stderr).</summary>
    public IReadOnlyList<Action<string>> LogSinks { get; init; } = [];

    /// <summary>The lock on <see cref="DataDirectory"/> when the host took it already; the session owns it from
    /// then on. When null the session takes it itself.</summary>
    public DataFolderLock? FolderLock { get; init; }
}
