namespace Varo.Engine.Tweens;

/// <summary>Drives one value through a getter and a setter, from the value it has when the tween starts to an end.</summary>
internal sealed class Tweener<T, TMath> : Tween where T : struct where TMath : struct, ITweenMath<T>
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly T _endSetting;
    private readonly float _duration;
    private T _start;
    private T _end;
    private T _towards;

    internal Tweener(TweenRunner runner, Func<T> getter, Action<T> setter, T end, float duration) : base(runner)
    {
        _getter = getter;
        _setter = setter;
        _endSetting = end;
        _duration = duration > 0 ? duration : 0; // also turns NaN into an instant tween
    }

    /// <summary>Turns eased progress into the share of the change to apply; a punch swings around the start with it.</summary>
    internal Func<float, float>? Shape { get; set; }

    public override float Duration => _duration;

    private protected override void Begin()
    {
        _start = _getter();
        _end = Relative ? TMath.Add(_start, _endSetting) : _endSetting;
        _towards = TMath.Towards(_start, _end);
    }

    private protected override void Render(int loop, float loopTime)
    {
        float progress = _duration > 0 ? loopTime / _duration : 1f;
        if (LoopKind == LoopType.Yoyo && loop % 2 == 1) progress = 1 - progress;
        float weight = Easing.Evaluate(EaseType, progress);
        if (Shape != null) weight = Shape(weight);
        if (LoopKind == LoopType.Incremental) weight += loop;
        // The ends are set exactly: start + (end - start) is not always end in floats, and a turn from 350° to
        // 10° lands on 10°, not 370°.
        _setter(weight == 1 ? _end : weight == 0 ? _start : TMath.Lerp(_start, _towards, weight));
    }

    private protected override void Rewind() => _setter(_start);
}
