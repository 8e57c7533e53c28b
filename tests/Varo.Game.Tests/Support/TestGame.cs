using Varo.Engine;
using Varo.Game;

namespace Varo.Game.Tests.Support;

/// <summary>A real game on a fake clock in a fresh data folder, restartable on the same folder.</summary>
internal sealed class TestGame : IDisposable
{
    public static readonly DateTime Morning = new(2026, 12, 23, 9, 0, 0);

    private readonly bool _frontScreens;

    private TestGame(string directory, ManualClock clock, bool frontScreens)
    {
        Directory = directory;
        Clock = clock;
        _frontScreens = frontScreens;
        Session = Start();
    }

    public string Directory { get; }
    public ManualClock Clock { get; }
    public GameSession Session { get; private set; }
    public Scene Scene => Session.Scene;

    /// <summary>A new install. Unless <paramref name="frontScreens"/> asks for them, the game starts past the loading
    /// cover and the consent dialog, at the main screen.</summary>
    public static TestGame Create(bool frontScreens = false) =>
        new(System.IO.Directory.CreateTempSubdirectory("varo-game-").FullName, new ManualClock(Morning), frontScreens);

    /// <summary>A game whose saved state was written beforehand, as an earlier run would have left it.</summary>
    public static TestGame FromSave(Action<SettingsStore> write, bool frontScreens = false)
    {
        var directory = System.IO.Directory.CreateTempSubdirectory("varo-game-").FullName;
        using (var store = SettingsStore.Open(directory, new Log())) write(store);
        return new TestGame(directory, new ManualClock(Morning), frontScreens);
    }

    private GameSession Start()
    {
        var session = GameSession.Start(new GameOptions { DataDirectory = Directory, Clock = Clock, Seed = 1 });
        if (!_frontScreens) PassFrontScreens(session);
        return session;
    }

    /// <summary>Takes away the loading cover and the consent dialog, which stand over the whole screen at start.</summary>
    public static void PassFrontScreens(GameSession session)
    {
        session.Find("LoadingPanel")!.SetActive(false);
        session.Find("PrivacyPolicyPanel")!.SetActive(false);
    }

    /// <summary>Quits as the player would and starts again on the same saved game.</summary>
    public void Restart()
    {
        Session.Dispose();
        Session = Start();
    }

    public T Panel<T>() where T : MiniToolsBasePanel => MiniToolsUIManager.Instance!.GetPanel<T>()!;

    public T Get<T>(string path) where T : class =>
        Session.Find(path)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} at '{path}'");

    public void Dispose()
    {
        Session.Dispose();
        try { System.IO.Directory.Delete(Directory, recursive: true); }
        catch (IOException) { /* a leftover temp folder is harmless */ }
    }
}
