using Varo.Engine;
using Varo.Engine.Assets;

namespace Varo.Bench;

/// <summary>A headless scene on a fixed clock and seed, as the benchmarks need it.</summary>
internal static class BenchScene
{
    public static Scene Create()
    {
        var log = new Log();
        var scene = new Scene(new SceneServices
        {
            Log = log,
            Clock = new ManualClock(new DateTime(2026, 1, 1)),
            Random = new SeededRandom(1),
            Store = SettingsStore.OpenInMemory(log),
            Assets = new AssetStore(AppContext.BaseDirectory, log),
            PersistentDataPath = Path.GetTempPath(),
            ContentPath = AppContext.BaseDirectory,
        });
        scene.Screen.Resize(1080, 1920);
        return scene;
    }
}
