using System.Numerics;
using System.Runtime.InteropServices;

namespace Varo.Engine.Physics;

/// <summary>
/// Trigger contacts and overlap queries between the scene's switched-on colliders. A few dozen colliders
/// at most, so every pair is tested each step; all lists are kept and reused, so a step allocates nothing.
/// </summary>
public sealed class Physics2D
{
    private readonly List<Collider2D> _colliders = new();
    private readonly Dictionary<long, TriggerContact> _contacts = new();
    private readonly List<long> _ended = new();
    private readonly List<Collider2D> _hits = new();

    // Used as a stack: a handler that quits the game reaches Forget while a delivery is still running.
    private readonly List<TriggerEvent> _events = new();
    private ColliderShape[] _shapes = new ColliderShape[32];
    private int _nextId = 1;
    private int _step;

    internal Physics2D() { }

    /// <summary>Colliders switched on in the scene, in the order they were switched on.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Pairs currently in trigger contact.</summary>
    public int ContactCount => _contacts.Count;

    internal void Register(Collider2D collider)
    {
        if (collider.Id == 0) collider.Id = _nextId++;
        _colliders.Add(collider);
    }

    // The collider's contacts stay until the next step, which ends them and tells the objects.
    internal void Unregister(Collider2D collider) => _colliders.Remove(collider);

    internal void Step()
    {
        _step++;
        int count = _colliders.Count;
        if (_shapes.Length < count) _shapes = new ColliderShape[Math.Max(count, _shapes.Length * 2)];
        for (int i = 0; i < count; i++) _shapes[i] = _colliders[i].WorldShape();

        int start = _events.Count;
        for (int i = 0; i < count; i++)
            for (int j = i + 1; j < count; j++)
                TouchPair(i, j);

        foreach (var pair in _contacts)
            if (pair.Value.Step != _step) _ended.Add(pair.Key);
        EndListedContacts();
        Deliver(start);
    }

    private void TouchPair(int i, int j)
    {
        var a = _colliders[i];
        var b = _colliders[j];
        if (!a.IsTrigger && !b.IsTrigger) return;
        if (a.GameObject == b.GameObject) return;
        if (!_shapes[i].Overlaps(_shapes[j])) return;

        ref var contact = ref CollectionsMarshal.GetValueRefOrAddDefault(_contacts, TriggerContact.Key(a.Id, b.Id), out bool known);
        if (!known)
        {
            contact.A = a;
            contact.B = b;
        }
        contact.Step = _step;
        _events.Add(new TriggerEvent(a, b, known ? TriggerPhase.Stay : TriggerPhase.Enter));
    }

    /// <summary>A destroyed object's contacts end at once, so its partners hear of it in the frame it went
    /// and nothing reports it again.</summary>
    internal void Forget(GameObject go)
    {
        if (_contacts.Count == 0) return;
        foreach (var pair in _contacts)
            if (pair.Value.A.GameObject == go || pair.Value.B.GameObject == go) _ended.Add(pair.Key);
        int start = _events.Count;
        EndListedContacts();
        Deliver(start);
    }

    private void EndListedContacts()
    {
        for (int i = 0; i < _ended.Count; i++)
        {
            _contacts.Remove(_ended[i], out var gone);
            _events.Add(new TriggerEvent(gone.A, gone.B, TriggerPhase.Exit));
        }
        _ended.Clear();
    }

    private void Deliver(int start)
    {
        for (int i = start; i < _events.Count; i++)
        {
            var e = _events[i];
            Tell(e.A, e.B, e.Phase);
            Tell(e.B, e.A, e.Phase);
        }
        _events.RemoveRange(start, _events.Count - start);
    }

    // Only handlers that are switched on hear anything: a hidden or destroyed object is told nothing.
    private static void Tell(Collider2D self, Collider2D other, TriggerPhase phase)
    {
        var components = self.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ITriggerHandler2D handler || !components[i].IsSwitchedOn) continue;
            switch (phase)
            {
                case TriggerPhase.Enter: handler.OnTriggerEnter2D(other); break;
                case TriggerPhase.Stay: handler.OnTriggerStay2D(other); break;
                default: handler.OnTriggerExit2D(other); break;
            }
        }
    }

    /// <summary>Switched-on colliders on the layers of <paramref name="layerMask"/> that overlap the circle,
    /// triggers included, in the order they were switched on.</summary>
    public Collider2D[] OverlapCircleAll(Vector2 center, float radius, int layerMask = ~0)
    {
        var probe = ColliderShape.Circle(center, radius);
        for (int i = 0; i < _colliders.Count; i++)
            if (OnLayers(_colliders[i], layerMask) && _colliders[i].WorldShape().Overlaps(probe)) _hits.Add(_colliders[i]);
        var found = _hits.ToArray();
        _hits.Clear();
        return found;
    }

    /// <summary>As <see cref="OverlapCircleAll"/>, written into <paramref name="results"/>; returns how many,
    /// at most its length.</summary>
    public int OverlapCircle(Vector2 center, float radius, Collider2D[] results, int layerMask = ~0)
    {
        var probe = ColliderShape.Circle(center, radius);
        int found = 0;
        for (int i = 0; i < _colliders.Count && found < results.Length; i++)
            if (OnLayers(_colliders[i], layerMask) && _colliders[i].WorldShape().Overlaps(probe)) results[found++] = _colliders[i];
        return found;
    }

    /// <summary>The first switched-on collider on those layers that contains the point, or none.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = ~0)
    {
        for (int i = 0; i < _colliders.Count; i++)
            if (OnLayers(_colliders[i], layerMask) && _colliders[i].OverlapPoint(point)) return _colliders[i];
        return null;
    }

    private static bool OnLayers(Collider2D collider, int layerMask) => (layerMask & (1 << collider.GameObject.Layer)) != 0;
}
