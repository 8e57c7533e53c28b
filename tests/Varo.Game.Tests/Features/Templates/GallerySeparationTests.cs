/*
 * Keeps the game scene and the templates gallery apart, in the objects they hold and in the keys
 * they save. Everything walks a scene from its roots, GalleryKinds names what belongs to the
 * gallery, and the two main tests check one scene each from opposite sides. Both read
 * settings.json after Quit, when the session has saved.
 */
using Varo.Engine;
using Varo.Game.Scenes;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Features.Templates;

public class GallerySeparationTests
{
    /// <summary>
    /// Compared by exact type, so a subclass needs its own entry. A panel added to the gallery must
    /// be listed here or the second test fails once the scene holds it.
    /// </summary>
    private static readonly Type[] GalleryKinds =
    [
        typeof(GamePanel), typeof(WinPanel), typeof(FailPanel), typeof(SkinTrialPanel), typeof(RecordingPanel),
        typeof(ResurgencePanel), typeof(RoulettePanel), typeof(SudokuPanel), typeof(ShopPanel), typeof(LevelManager),
        typeof(TemplatesMenuPanel), typeof(TemplatesTip),
    ];

    /// <summary>
    /// Inactive objects are included because panels that are closed still exist in the scene.
    /// </summary>
    private static List<Component> Everything(Scene scene) =>
        scene.Roots.SelectMany(r => r.GetComponentsInChildren<Component>(includeInactive: true)).ToList();

    [Fact]
    public void TheGameHoldsNothingOfTheGalleryAndItsSaveGetsNoneOfItsKeys()
    {
        using var game = TestGame.Create();
        game.Session.Run(2);

        Assert.DoesNotContain(Everything(game.Scene), c => GalleryKinds.Contains(c.GetType()));
        game.Session.Quit();
        var saved = File.ReadAllText(Path.Combine(game.Directory, "settings.json"));
        // The quotes belong to the search: without them, keys that merely end in Level, such as an
        // upgrade's, would match too.
        Assert.DoesNotContain("\"Level\"", saved);
        Assert.DoesNotContain("ButtonDatasList", saved);
    }

    [Fact]
    public void TheGalleryHoldsNoneOfTheGamesPanelsOrManagers()
    {
        using var game = Gallery.Create();
        game.Open<ShopPanel>();

        var components = Everything(game.Scene);
        Assert.All(components.OfType<MiniToolsBasePanel>(), p => Assert.Contains(p.GetType(), GalleryKinds));
        Assert.DoesNotContain(components, c => c is GameManager or MainPanel or UpgradeManager or TenantManager or RoomData);
        Assert.Null(game.Scene.MainCamera);
        game.Session.Quit();
        Assert.DoesNotContain("\"Coin\"", File.ReadAllText(Path.Combine(game.Directory, "settings.json")));
    }

    [Fact]
    public void AnUnknownSceneIsRefusedBeforeAnythingStarts()
    {
        // The options object itself throws, so no session exists yet; the message must list the
        // valid scene names.
        var error = Assert.Throws<ArgumentException>(() => new GameOptions { DataDirectory = "unused", Scene = "menu" });
        Assert.Contains("game, templates", error.Message);
        Assert.Equal(SceneCatalog.Game, new GameOptions { DataDirectory = "unused" }.Scene);
    }
}
