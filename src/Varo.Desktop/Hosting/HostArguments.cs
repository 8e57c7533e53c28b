using Varo.Engine;
using Varo.Game.Scenes;

namespace Varo.Desktop.Hosting;

/// <summary>The command line of the desktop program.</summary>
/// <param name="NoDrawCache">Every frame drawn whole, for telling a stale screen of the host's from one of the game's.</param>
/// <param name="Cheats">The developer's keys work in a Release build too (a Debug build always has them).</param>
internal sealed record HostArguments(string? DataDirectory, string? AutoplayScript, string? ContentDirectory, string Scene = SceneCatalog.Game,
    bool NoDrawCache = false, bool Cheats = false)
{
    public const string Usage = "usage: Varo.Desktop [--data-dir DIR] [--autoplay FILE] [--content-dir DIR] [--scene game|templates] [--no-draw-cache] [--cheats]";

    /// <summary>The folder of the gallery's own saved state, beside the game's save, when no --data-dir is given.</summary>
    public const string TemplatesFolder = "templates";

    /// <summary>The parsed arguments, or null with <paramref name="error"/> saying what was wrong.</summary>
    public static HostArguments? Parse(IReadOnlyList<string> args, out string? error)
    {
        string? data = null, autoplay = null, content = null;
        string scene = SceneCatalog.Game;
        bool noDrawCache = false, cheats = false;
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            if (name is "--no-draw-cache" or "--cheats")
            {
                noDrawCache |= name == "--no-draw-cache";
                cheats |= name == "--cheats";
                continue;
            }
            if (name is not ("--data-dir" or "--autoplay" or "--content-dir" or "--scene"))
            {
                error = $"unknown argument '{name}'";
                return null;
            }
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                error = $"{name} needs a value";
                return null;
            }
            string value = args[++i];
            switch (name)
            {
                case "--data-dir": data = value; break;
                case "--autoplay": autoplay = value; break;
                case "--scene" when !SceneCatalog.IsKnown(value):
                    error = SceneCatalog.Unknown(value);
                    return null;
                case "--scene": scene = value; break;
                default: content = value; break;
            }
        }
        error = null;
        return new HostArguments(data, autoplay, content, scene, noDrawCache, cheats);
    }

    /// <summary>Where the chosen scene keeps its data when no --data-dir is given: the game in the player's data
    /// folder, the gallery in a folder of its own inside it, so it never touches the game's save.</summary>
    public string DefaultDataDirectory()
    {
        var game = DataDirectories.DefaultPersistent();
        return Scene == SceneCatalog.Templates ? Path.Combine(game, TemplatesFolder) : game;
    }
}
