using System.Numerics;
using Varo.Engine;
using Varo.Engine.Assets;

namespace Varo.Engine.Tests;

/// <summary>A headless scene on a fake clock, an in-memory store and fixed randomness.</summary>
internal static class TestScene
{
    /// <summary>On a 1080 × 1920 view laid out at 1080 × 1920, so canvas units are pixels until a test resizes it.</summary>
    public static Scene Create(string? contentRoot = null)
    {
        var log = new Log();
        var scene = new Scene(new SceneServices
        {
            Log = log,
            Clock = new ManualClock(new DateTime(2026, 12, 23, 9, 0, 0)),
            Random = new SeededRandom(7),
            Store = SettingsStore.OpenInMemory(log),
            Assets = new AssetStore(contentRoot ?? AppContext.BaseDirectory, log),
            PersistentDataPath = Path.GetTempPath(),
            ContentPath = contentRoot ?? AppContext.BaseDirectory,
        });
        scene.Screen.ReferenceResolution = new Vector2(1080, 1920);
        scene.Screen.Resize(1080, 1920);
        return scene;
    }

    /// <summary>Runs frames of a fixed length.</summary>
    public static void Run(this Scene scene, float seconds, float frame = 1 / 60f)
    {
        for (float t = 0; t < seconds - 1e-6f; t += frame) scene.Tick(frame);
    }
}
