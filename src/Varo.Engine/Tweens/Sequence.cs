namespace Varo.Engine.Tweens;

/// <summary>
/// A timeline of tweens and callbacks that plays as one tween. A tween put in a sequence is driven by it
/// alone: its own controls do nothing, it must not loop endlessly, and its delay, duration and loops are
/// read when it is added. Each one reads its start value when the timeline reaches it. A sequence cannot be
/// changed once it has started, and is linear unless given an ease.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly record struct Item(float Start, Tween? Tween, Action? Callback);

    private readonly List<Item> _items = new();
    private float _length;
    private float _lastStart;
    private int _renderedLoop = -1;
    private float _renderedTime = -1;

    internal Sequence(TweenRunner runner) : base(runner) => EaseType = Ease.Linear;

    public override float Duration => _length;

    /// <summary>Adds the tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Insert(_length, tween);

    /// <summary>Adds the tween at the start time of the item added last, so both run together.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence Insert(float atSeconds, Tween tween)
    {
        EnsureOpen();
        if (tween == this || tween.IsNested || tween.HasStarted || !tween.IsActive)
            throw new InvalidOperationException("only a tween that has not started and is in no sequence can be added");
        if (tween.LoopCount < 0) throw new ArgumentException("a tween in a sequence cannot loop endlessly", nameof(tween));
        if (tween.Runner != Runner) throw new ArgumentException("the tween belongs to another scene", nameof(tween));
        float at = Math.Max(0, atSeconds);
        tween.Parent = this;
        Add(new Item(at + tween.Delay, tween, null), at, at + tween.Delay + tween.NestedLength);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        EnsureOpen();
        _lastStart = _length;
        _length += Math.Max(0, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(_length, callback);

    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        EnsureOpen();
        float at = Math.Max(0, atSeconds);
        Add(new Item(at, null, callback), at, at);
        return this;
    }

    private void EnsureOpen()
    {
        if (HasStarted || !IsActive || IsNested)
            throw new InvalidOperationException("a sequence cannot change once it has started, ended or been put in another");
    }

    // Kept in time order; items at the same time keep the order they were added in.
    private void Add(Item item, float start, float end)
    {
        int index = _items.Count;
        while (index > 0 && _items[index - 1].Start > item.Start) index--;
        _items.Insert(index, item);
        _lastStart = start;
        _length = Math.Max(_length, end);
    }

    private protected override void Begin() { }

    private protected override void Render(int loop, float loopTime)
    {
        float time = LoopKind == LoopType.Yoyo && loop % 2 == 1 ? _length - loopTime : loopTime;
        if (_length > 0) time = Easing.Evaluate(EaseType, time / _length) * _length;
        if (loop != _renderedLoop)
        {
            // A restarting loop puts everything back first; a yoyo turns round where it is.
            if (LoopKind != LoopType.Yoyo && _renderedLoop >= 0) Rewind();
            _renderedLoop = loop;
        }
        MoveTo(time);
    }

    /// <summary>Later items first, so where two tweens drive the same value the earlier one's start wins.</summary>
    private protected override void Rewind()
    {
        for (int i = _items.Count - 1; i >= 0; i--) _items[i].Tween?.Seek(-1, forward: false);
        _renderedLoop = -1;
        _renderedTime = -1;
    }

    private protected override void OnEnded()
    {
        for (int i = 0; i < _items.Count; i++) _items[i].Tween?.Terminate();
    }

    // Callbacks fire when the playhead passes them, either way (a yoyo passes them twice per round trip).
    private void MoveTo(float time)
    {
        float from = _renderedTime;
        _renderedTime = time;
        if (time >= from)
        {
            for (int i = 0; i < _items.Count && IsActive; i++)
            {
                var item = _items[i];
                if (item.Tween != null) item.Tween.Seek(time - item.Start, forward: true);
                else if (from < item.Start && item.Start <= time) item.Callback!.Invoke();
            }
        }
        else
        {
            for (int i = _items.Count - 1; i >= 0 && IsActive; i--)
            {
                var item = _items[i];
                if (item.Tween != null) item.Tween.Seek(time - item.Start, forward: false);
                else if (time <= item.Start && item.Start < from) item.Callback!.Invoke();
            }
        }
    }
}
