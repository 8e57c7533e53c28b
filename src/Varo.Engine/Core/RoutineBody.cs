using System.Collections;

namespace Varo.Engine;

/// <summary>
/// A routine written out as its own step method instead of an iterator, so that one object serves start after
/// start: a component that runs the same routine again and again (a tenant's countdown, say) takes a free body
/// from its <see cref="RoutinePool{T}"/>, arms it and starts it, and gets it back when the routine ends, is
/// stopped or dies with its object. Such a start allocates nothing, where an iterator method makes a new
/// object each call. The runner keeps one <see cref="Routine"/> per body, so each start hands out the same one.
/// </summary>
public abstract class RoutineBody : IEnumerator
{
    internal bool InUse;
    internal Routine? Kept;

    /// <summary>What the last step yielded: null waits a frame, and the waits of an iterator work the same.</summary>
    public object? Current { get; protected set; }

    /// <summary>One step; false when the routine is over.</summary>
    public abstract bool MoveNext();

    void IEnumerator.Reset() => throw new NotSupportedException();

    internal static void HandBack(IEnumerator body)
    {
        if (body is not RoutineBody reusable) return;
        reusable.InUse = false;
        reusable.Current = null;
    }
}

/// <summary>The bodies of one routine of one component: a free one, or a new one while all are running.</summary>
public sealed class RoutinePool<T> where T : RoutineBody, new()
{
    private readonly List<T> _bodies = new();

    public int Count => _bodies.Count;

    public T Take()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            if (_bodies[i].InUse) continue;
            _bodies[i].InUse = true;
            return _bodies[i];
        }
        var body = new T { InUse = true };
        _bodies.Add(body);
        return body;
    }
}
