namespace Varo.Engine.Tweens;

/// <summary>
/// An animation run by the scene's <see cref="TweenRunner"/>: one value driven to an end, or a
/// <see cref="Sequence"/> of other tweens. The start value is read when the tween really starts (after its
/// delay), so a tween queued behind another picks up where that one left off. A finished tween is killed and
/// leaves the runner. A tween keeps running while its target object is inactive, as tween libraries
/// usually do (panels slide out after being hidden); only the target's destruction ends it.
/// </summary>
public abstract class Tween : IAsyncRequest
{
    private float _delayElapsed;
    private int _completedLoops;
    private float _loopTime;
    private bool _started;
    private bool _paused;
    private bool _reachedEnd;

    // Where the enclosing sequence last put this tween; -1 before the tween's place on the timeline.
    private float _nestedTime = -1;

    private protected Tween(TweenRunner runner) => Runner = runner;

    internal TweenRunner Runner { get; }
    internal Sequence? Parent { get; set; }

    /// <summary>In the runner's list; a tween that ended this frame stays there until the runner compacts it out.</summary>
    internal bool IsListed { get; set; }

    internal Ease EaseType = Ease.OutQuad;
    internal int LoopCount = 1;
    internal LoopType LoopKind;
    internal float Delay;
    internal bool Unscaled;
    internal bool Relative;
    internal Component? TargetComponent;
    internal Action? StartCallback;
    internal Action? UpdateCallback;
    internal Action? StepCompleteCallback;
    internal Action? CompleteCallback;
    internal Action? KillCallback;

    /// <summary>The object the tween belongs to: its destruction kills the tween, and
    /// <see cref="TweenRunner.Kill"/> finds tweens by it.</summary>
    public GameObject? Target { get; internal set; }

    /// <summary>False once the tween has completed or been killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying => IsActive && !_paused;

    /// <summary>Length of one loop in seconds, without the delay.</summary>
    public abstract float Duration { get; }

    /// <summary>Seconds played over all loops so far, without the delay.</summary>
    public float Elapsed => _completedLoops * Duration + _loopTime;

    // Inside a sequence the tween stays active until the sequence ends, so reaching its own end counts too.
    bool IAsyncRequest.IsDone => !IsActive || _reachedEnd;

    internal bool IsNested => Parent != null;
    internal bool HasStarted => _started;

    /// <summary>Length on a sequence's timeline (nested tweens never loop endlessly).</summary>
    internal float NestedLength => Duration * LoopCount;

    internal bool TargetLost => Target is { IsDestroyed: true } || TargetComponent is { IsDestroyed: true };

    /// <summary>For a routine: <c>yield return tween.WaitForCompletion();</c> resumes once the tween has
    /// completed or been killed.</summary>
    public IAsyncRequest WaitForCompletion() => this;

    // A tween inside a sequence is driven by the sequence alone, so the controls below leave it be.

    public void Pause()
    {
        if (!IsNested) _paused = true;
    }

    public void Play()
    {
        if (!IsNested) _paused = false;
    }

    /// <summary>Jumps to the end value and completes. An endless tween has no end, so it is left running.</summary>
    public void Complete()
    {
        if (!IsActive || IsNested || LoopCount < 0) return;
        _delayElapsed = Delay;
        if (EnsureStarted()) Finish();
    }

    /// <summary>Stops the tween where it is (OnKill runs), or with <paramref name="complete"/> first jumps to
    /// the end value and runs OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive || IsNested) return;
        if (complete && LoopCount > 0) Complete();
        else End(completed: false);
    }

    /// <summary>Back to the start value and plays again from the delay; the start value is not read again.</summary>
    public void Restart()
    {
        if (!IsActive || IsNested) return;
        if (_started) Rewind();
        _delayElapsed = 0;
        _completedLoops = 0;
        _loopTime = 0;
        _paused = false;
    }

    /// <summary>Plays the tween again as if it had just been made, settings and callbacks kept: the start value is
    /// read afresh when it starts, after its delay. One still running starts over from where it is. For a component
    /// that runs the same animation again and again (a turn, a curtain): it keeps one tween instead of making one
    /// each time. Only for a tween that nothing else holds on to, and not for a sequence or a tween inside one.</summary>
    public Tween Replay()
    {
        if (IsNested || this is Sequence) throw new InvalidOperationException("only a tween of its own can be replayed");
        IsActive = true;
        _started = false;
        _paused = false;
        _reachedEnd = false;
        _delayElapsed = 0;
        _completedLoops = 0;
        _loopTime = 0;
        if (!IsListed) Runner.Add(this);
        return this;
    }

    internal Tween BindTo(Component target)
    {
        Target = target.GameObject;
        TargetComponent = target;
        return this;
    }

    /// <summary>Reads the start value (and works out the end from it).</summary>
    private protected abstract void Begin();

    /// <summary>Shows the tween at a time within one loop (0..Duration).</summary>
    private protected abstract void Render(int loop, float loopTime);

    /// <summary>Puts back the start value. Only called once the tween has started.</summary>
    private protected abstract void Rewind();

    private protected virtual void OnEnded() { }

    /// <summary>One frame of a top-level tween. An overshooting frame ends exactly on the end value, and
    /// with loops the overshoot carries into the next loop.</summary>
    internal void Advance(float deltaTime)
    {
        if (_delayElapsed < Delay)
        {
            _delayElapsed += deltaTime;
            if (_delayElapsed < Delay) return;
            deltaTime = _delayElapsed - Delay;
            _delayElapsed = Delay;
        }
        if (!EnsureStarted()) return;

        float duration = Duration;
        _loopTime += deltaTime;
        while (_loopTime >= duration)
        {
            if (duration <= 0 || (LoopCount > 0 && _completedLoops + 1 >= LoopCount))
            {
                Finish();
                return;
            }
            Render(_completedLoops, duration);
            _loopTime -= duration;
            _completedLoops++;
            StepCompleteCallback?.Invoke();
            if (!IsActive) return;
        }
        Render(_completedLoops, _loopTime);
        UpdateCallback?.Invoke();
    }

    /// <summary>Placed by the enclosing sequence at <paramref name="time"/> of its own span (negative: not
    /// reached). Moving forward fires its loop and completion callbacks; moving back fires none.</summary>
    internal void Seek(float time, bool forward)
    {
        if (!IsActive) return;
        if (TargetLost)
        {
            End(completed: false);
            return;
        }
        if (forward ? time < 0 : time <= 0)
        {
            if (_nestedTime < 0) return;
            _nestedTime = -1;
            _reachedEnd = false;
            _completedLoops = 0;
            _loopTime = 0;
            Rewind();
            return;
        }

        float length = NestedLength;
        if (time > length) time = length;
        if (time == _nestedTime) return;
        float previous = _nestedTime;
        _nestedTime = time;
        if (!EnsureStarted()) return;

        PlaceAt(time, length, forward);
        UpdateCallback?.Invoke();
        if (!forward)
        {
            _reachedEnd = false;
            return;
        }
        for (int i = LoopsCrossed(previous, time, length); i > 0 && IsActive; i--) StepCompleteCallback?.Invoke();
        if (time >= length && !_reachedEnd && IsActive)
        {
            _reachedEnd = true;
            CompleteCallback?.Invoke();
        }
    }

    /// <summary>Ends the tween from outside its own controls: its target is gone, or its sequence ended.</summary>
    internal void Terminate() => End(completed: false);

    private void PlaceAt(float time, float length, bool forward)
    {
        float duration = Duration;
        int loop = time >= length || duration <= 0 ? LoopCount - 1 : Math.Min((int)(time / duration), LoopCount - 1);
        // Finish each loop skipped over, so a nested sequence still runs the callbacks at its end.
        if (forward)
            for (int k = _completedLoops; k < loop; k++) Render(k, duration);
        _completedLoops = loop;
        _loopTime = time >= length ? duration : time - loop * duration;
        Render(loop, _loopTime);
    }

    private int LoopsCrossed(float previous, float time, float length)
    {
        float duration = Duration;
        if (duration <= 0) return 1;
        int before = previous <= 0 ? 0 : Math.Min((int)(previous / duration), LoopCount);
        int after = time >= length ? LoopCount : Math.Min((int)(time / duration), LoopCount);
        return after - before;
    }

    private bool EnsureStarted()
    {
        if (!_started)
        {
            _started = true;
            Begin();
            StartCallback?.Invoke();
        }
        return IsActive;
    }

    private void Finish()
    {
        int last = Math.Max(LoopCount, 1) - 1;
        _completedLoops = last;
        _loopTime = Duration;
        Render(last, _loopTime);
        UpdateCallback?.Invoke();
        if (!IsActive) return;
        StepCompleteCallback?.Invoke();
        End(completed: true);
    }

    private void End(bool completed)
    {
        if (!IsActive) return;
        IsActive = false;
        OnEnded();
        if (completed) CompleteCallback?.Invoke();
        KillCallback?.Invoke();
    }
}
