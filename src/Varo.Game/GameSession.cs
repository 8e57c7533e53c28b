using System.Numerics;
using Varo.Engine;
using Varo.Engine.Assets;
using Varo.Engine.Input;
using Varo.Engine.Rendering;
using Varo.Engine.UI;
using Varo.Game.Scenes;

namespace Varo.Game;

/// <summary>
/// One running game: the store opened, the scene built and started, the frame loop. The desktop host and
/// the tests drive the same object; the operations below are also what an autoplay script can do.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly SceneRenderer _renderer = new();
    private LogFile? _logFile;
    private DataFolderLock? _folderLock;
    private bool _newGameAsked;

    private GameSession(Scene scene, GameOptions options)
    {
        Options = options;
        Scene = Attach(scene);
    }

    /// <summary>The running game's scene; a new game puts another in its place.</summary>
    public Scene Scene { get; private set; }

    public GameOptions Options { get; }

    /// <summary>When, by <see cref="GameOptions.Clock"/>'s real time, the game began to count time as its own:
    /// the time away before it has been settled. A host measures its first frame from here, so the moments the
    /// start took are neither lost nor counted twice.</summary>
    public TimeSpan StartedAt { get; private init; }
    public Log Log => Scene.Log;
    public IReadOnlyList<string> Sounds => Scene.Audio.Played;

    /// <summary>False while nothing may be kept in the data folder (the consent dialog waits for its answer): the
    /// host then leaves its own files unwritten too.</summary>
    public bool KeepsData => !Scene.Store.WritesHeld;

    /// <summary>Raised with the seconds the host did not feed as frames (the machine slept, the window was
    /// held): the game settles that time itself rather than taking one giant frame.</summary>
    public event Action<double>? TimeSkipped;

    /// <summary>The game asked to close the window (the scene has already quit).</summary>
    public event Action? QuitRequested;

    /// <summary>Starts a game on <see cref="GameOptions.DataDirectory"/>; throws <see cref="DataFolderBusyException"/>,
    /// touching nothing, while another game runs on that folder.</summary>
    public static GameSession Start(GameOptions options)
    {
        Directory.CreateDirectory(options.DataDirectory);
        var log = new Log();
        foreach (var sink in options.LogSinks) log.AddSink(sink);
        var folderLock = options.FolderLock ?? DataFolderLock.TryTake(options.DataDirectory, log)
            ?? throw new DataFolderBusyException(options.DataDirectory);
        try
        {
            return StartLocked(options, log, folderLock);
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
    }

    private static GameSession StartLocked(GameOptions options, Log log, DataFolderLock folderLock)
    {
        var logFile = LogFile.Open(options.DataDirectory, out var logProblem);
        if (logFile != null) log.AddSink(logFile.Write);
        else log.Warn($"log file not opened: {logProblem}");
        if (options.LogToConsole) log.AddSink(Console.WriteLine);
        var content = options.ContentDirectory ?? ContentLocator.Find();
        var store = OpenStore(options, log, consentCarried: false);
        var scene = BuildScene(options, log, store, content, options.ScreenWidth, options.ScreenHeight);
        var startedAt = GameManager.Instance?.exitRecord?.StartElapsed ?? options.Clock.Elapsed;
        return new GameSession(scene, options) { _logFile = logFile, _folderLock = folderLock, StartedAt = startedAt };
    }

    /// <summary>The save of <paramref name="options"/>' folder, checked. A new game carries the consent the player
    /// gave the folder (<paramref name="consentCarried"/>) instead of asking again.</summary>
    private static SettingsStore OpenStore(GameOptions options, Log log, bool consentCarried) =>
        SettingsStore.Open(options.DataDirectory, log, new SettingsOptions
        {
            IsKnown = SaveKeyRegistry.IsKnown,
            DailyCopiesBy = options.Clock,
            Check = loaded =>
            {
                if (consentCarried) SaveKeys.PrivacyConsent.Set(loaded, 1);
                // Before anything can change: until the player agrees, the game keeps nothing in the data folder.
                if (options.Scene == SceneCatalog.Game && !PrivacyPolicyPanel.Given(loaded))
                {
                    loaded.HoldWrites();
                    log.Info("consent not given yet: nothing is saved until it is");
                }
                return SavedValueCheck.Run(loaded, log);
            },
        });

    private static Scene BuildScene(GameOptions options, Log log, SettingsStore store, string content, int screenWidth, int screenHeight)
    {
        var scene = new Scene(new SceneServices
        {
            Log = log,
            Clock = options.Clock,
            Random = new SeededRandom(options.Seed),
            Store = store,
            Assets = new AssetStore(content, log),
            Audio = options.Audio,
            TextMeasurer = options.TextMeasurer,
            PersistentDataPath = options.DataDirectory,
            ContentPath = content,
        });
        scene.Screen.ReferenceResolution = options.Shape.ReferenceResolution;
        scene.Screen.Resize(screenWidth, screenHeight);
        GameContext.Begin(scene);
        log.Info($"game starting: scene '{options.Scene}', data '{options.DataDirectory}', content '{content}'");
        SceneCatalog.Build(options.Scene, scene, options.Cheats);
        scene.Start();
        return scene;
    }

    private Scene Attach(Scene scene)
    {
        scene.QuitRequested += () => QuitRequested?.Invoke();
        scene.NewGameRequested += () => _newGameAsked = true;
        return scene;
    }

    /// <summary>Puts a new game in place of this one, on the same folder and without a new consent: the save as it
    /// stands is first moved into the backups folder, and nothing of the old game is written after that. When the
    /// save cannot be written or moved the game plays on as it was, and says so; nothing is lost either way.</summary>
    private void StartNewGame()
    {
        var old = Scene;
        var store = old.Store;
        var restart = MiniToolsUIManager.Instance!.GetPanel<RestartPanel>();
        // That version is to find its save where it left it, as for every other way out.
        if (store.NewerVersion != null)
        {
            restart.NotStarted("the save is a newer version's");
            return;
        }
        if (!store.FlushAndWait(TimeSpan.FromSeconds(5)))
        {
            restart.NotStarted($"the save could not be written: {store.SaveProblem}");
            return;
        }
        store.HoldWrites();
        string? kept;
        try
        {
            kept = SaveBackups.MoveSaveAside(Options.DataDirectory, Options.Clock.Now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            store.ReleaseWrites();
            restart.NotStarted($"the save could not be moved into {SaveBackups.FolderName}: {e.Message}");
            return;
        }
        Log.Info(kept == null ? "new game: there was no save to keep" : $"new game: the last one is kept as {kept}");
        // The sound switches are the player's, not the game's: the new one starts as they were left.
        bool music = SettingPanel.isAudio, effects = SettingPanel.isShake;
        old.Quit();
        store.Dispose();
        GameContext.End(old);

        var fresh = OpenStore(Options, Log, consentCarried: true);
        Scene = Attach(BuildScene(Options, Log, fresh, old.Services.ContentPath, old.Screen.Width, old.Screen.Height));
        var settings = MiniToolsUIManager.Instance!.GetPanel<SettingPanel>();
        settings.SetMusic(music);
        settings.SetEffects(effects);
    }

    // Every frame the session runs goes through here: a new game asked for during it starts right after it.
    private void Frame(float seconds)
    {
        Scene.Tick(seconds);
        if (!_newGameAsked) return;
        _newGameAsked = false;
        StartNewGame();
    }

    /// <summary>One frame of <paramref name="realSeconds"/>.</summary>
    public void Tick(float realSeconds) => Frame(realSeconds);

    /// <summary>Frames of a fixed length until <paramref name="seconds"/> of real time have passed.</summary>
    public void Run(float seconds, float frameSeconds = 1 / 60f)
    {
        int frames = (int)MathF.Round(seconds / frameSeconds);
        for (int i = 0; i < frames; i++) Frame(frameSeconds);
    }

    /// <summary>Time that passed without frames (the machine slept with the game open): settled by the game as
    /// time away, then reported through <see cref="TimeSkipped"/>.</summary>
    public void SkipTime(double seconds)
    {
        if (seconds <= 0) return;
        Log.Info($"skipped {seconds:0.0} s without frames");
        // Saved as one, like a frame: the offer, the builds counted down and the new exit time. The gallery of
        // templates has no game clock, so nothing to settle there.
        using (Scene.Store.Batch()) GameManager.Instance?.SettleSkippedTime(seconds);
        TimeSkipped?.Invoke(seconds);
    }

    public GameObject? Find(string path) => Scene.Find(path);

    /// <summary>Press and release at the element's centre through the event system. False, and nothing
    /// pressed, when nothing clickable of that element is there: inactive, covered, or not interactable.</summary>
    public bool Click(string path) => Find(path) is { } target && Click(target);

    /// <summary>The same for an object in hand (one of several that share a name).</summary>
    public bool Click(GameObject target)
    {
        if (!target.IsAlive() || !target.ActiveInHierarchy || target.RectTransform is not { } rect) return false;
        if (target.GetComponent<Button>() is { Interactable: false }) return false;
        var canvas = target.GetComponentInParent<Canvas>();
        if (canvas == null) return false;
        var screen = canvas.ToScreen(rect.TransformPoint(new Vector3(rect.Rect.Center, 0)));
        var hit = Scene.Events.RaycastTopmost(screen);
        if (hit == null || ClickHandlerOf(hit) != target) return false;
        Press(screen);
        return true;
    }

    private static GameObject? ClickHandlerOf(GameObject hit)
    {
        for (var t = hit.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<IPointerClickHandler>() != null) return t.GameObject;
        return null;
    }

    /// <summary>A tap at a world point (press and release there). True when a UI element took it.</summary>
    public bool TapWorld(float x, float y)
    {
        var camera = Scene.MainCamera;
        if (camera == null) return false;
        var s = camera.WorldToScreenPoint(new Vector3(x, y, 0));
        var screen = new Vector2(s.X, s.Y);
        // The camera's touch surface lies under the whole world; only what stands on it counts as taken.
        bool hit = Scene.Events.RaycastTopmost(screen) is { } h && h.GetComponent<InputManager>() == null;
        Press(screen);
        return hit;
    }

    private void Press(Vector2 screen)
    {
        Scene.Input.SetPointer(screen, held: true);
        Frame(0);
        Scene.Input.SetPointer(screen, held: false);
        Frame(0);
    }

    /// <summary>Holds the pointer at <paramref name="from"/>, moves it to <paramref name="to"/> (screen pixels)
    /// over <paramref name="seconds"/>, and releases it.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.5f, float frameSeconds = 1 / 60f)
    {
        int frames = Math.Max(1, (int)MathF.Round(seconds / frameSeconds));
        Scene.Input.SetPointer(from, held: true);
        Frame(frameSeconds);
        for (int i = 1; i <= frames; i++)
        {
            Scene.Input.SetPointer(Vector2.Lerp(from, to, (float)i / frames), held: true);
            Frame(frameSeconds);
        }
        Scene.Input.SetPointer(to, held: false);
        Frame(frameSeconds);
    }

    /// <summary>Two fingers around <paramref name="center"/> moving from one distance apart to another.</summary>
    public void Pinch(Vector2 center, float startDistance, float endDistance, float seconds = 0.5f, float frameSeconds = 1 / 60f)
    {
        int frames = Math.Max(1, (int)MathF.Round(seconds / frameSeconds));
        var axis = new Vector2(0.5f, 0);
        Vector2 a = center - axis * startDistance, b = center + axis * startDistance;
        Scene.Input.SetTouches([new Touch(0, a, Vector2.Zero, TouchPhase.Began), new Touch(1, b, Vector2.Zero, TouchPhase.Began)]);
        Frame(frameSeconds);
        for (int i = 1; i <= frames; i++)
        {
            float d = startDistance + (endDistance - startDistance) * i / frames;
            Vector2 na = center - axis * d, nb = center + axis * d;
            var phase = i == frames ? TouchPhase.Ended : TouchPhase.Moved;
            Scene.Input.SetTouches([new Touch(0, na, na - a, phase), new Touch(1, nb, nb - b, phase)]);
            a = na;
            b = nb;
            Frame(frameSeconds);
        }
    }

    public void PressKey(Key key)
    {
        Scene.Input.KeyDown(key);
        Frame(0);
        Scene.Input.KeyUp(key);
    }

    public void Resize(int width, int height) => Scene.Screen.Resize(width, height);

    /// <summary>Fills the draw list for the host. No game logic runs here.</summary>
    public void Render(DrawList list) => _renderer.Render(Scene, list);

    /// <summary>Destroy steps, exit time, and the store written to disk.</summary>
    public void Quit()
    {
        if (Scene.HasQuit) return;
        Log.Info("game quitting");
        Scene.Quit();
    }

    public void Dispose()
    {
        Quit();
        Scene.Store.Dispose();
        GameContext.End(Scene);
        _logFile?.Dispose();
        _logFile = null;
        _folderLock?.Dispose();
        _folderLock = null;
    }
}
