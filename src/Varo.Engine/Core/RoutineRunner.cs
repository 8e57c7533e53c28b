using System.Collections;

namespace Varo.Engine;

/// <summary>All running routines of a scene. Each routine belongs to a component and stops when that
/// component's object is deactivated or destroyed.</summary>
public sealed class RoutineRunner
{
    private readonly Scene _scene;
    private readonly List<Routine> _running = new();

    internal RoutineRunner(Scene scene) => _scene = scene;

    public int Count => _running.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = Make(owner, body);
        if (!owner.GameObject.ActiveInHierarchy)
        {
            _scene.Log.Warn($"routine not started: '{owner.GameObject.Name}' is inactive");
            routine.Stop();
            routine.Release();
            return routine;
        }
        if (routine.Step(_scene.Time))
        {
            routine.IsListed = true;
            _running.Add(routine);
        }
        else routine.Release();
        return routine;
    }

    // A reusable body brings its own routine, free again once the runner let go of it.
    private static Routine Make(Component owner, IEnumerator body)
    {
        if (body is not RoutineBody reusable) return new Routine(owner, body);
        if (reusable.Kept is { IsListed: true })
            throw new InvalidOperationException($"{body.GetType().Name} is already running; take another from its pool");
        reusable.InUse = true;
        if (reusable.Kept == null) reusable.Kept = new Routine(owner, body);
        else reusable.Kept.Begin(owner, body);
        return reusable.Kept;
    }

    /// <summary>One frame: resumes every routine whose wait is over. Routines started during this
    /// step already ran their first step and wait for the next frame.</summary>
    internal void Step()
    {
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _running[i];
            if (r.IsDone || r.Owner.IsDestroyed || !r.Owner.GameObject.ActiveInHierarchy) { r.Stop(); continue; }
            r.Step(_scene.Time);
        }
        RemoveDone();
    }

    // In place and in order, handing finished bodies back as they go.
    private void RemoveDone()
    {
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (!r.IsDone)
            {
                _running[kept++] = r;
                continue;
            }
            r.IsListed = false;
            r.Release();
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _running)
            if (r.Owner == owner) r.Stop();
    }

    internal void StopAll(GameObject go)
    {
        foreach (var r in _running)
            if (r.Owner.GameObject == go) r.Stop();
    }
}
