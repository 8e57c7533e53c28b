using Varo.Engine;
using Varo.Engine.UI;
using Varo.Game;
using Varo.Game.Scenes;

namespace Varo.Game.Tests.Support;

/// <summary>A real game on a fake clock in a fresh data folder, restartable on the same folder.</summary>
internal sealed class TestGame : IDisposable
{
    public static readonly DateTime Morning = new(2026, 12, 23, 9, 0, 0);

    private readonly string _scene;
    private readonly bool _frontScreens;

    private TestGame(string directory, ManualClock clock, string scene, bool frontScreens)
    {
        Directory = directory;
        Clock = clock;
        _scene = scene;
        _frontScreens = frontScreens;
        Session = Start();
    }

    public string Directory { get; private set; }
    public ManualClock Clock { get; }
    public GameSession Session { get; private set; }
    public Scene Scene => Session.Scene;

    /// <summary>A new install. Unless <paramref name="frontScreens"/> asks for them, the game starts past the loading
    /// cover and the consent dialog, at the main screen.</summary>
    public static TestGame Create(string scene = SceneCatalog.Game, bool frontScreens = false) =>
        new(System.IO.Directory.CreateTempSubdirectory("varo-game-").FullName, new ManualClock(Morning), scene, frontScreens);

    /// <summary>A new block whose player has done the first-run guide, so the visitor comes on time.</summary>
    public static TestGame PastTheGuide() => FromSave(store => store.SetInt("OneGuide", 5));

    /// <summary>A game whose saved state was written beforehand, as an earlier run would have left it; on
    /// <paramref name="clock"/>, a UTC one at <see cref="Morning"/> unless given.</summary>
    public static TestGame FromSave(Action<SettingsStore> write, string scene = SceneCatalog.Game, bool frontScreens = false, ManualClock? clock = null)
    {
        var directory = System.IO.Directory.CreateTempSubdirectory("varo-game-").FullName;
        using (var store = SettingsStore.Open(directory, new Log())) write(store);
        return new TestGame(directory, clock ?? new ManualClock(Morning), scene, frontScreens);
    }

    private GameSession Start()
    {
        var session = GameSession.Start(new GameOptions { DataDirectory = Directory, Clock = Clock, Seed = 1, Scene = _scene });
        if (!_frontScreens && _scene == SceneCatalog.Game) PassFrontScreens(session);
        return session;
    }

    /// <summary>Takes away the loading cover and accepts the consent dialog, which stand over the whole screen at
    /// start; the game then runs and saves as after a player's 同意.</summary>
    public static void PassFrontScreens(GameSession session)
    {
        session.Find("LoadingPanel")!.SetActive(false);
        if (session.Find("PrivacyPolicyPanel") is { ActiveSelf: true } consent) consent.GetComponent<PrivacyPolicyPanel>()!.ConSentBtnClick();
    }

    /// <summary>Quits as the player would and starts again on the same saved game, <paramref name="away"/> later
    /// by the clock; <paramref name="whileStopped"/> can set the clock meanwhile.</summary>
    public void Restart(TimeSpan away = default, Action<ManualClock>? whileStopped = null)
    {
        Session.Dispose();
        Clock.Advance(away);
        whileStopped?.Invoke(Clock);
        Session = Start();
    }

    /// <summary>Starts again, <paramref name="away"/> later, from the save as a crash at this moment leaves it: what
    /// the store held after the last frame, with no step of a quit. The stopped game is left in a folder of its own.</summary>
    public void CrashAndRestart(TimeSpan away = default)
    {
        Assert.True(Scene.Store.FlushAndWait(TimeSpan.FromSeconds(5)));
        var copy = System.IO.Directory.CreateTempSubdirectory("varo-game-").FullName;
        File.Copy(Path.Combine(Directory, "settings.json"), Path.Combine(copy, "settings.json"));
        Session.Dispose();
        DeleteFolder();
        Directory = copy;
        Clock.Advance(away);
        Session = Start();
    }

    /// <summary>Frames of real play: the wall clock moves with them, as it does for a player.</summary>
    public void RunLive(float seconds, float frameSeconds = 0.1f)
    {
        int frames = (int)MathF.Round(seconds / frameSeconds);
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(frameSeconds));
            Session.Tick(frameSeconds);
        }
    }

    /// <summary>Answers the dialogs that come by themselves — the come-back panel after a restart, the visitor every
    /// 90 s — as a player would, so they cover nothing afterwards.</summary>
    public void AnswerDialogs()
    {
        if (Panel<ComeBackPanel>().IsOpen) Assert.True(Session.Click("ComeBackPanel/BG/CloseBtn"));
        if (Panel<EmergencyPanel>() is { isDian: false } visitor && visitor.GameObject.ActiveInHierarchy)
            Assert.True(Session.Click("EmergencyPanel/EmergBG/GetBtn"));
        Session.Run(1.5f); // the claim's close and the pop-outs
    }

    /// <summary>A press and release at the centre of the element at <paramref name="path"/>, as a finger would, even on
    /// a greyed button (which may say why it does nothing). False, and nothing pressed, when another element is on top.</summary>
    public bool Press(string path)
    {
        var target = Session.Find(path);
        if (target?.RectTransform is not { } rect || target.GetComponentInParent<Canvas>() is not { } canvas) return false;
        var screen = canvas.ToScreen(rect.TransformPoint(new System.Numerics.Vector3(rect.Rect.Center, 0)));
        var hit = Scene.Events.RaycastTopmost(screen);
        bool onTarget = false;
        for (var t = hit?.Transform; t != null && !onTarget; t = t.Parent) onTarget = t == target.Transform;
        if (!onTarget) return false;
        Scene.Input.SetPointer(screen, held: true);
        Session.Tick(0);
        Scene.Input.SetPointer(screen, held: false);
        Session.Tick(0);
        return true;
    }

    /// <summary>The amount and caption of the income pop-up floated last (each floats over the earlier ones).</summary>
    public (string Amount, string Caption) LastIncomePopUp()
    {
        var pops = Session.Find("MainPanel/RentPreParent")!.Transform;
        var pop = pops.GetChild(pops.ChildCount - 1);
        string Text(int child) => pop.GetChild(child).GameObject.GetComponent<Varo.Engine.UI.Label>()!.Text;
        return (Text(MainPanel.PopAmount), Text(MainPanel.PopCaption));
    }

    public T Panel<T>() where T : MiniToolsBasePanel => MiniToolsUIManager.Instance!.GetPanel<T>()!;

    public T Get<T>(string path) where T : class =>
        Session.Find(path)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} at '{path}'");

    public void Dispose()
    {
        Session.Dispose();
        DeleteFolder();
    }

    private void DeleteFolder()
    {
        try { System.IO.Directory.Delete(Directory, recursive: true); }
        catch (IOException) { /* a leftover temp folder is harmless */ }
    }
}
