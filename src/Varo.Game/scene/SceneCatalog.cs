using Varo.Engine;

namespace Varo.Game.Scenes;

/// <summary>The scenes a session can run: the apartment game, and the gallery of the panel framework's templates.</summary>
public static class SceneCatalog
{
    public const string Game = "game";
    public const string Templates = "templates";

    public static IReadOnlyList<string> Names { get; } = [Game, Templates];

    /// <summary>
    /// The match is exact and case-sensitive: "game" passes, while "Game" or null does not.
    /// </summary>
    public static bool IsKnown(string name) => name is Game or Templates;

    public static string Unknown(string name) => $"no scene is called '{name}'; the scenes are {string.Join(", ", Names)}";

    /// <param name="cheats">The developer's keys work (M: 10,000 coins).</param>
    public static void Build(string name, Scene scene, bool cheats)
    {
        switch (name)
        {
            case Templates:
                TemplatesScene.Build(scene);
                break;
            case Game:
                GameScene.Build(scene, cheats);
                break;
            default:
                throw new ArgumentException(Unknown(name), nameof(name));
        }
        // Every scene has the framework's update hub, last of the roots.
        new GameObject(scene, "MonoController").AddComponent<MonoController>();
    }
}
