using Varo.Engine.Assets;
using Varo.Engine.Audio;
using Varo.Engine.Input;
using Varo.Engine.Physics;
using Varo.Engine.Rendering;
using Varo.Engine.Tweens;
using Varo.Engine.UI;

namespace Varo.Engine;

/// <summary>One running scene: its objects, its time, its frame loop. Nothing in it is static, so a test
/// can run a scene on a fake clock while another scene exists.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();
    private readonly List<(GameObject Target, double At)> _pendingDestroy = new();

    public Scene(SceneServices services)
    {
        Services = services;
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        DelayedCalls = new DelayedCalls(this);
        Tweens = new TweenRunner();
        Physics = new Physics2D();
        Audio = new AudioSystem(services.Audio, services.Log);
        Events = new EventSystem(this);
    }

    public SceneServices Services { get; }
    public FrameTime Time { get; } = new();
    public InputState Input { get; } = new();
    public ScreenInfo Screen { get; } = new();
    public RoutineRunner Routines { get; }
    public DelayedCalls DelayedCalls { get; }
    public TweenRunner Tweens { get; }
    public Physics2D Physics { get; }
    public AudioSystem Audio { get; }
    public EventSystem Events { get; }
    internal Lifecycle Lifecycle { get; }

    public Log Log => Services.Log;
    public IClock Clock => Services.Clock;
    public IRandomSource Random => Services.Random;
    public SettingsStore Store => Services.Store;
    public AssetStore Assets => Services.Assets;

    public IReadOnlyList<GameObject> Roots => _roots;
    public bool IsRunning => Lifecycle.Running;
    public bool HasQuit { get; private set; }

    private readonly List<Camera> _cameras = new();

    /// <summary>The camera the world is drawn through: the first enabled one tagged "MainCamera", else any.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (int i = 0; i < _cameras.Count; i++)
                if (_cameras[i].GameObject.Tag == "MainCamera") return _cameras[i];
            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    internal void AddCamera(Camera camera) => _cameras.Add(camera);
    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    /// <summary>Raised by the game to ask the host to close the window (the scene has already quit).</summary>
    public event Action? QuitRequested;

    /// <summary>Raised by the game to ask its host for a new game in place of this one; the host starts it between
    /// frames, and this scene runs on until then (or for good, when the host cannot).</summary>
    public event Action? NewGameRequested;

    /// <summary>Creation and enable steps of every active object, in hierarchy order.</summary>
    public void Start()
    {
        if (Lifecycle.Running) return;
        using var saved = Store.Batch();
        Lifecycle.Running = true;
        foreach (var root in _roots.ToArray()) Lifecycle.Activate(root);
    }

    /// <summary>One frame of <paramref name="realSeconds"/> real time. What the frame changes in the store is saved
    /// together: a crash leaves the file as it stood between two frames, never halfway through a purchase.</summary>
    public void Tick(float realSeconds)
    {
        if (!Lifecycle.Running || HasQuit) return;
        using var saved = Store.Batch();
        Time.Advance(realSeconds);
        Lifecycle.Updates.Commit();
        Lifecycle.LateUpdates.Commit();

        Events.Process();
        Physics.Step();
        Lifecycle.RunStarts();

        RunTicks(Lifecycle.Updates, late: false);
        Routines.Step();
        DelayedCalls.Step();
        Tweens.Step(Time.DeltaTime, Time.UnscaledDeltaTime);
        RunTicks(Lifecycle.LateUpdates, late: true);

        ProcessDestroys(endOfFrame: true);
        Input.EndFrame();
    }

    private static void RunTicks(TickList list, bool late)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c == null || !c.IsSwitchedOn) continue;
            if (late) c.LateUpdate();
            else c.Update();
        }
    }

    public GameObject Instantiate(Prefab template, Transform? parent = null)
    {
        var obj = template.Build();
        if (parent != null) obj.Transform.SetParent(parent, worldPositionStays: false);
        else AddRoot(obj);
        return obj;
    }

    /// <summary>Destroys the object and its children at the end of this frame (or after the delay, in scaled time).</summary>
    public void Destroy(GameObject target, float delaySeconds = 0)
    {
        if (target.IsDestroyed) return;
        _pendingDestroy.Add((target, Time.Time + Math.Max(0, delaySeconds)));
    }

    private void ProcessDestroys(bool endOfFrame)
    {
        if (_pendingDestroy.Count == 0) return;
        double now = Time.Time;
        for (int i = 0; i < _pendingDestroy.Count; i++)
        {
            var (target, at) = _pendingDestroy[i];
            if (endOfFrame && at > now) continue;
            DestroyNow(target);
        }
        _pendingDestroy.RemoveAll(p => p.Target.IsDestroyed);
    }

    private void DestroyNow(GameObject target)
    {
        if (target.IsDestroyed) return;
        if (Lifecycle.Running) Lifecycle.Destroy(target);
        else MarkDestroyed(target);
        if (target.Transform.Parent != null) target.Transform.DetachFromParent();
        else _roots.Remove(target);
    }

    private static void MarkDestroyed(GameObject go)
    {
        go.IsDestroyed = true;
        foreach (var c in go.Components) c.IsDestroyed = true;
        for (int i = 0; i < go.Transform.ChildCount; i++) MarkDestroyed(go.Transform.GetChild(i).GameObject);
    }

    /// <summary>Quitting: every destroy step runs, then the settings store is written out.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        using (Store.Batch())
        {
            foreach (var root in _roots.ToArray()) DestroyNow(root);
        }
        _pendingDestroy.Clear();
        HasQuit = true;
        Lifecycle.Running = false;
        Store.FlushAndWait(TimeSpan.FromSeconds(5));
    }

    public void RequestNewGame() => NewGameRequested?.Invoke();

    /// <summary>The game's way out (a declined consent, a quit button): quit, then tell the host.</summary>
    public void QuitApplication()
    {
        Quit();
        QuitRequested?.Invoke();
    }

    /// <summary>An object by a path of names ("MainPanel/AddTimeBtn"); the first name may be anywhere in the
    /// scene, inactive objects included. A single name finds the first object of that name.</summary>
    public GameObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var head = slash < 0 ? path : path[..slash];
        foreach (var root in _roots)
        {
            var found = FindByName(root.Transform, head, slash < 0 ? null : path[(slash + 1)..]);
            if (found != null) return found.GameObject;
        }
        return null;
    }

    private static Transform? FindByName(Transform t, string name, string? rest)
    {
        if (t.IsDestroyed) return null;
        if (t.GameObject.Name == name)
        {
            var hit = rest == null ? t : t.Find(rest);
            if (hit != null) return hit;
        }
        for (int i = 0; i < t.ChildCount; i++)
        {
            var found = FindByName(t.GetChild(i), name, rest);
            if (found != null) return found;
        }
        return null;
    }

    internal void AddRoot(GameObject obj)
    {
        if (obj.Scene == this && _roots.Contains(obj)) return;
        AddRootOnly(obj);
        SetScene(obj);
        if (Lifecycle.Running && obj.ActiveInHierarchy) Lifecycle.Activate(obj);
    }

    internal void AddRootOnly(GameObject obj)
    {
        if (!_roots.Contains(obj)) _roots.Add(obj);
    }

    internal void RemoveRoot(GameObject obj) => _roots.Remove(obj);
    internal int RootIndex(GameObject obj) => _roots.IndexOf(obj);

    internal void ForgetObject(GameObject go)
    {
        Tweens.KillTarget(go);
        Physics.Forget(go);
    }

    private void SetScene(GameObject go)
    {
        go.Scene = this;
        for (int i = 0; i < go.Transform.ChildCount; i++) SetScene(go.Transform.GetChild(i).GameObject);
    }
}
