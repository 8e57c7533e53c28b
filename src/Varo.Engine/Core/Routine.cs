using System.Collections;

namespace Varo.Engine;

/// <summary>A running routine. Yield one from another routine to wait for it to finish.</summary>
public sealed class Routine : IAsyncRequest
{
    private IEnumerator? _body;
    private Stack<IEnumerator>? _nested; // made at the first nested routine: most never nest
    private object? _wait;
    private double _resumeAt;
    private bool _realtime;
    private int _lastFrame;

    internal Routine(Component owner, IEnumerator body) => Begin(owner, body);

    public Component Owner { get; private set; }
    public bool IsDone { get; private set; }

    /// <summary>Whether the runner holds it: a stopped routine stays listed until the runner's next step.</summary>
    internal bool IsListed { get; set; }

    public void Stop() => IsDone = true;

    /// <summary>Starts over with a new body (a <see cref="RoutineBody"/> keeps its routine from start to start).</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(Owner))]
    internal void Begin(Component owner, IEnumerator body)
    {
        Owner = owner;
        _body = body;
        _nested?.Clear();
        _wait = null;
        _lastFrame = -1;
        IsDone = false;
    }

    /// <summary>Runs steps until the routine waits or ends. Returns false when it has ended.</summary>
    internal bool Step(FrameTime time)
    {
        if (IsDone) return false;
        // A routine started during this frame's ticks already ran its first step: its wait begins next frame.
        if (time.FrameCount == _lastFrame) return true;
        _lastFrame = time.FrameCount;
        if (!Ready(time)) return true;
        _wait = null;
        while (_body != null)
        {
            if (IsDone) return false;
            bool nested = _nested is { Count: > 0 };
            var top = nested ? _nested!.Peek() : _body;
            if (!top.MoveNext())
            {
                if (!nested) break;
                RoutineBody.HandBack(_nested!.Pop());
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator inner)
            {
                (_nested ??= new Stack<IEnumerator>()).Push(inner); // a nested routine's first step runs at once
                continue;
            }
            Wait(yielded, time); // even a finished request waits a frame: callbacks never run inside the start call
            return true;
        }
        IsDone = true;
        return false;
    }

    /// <summary>The runner is done with it: bodies that serve again go back to their owners.</summary>
    internal void Release()
    {
        if (_nested != null)
            while (_nested.Count > 0) RoutineBody.HandBack(_nested.Pop());
        if (_body != null) RoutineBody.HandBack(_body);
        _body = null;
        _wait = null;
    }

    private void Wait(object? yielded, FrameTime time)
    {
        _wait = yielded;
        switch (yielded)
        {
            case WaitForSeconds w:
                _resumeAt = time.Time + w.Seconds;
                _realtime = false;
                break;
            case WaitForSecondsRealtime r:
                _resumeAt = time.UnscaledTime + r.Seconds;
                _realtime = true;
                break;
        }
    }

    private bool Ready(FrameTime time) => _wait switch
    {
        null => true,
        WaitForSeconds or WaitForSecondsRealtime => (_realtime ? time.UnscaledTime : time.Time) >= _resumeAt,
        WaitUntil u => u.Condition(),
        IAsyncRequest request => request.IsDone,
        _ => true, // any other value waits one frame
    };
}
