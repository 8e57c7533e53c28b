/*
 * Turns changes of active and enabled state into component steps, and keeps the two tick lists and
 * the queue of components awaiting their first tick in line with them. Activation, enabling and
 * adding a component all lead to SwitchOn; deactivation, disabling and destruction lead to
 * SwitchOff. The flags on each component (Awoken, IsSwitchedOn, Started) make repeated requests
 * harmless, which matters because user steps can call back in here. Until Running is set, state
 * changes run no steps.
 */
namespace Varo.Engine;

/// <summary>Runs creation, enable, first-tick, disable and destroy steps by the rules in <see cref="Component"/>.</summary>
internal sealed class Lifecycle
{
    private readonly Scene _scene;
    private readonly List<Component> _awaitingStart = new();
    /// <summary>
    /// Shared by nested walks like a stack: each appends from its own start index and trims back to
    /// it, so a step that activates another object leaves the outer walk's entries in place.
    /// </summary>
    private readonly List<GameObject> _walk = new();
    internal readonly TickList Updates = new();
    internal readonly TickList LateUpdates = new();

    public Lifecycle(Scene scene) => _scene = scene;

    public bool Running { get; set; }

    public void OnActiveChanged(GameObject go, bool isActive)
    {
        if (!Running) return;
        if (isActive) Activate(go);
        else Deactivate(go);
    }

    public void OnComponentAdded(Component c)
    {
        if (Running && c.GameObject.ActiveInHierarchy) SwitchOn(c);
    }

    public void OnEnabledChanged(Component c)
    {
        if (!Running || !c.GameObject.ActiveInHierarchy || c.IsDestroyed) return;
        if (c.Enabled) SwitchOn(c);
        else SwitchOff(c);
    }

    /// <summary>Creation and enable steps for every active object under <paramref name="root"/>, in hierarchy order.
    /// The list is taken first, since a creation step may change the hierarchy.</summary>
    public void Activate(GameObject root)
    {
        int start = _walk.Count;
        CollectActive(root, _walk);
        for (int i = start; i < _walk.Count; i++)
        {
            var go = _walk[i];
            // Indexed, with the count read afresh, because a creation step may add components to
            // this object. One already switched on when added is passed over by SwitchOn.
            for (int k = 0; k < go.Components.Count; k++)
            {
                var c = go.Components[k];
                if (!go.ActiveInHierarchy) break;
                SwitchOn(c);
            }
        }
        _walk.RemoveRange(start, _walk.Count - start);
    }

    public void Deactivate(GameObject root)
    {
        int start = _walk.Count;
        CollectAll(root, _walk);
        for (int i = start; i < _walk.Count; i++)
        {
            var go = _walk[i];
            foreach (var c in go.Components) SwitchOff(c);
            _scene.Routines.StopAll(go);
        }
        _walk.RemoveRange(start, _walk.Count - start);
    }

    private void SwitchOn(Component c)
    {
        if (c.IsDestroyed || c is Transform) return;
        if (!c.Awoken)
        {
            // Set before the call, so an Awake that toggles its own object does not run a second
            // time.
            c.Awoken = true;
            c.Awake();
            // If Awake deactivated the object, the enable step is left for the next activation.
            if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        }
        if (!c.Enabled || c.IsSwitchedOn) return;
        c.IsSwitchedOn = true;
        c.OnEnable();
        if (!c.IsSwitchedOn) return; // the enable step switched it off again
        var ticks = TickOverrides.Of(c.GetType());
        if (ticks.Update) Updates.Add(c);
        if (ticks.LateUpdate) LateUpdates.Add(c);
        // Switching off and on before the first tick can list a component twice; the Started check
        // in RunStarts still gives it one Start.
        if (!c.Started) _awaitingStart.Add(c);
    }

    private void SwitchOff(Component c)
    {
        if (!c.IsSwitchedOn) return;
        // Cleared before OnDisable runs, so a disable step that deactivates its own object returns
        // at the guard above.
        c.IsSwitchedOn = false;
        Updates.Remove(c);
        LateUpdates.Remove(c);
        c.OnDisable();
    }

    /// <summary>First ticks, due before this frame's per-frame ticks.</summary>
    public void RunStarts()
    {
        // The count is read on each pass, so components switched on by a Start get theirs in the
        // same run.
        for (int i = 0; i < _awaitingStart.Count; i++)
        {
            var c = _awaitingStart[i];
            if (c.Started || !c.IsSwitchedOn || c.IsDestroyed) continue;
            c.Started = true;
            c.Start();
        }
        // Components switched off before their first tick stay listed and start once they are on
        // again.
        _awaitingStart.RemoveAll(c => c.Started || c.IsDestroyed);
    }

    public void Destroy(GameObject root)
    {
        int start = _walk.Count;
        CollectAll(root, _walk);
        // The whole subtree is disabled before the first OnDestroy, so disable steps still find
        // the other components undestroyed.
        for (int i = start; i < _walk.Count; i++)
            foreach (var c in _walk[i].Components) SwitchOff(c);
        for (int i = start; i < _walk.Count; i++)
        {
            var go = _walk[i];
            foreach (var c in go.Components)
            {
                if (c.IsDestroyed) continue;
                c.IsDestroyed = true;
                // A component whose object was never active had no Awake, so it gets no OnDestroy
                // either.
                if (c.Awoken) c.OnDestroy();
            }
            go.IsDestroyed = true;
            _scene.ForgetObject(go);
        }
        _walk.RemoveRange(start, _walk.Count - start);
    }

    private static void CollectActive(GameObject go, List<GameObject> into)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        into.Add(go);
        for (int i = 0; i < go.Transform.ChildCount; i++) CollectActive(go.Transform.GetChild(i).GameObject, into);
    }

    private static void CollectAll(GameObject go, List<GameObject> into)
    {
        if (go.IsDestroyed) return;
        into.Add(go);
        for (int i = 0; i < go.Transform.ChildCount; i++) CollectAll(go.Transform.GetChild(i).GameObject, into);
    }
}
