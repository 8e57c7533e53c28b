using Varo.Desktop.Audio;
using Varo.Desktop.Text;
using Varo.Engine;
using Varo.Game;

namespace Varo.Desktop.Hosting;

/// <summary>
/// The game built on a worker thread while the framework opens the window and its GL context, which takes about as
/// long: neither needs the other. The window takes the game over before its first frame, on its own thread, and
/// from then on the game runs there alone. A view that comes out another size than the one asked for is resized at
/// the first layout.
/// </summary>
internal sealed class GameStart
{
    private readonly Task<GameSession> _building;

    public GameStart(DesktopStart start, ScreenShape shape, Letterbox view, IClock clock)
    {
        View = view;
        Advances = new GlyphAdvances(start.Fonts);
        _building = Task.Run(() => Build(start, shape, clock));
    }

    /// <summary>The view the game is built for.</summary>
    public Letterbox View { get; }

    public GlyphAdvances Advances { get; }

    /// <summary>The game's sound; the window opens it once the game is built.</summary>
    public MonoGameAudio Audio { get; } = new();

    /// <summary>The game, once built; what stopped the building is thrown here.</summary>
    public GameSession Take() => _building.GetAwaiter().GetResult();

    /// <summary>The game when it was built, for ending it; null when its building failed.</summary>
    public GameSession? TakeIfBuilt()
    {
        try
        {
            return Take();
        }
        catch (Exception)
        {
            return null; // the fault went up from the window's start already, or a fault of the window's own did
        }
    }

    private GameSession Build(DesktopStart start, ScreenShape shape, IClock clock)
    {
        return GameSession.Start(new GameOptions
        {
            Shape = shape,
            ScreenWidth = View.Width,
            ScreenHeight = View.Height,
            DataDirectory = start.DataDirectory,
            Clock = clock,
            Scene = start.Arguments.Scene,
            ContentDirectory = start.ContentDirectory,
            Audio = Audio,
            TextMeasurer = new FontTextMeasurer(Advances),
            LogToConsole = IsDebugBuild,
            Cheats = IsDebugBuild || start.Arguments.Cheats,
            // The player's terminal hears of trouble even where game.log cannot be written.
            LogSinks = [ProblemsToStandardError],
            FolderLock = start.FolderLock,
        });
    }

    private static void ProblemsToStandardError(string line)
    {
        if (line.StartsWith("warn:", StringComparison.Ordinal) || line.StartsWith("error:", StringComparison.Ordinal))
            Console.Error.WriteLine($"Varo.Desktop: {line}");
    }

#if DEBUG
    private const bool IsDebugBuild = true;
#else
    private const bool IsDebugBuild = false;
#endif
}
