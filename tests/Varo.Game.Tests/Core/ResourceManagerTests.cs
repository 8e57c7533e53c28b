/*
 * Checks how ResourceManager hands out assets, both at once through Load and over later frames
 * through LoadAsync. A prefab asked for as a GameObject is instantiated into the scene, a sprite
 * is returned as the shared loaded asset, and a wrong type or unknown path gives null.
 * GameWithTemplate runs first, because it registers the prefab that TemplatePath refers to;
 * ProbesInScene then counts the copies made as a side effect. LoadInBackground turns the callback
 * form into a plain result by ticking the session.
 */
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Core;

public class ResourceManagerTests
{
    private const string TemplatePath = "prefabs/Probe";

    private static TestGame GameWithTemplate()
    {
        var game = TestGame.Create();
        game.Scene.Assets.RegisterPrefab(TemplatePath, new Prefab("Probe", () => new GameObject("Probe")));
        return game;
    }

    /// <summary>
    /// Looks at root objects only, so a copy placed under a parent would not be counted.
    /// </summary>
    private static int ProbesInScene(TestGame game) => game.Scene.Roots.Count(r => r.Name == "Probe");

    [Fact]
    public void ATemplateComesBackAsAFreshObjectInTheSceneEachTime()
    {
        using var game = GameWithTemplate();

        var first = ResourceManager.Instance.Load<GameObject>(TemplatePath);
        var second = ResourceManager.Instance.Load<GameObject>(TemplatePath);

        Assert.NotNull(first);
        Assert.NotSame(first, second);
        Assert.True(first.ActiveInHierarchy && second!.ActiveInHierarchy);
        Assert.Equal(2, ProbesInScene(game));
    }

    [Fact]
    public void OtherAssetsComeBackAsLoadedAndNothingFoundIsNone()
    {
        using var game = GameWithTemplate();

        var bed = ResourceManager.Instance.Load<Sprite>("sprites/bed");
        Assert.NotNull(bed);
        // The same reference comes back, unlike a prefab, which gives a new object per call.
        Assert.Same(bed, ResourceManager.Instance.Load<Sprite>("sprites/bed"));
        Assert.Null(ResourceManager.Instance.Load<Sprite>("sprites/no_such_thing"));
        Assert.Null(ResourceManager.Instance.Load<GameObject>("prefabs/NoSuchThing"));
        // A template is not a sprite: nothing is handed out and nothing is made.
        Assert.Null(ResourceManager.Instance.Load<Sprite>(TemplatePath));
        Assert.Null(ResourceManager.Instance.Load<Prefab>(TemplatePath));
        Assert.Equal(0, ProbesInScene(game));
    }

    [Theory]
    [InlineData("sprites/no_such_thing", false)]
    [InlineData("sprites/bed", true)]
    public void ASpriteLoadedInTheBackgroundArrivesInALaterFrame(string path, bool found)
    {
        using var game = GameWithTemplate();
        var (sprite, frames) = LoadInBackground<Sprite>(game, path);

        Assert.True(frames >= 1);
        // A failed load still calls back, with null, so the missing path ends the wait just as the
        // found one does.
        Assert.Equal(found, sprite != null);
        if (found) Assert.Same(ResourceManager.Instance.Load<Sprite>(path), sprite);
    }

    [Fact]
    public void ATemplateLoadedInTheBackgroundArrivesAsAFreshObject()
    {
        using var game = GameWithTemplate();
        var (probe, frames) = LoadInBackground<GameObject>(game, TemplatePath);

        Assert.True(frames >= 1);
        Assert.NotNull(probe);
        Assert.Equal("Probe", probe.Name);
        Assert.Equal(1, ProbesInScene(game));
    }

    /// <summary>Starts a background load and ticks until its callback comes: the result and the frames waited.</summary>
    private static (T? Asset, int Frames) LoadInBackground<T>(TestGame game, string path) where T : class
    {
        int calls = 0;
        T? result = null;
        ResourceManager.Instance.LoadAsync<T>(path, asset =>
        {
            calls++;
            result = asset;
        });
        Assert.Equal(0, calls); // never inside the call
        int frames = 0;
        // The cap of 500 frames turns a callback that never comes into a failed assertion instead
        // of an endless loop.
        while (calls == 0 && frames < 500)
        {
            game.Session.Tick(0.016f);
            frames++;
            if (calls == 0) Thread.Sleep(1); // the file is read on a worker thread
        }
        // Runs on after the first callback, so that a late second one would raise calls to 2 and
        // fail the next check.
        game.Session.Run(0.1f);
        Assert.Equal(1, calls);
        return (result, frames);
    }
}
