using System.Collections;

namespace Varo.Engine;

/// <summary>
/// Base of every behaviour on a scene object. The steps, in the order the scene runs them:
/// <list type="number">
/// <item><see cref="Awake"/> once, the first time the object is active in a running scene (all of a scene's
/// creation steps run before any first tick; inside the SetActive(true) that first activates an object).</item>
/// <item><see cref="OnEnable"/> right after the creation step and at every later activation.</item>
/// <item><see cref="Start"/> once, before the first per-frame tick.</item>
/// <item>Each frame: <see cref="Update"/>, then routines and delayed calls, tweens, then <see cref="LateUpdate"/>.</item>
/// <item><see cref="OnDisable"/> on deactivation; <see cref="OnDestroy"/> when destroyed (at the end of the frame,
/// or when the game quits).</item>
/// </list>
/// Only components that override Update or LateUpdate are ticked.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public bool IsDestroyed { get; internal set; }

    /// <summary>The running scene. Only valid once the object is in one (creation step onwards).</summary>
    public Scene Scene => GameObject.Scene ?? throw new InvalidOperationException($"'{GameObject.Name}' is not in a scene");
    public FrameTime Time => Scene.Time;

    internal bool Awoken;
    internal bool Started;
    internal bool IsSwitchedOn; // enable step ran and no disable step since

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            GameObject?.Scene?.Lifecycle.OnEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Starts a routine owned by this component; its first step runs before this returns.</summary>
    public Routine StartRoutine(IEnumerator routine) => Scene.Routines.Start(this, routine);

    /// <summary>Starts the routine method of that name (no argument, or one).</summary>
    public Routine StartRoutine(string methodName, object? argument = null) =>
        Scene.Routines.Start(this, ReflectedCalls.MakeRoutine(this, methodName, argument));

    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopAllRoutines() => Scene.Routines.StopAll(this);

    /// <summary>Calls the method of that name after <paramref name="delaySeconds"/> of scaled time.</summary>
    public void Invoke(string methodName, float delaySeconds) =>
        Scene.DelayedCalls.Add(this, methodName, delaySeconds, repeatSeconds: -1);

    public void InvokeRepeating(string methodName, float delaySeconds, float repeatSeconds) =>
        Scene.DelayedCalls.Add(this, methodName, delaySeconds, repeatSeconds);

    public void CancelInvoke(string? methodName = null) => Scene.DelayedCalls.Cancel(this, methodName);
    public bool IsInvoking(string methodName) => Scene.DelayedCalls.IsPending(this, methodName);

    public GameObject Instantiate(Prefab template, Transform? parent = null) => Scene.Instantiate(template, parent);
    public void Destroy(GameObject target, float delaySeconds = 0) => Scene.Destroy(target, delaySeconds);
}
