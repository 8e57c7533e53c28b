using System.Collections;

namespace Varo.Engine;

/// <summary>A running routine. Yield one from another routine to wait for it to finish.</summary>
public sealed class Routine : IAsyncRequest
{
    private readonly Stack<IEnumerator> _frames = new();
    private object? _wait;
    private double _resumeAt;
    private bool _realtime;
    private int _lastFrame = -1;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _frames.Push(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    /// <summary>Runs steps until the routine waits or ends. Returns false when it has ended.</summary>
    internal bool Step(FrameTime time)
    {
        if (IsDone) return false;
        // A routine started during this frame's ticks already ran its first step: its wait begins next frame.
        if (time.FrameCount == _lastFrame) return true;
        _lastFrame = time.FrameCount;
        if (!Ready(time)) return true;
        _wait = null;
        while (_frames.Count > 0)
        {
            if (IsDone) return false;
            var top = _frames.Peek();
            if (!top.MoveNext())
            {
                _frames.Pop();
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                _frames.Push(nested); // a nested routine's first step runs at once
                continue;
            }
            Wait(yielded, time); // even a finished request waits a frame: callbacks never run inside the start call
            return true;
        }
        IsDone = true;
        return false;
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
