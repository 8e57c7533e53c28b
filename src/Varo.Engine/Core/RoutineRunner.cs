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
        var routine = new Routine(owner, body);
        if (!owner.GameObject.ActiveInHierarchy)
        {
            _scene.Log.Warn($"routine not started: '{owner.GameObject.Name}' is inactive");
            routine.Stop();
            return routine;
        }
        if (routine.Step(_scene.Time)) _running.Add(routine);
        return routine;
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
        _running.RemoveAll(r => r.IsDone);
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
