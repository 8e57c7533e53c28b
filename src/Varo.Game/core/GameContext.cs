using Varo.Engine;

namespace Varo.Game;

/// <summary>
/// The running game of this process. The game's own statics (singletons, the wallet) assume one game at a
/// time, so a new game clears them before its scene is built; tests that start games run one after another.
/// </summary>
public static class GameContext
{
    private static readonly List<Action> Resets = new();

    public static Scene? Scene { get; private set; }

    public static Scene Current => Scene ?? throw new InvalidOperationException("no game is running");

    /// <summary>Registers a way to clear one piece of static game state (called from static constructors).</summary>
    internal static void OnReset(Action reset)
    {
        lock (Resets) Resets.Add(reset);
    }

    internal static void Begin(Scene scene)
    {
        Action[] resets;
        lock (Resets) resets = Resets.ToArray();
        foreach (var reset in resets) reset();
        Scene = scene;
    }

    internal static void End(Scene scene)
    {
        if (Scene == scene) Scene = null;
    }
}
