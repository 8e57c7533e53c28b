/*
 * Checks which value a tween has at a given moment and which callbacks have run by then, across
 * durations, loops, delays and time scales. The tests tick a TweenScene by hand and compare the
 * result with a number worked out from the elapsed time. Readings in mid-motion allow for
 * rounding, while a tween that has run out is expected to land exactly on its end value, except in
 * the incremental test, which allows rounding there too.
 */
using Varo.Engine.Tweens;

namespace Varo.Engine.Tests.Tweens;

public class TweenTimingTests
{
    [Theory]
    [InlineData(1f, 0.25f, 4)]
    [InlineData(1f, 0.4f, 3)] // the last frame overshoots
    [InlineData(1f, 5f, 1)]
    [InlineData(0f, 0.1f, 1)] // an instant tween lands on the first step
    public void EndsExactlyOnTheEndValueAndCompletesOnceInTheFrameItEnds(float duration, float frame, int expectedFrames)
    {
        var s = new TweenScene { Value = 0.1f };
        int completedInFrame = 0, completions = 0;
        var tween = s.ValueTo(0.7f, duration).OnComplete(() => { completions++; completedInFrame = s.Scene.Time.FrameCount; });

        // The three extra frames would reveal a second completion or a value that moves on after
        // the end.
        s.Tick(frame, expectedFrames + 3);

        Assert.Equal(0.7f, s.Value); // exact, although 0.1 + (0.7 - 0.1) is not 0.7 in floats
        Assert.Equal(1, completions);
        Assert.Equal(expectedFrames, completedInFrame);
        Assert.False(tween.IsActive);
        Assert.Equal(0, s.Scene.Tweens.Count);
    }

    [Fact]
    public void DefaultEaseIsOutQuad()
    {
        var s = new TweenScene();
        s.ValueTo(10, 1);
        s.Tick(0.5f);
        // OutQuad at half time is 1 - 0.5 * 0.5 = 0.75, hence 7.5 of 10.
        Assert.Equal(7.5f, s.Value, 4);
    }

    [Fact]
    public void RestartLoopsCarryTheOvershootAndReportEachLoop()
    {
        var s = new TweenScene();
        int steps = 0;
        s.ValueTo(10, 1).SetEase(Ease.Linear).SetLoops(3).OnStepComplete(() => steps++).OnComplete(s.Note("done"));

        // The loop boundary at 1 s falls inside the second frame. The 0.5 s left over goes into
        // the next loop; if it were dropped, the value would be 0.
        s.Tick(0.75f, 2); // 1.5 s: second loop, half way
        Assert.Equal(5f, s.Value, 4);
        Assert.Equal(1, steps);

        s.Tick(1f); // 2.5 s
        Assert.Equal(5f, s.Value, 4);
        Assert.Equal(2, steps);

        s.Tick(1f); // 3.5 s: past the end
        Assert.Equal(10f, s.Value);
        Assert.Equal(3, steps);
        Assert.Equal(new[] { "done" }, s.Journal);
    }

    [Fact]
    public void YoyoPlaysBackwardsAndTwoLoopsEndOnTheStartValue()
    {
        var s = new TweenScene { Value = 2 };
        var tween = s.ValueTo(10, 1).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);

        s.Tick(0.5f, 3); // 1.5 s: half way back
        Assert.Equal(6f, s.Value, 4);

        s.Tick(0.5f);
        Assert.Equal(2f, s.Value);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void YoyoMirrorsTheEaseOnTheWayBack()
    {
        var s = new TweenScene();
        s.ValueTo(1, 1).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);
        s.Tick(0.25f, 5); // 1.25 s: a quarter of the way back, at the value of 0.75 s forward
        // InQuad at 0.75 is 0.5625. Easing the way back as a new movement from the end would give
        // 1 - 0.0625 = 0.9375.
        Assert.Equal(0.5625f, s.Value, 4);
    }

    [Fact]
    public void EndlessYoyoKeepsRunning()
    {
        var s = new TweenScene();
        var tween = s.ValueTo(10, 1).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

        s.Tick(0.5f, 201); // 100.5 s: an even loop, half way
        Assert.Equal(5f, s.Value, 3);
        s.Tick(0.5f, 2); // 101.5 s: an odd loop, half way back
        Assert.Equal(5f, s.Value, 3);
        // Half way the value is 5 in both directions, so only this reading shows that the odd loop
        // runs backwards.
        s.Tick(0.25f); // 101.75 s: further back
        Assert.Equal(2.5f, s.Value, 3);
        Assert.True(tween.IsPlaying);
        Assert.Equal(1, s.Scene.Tweens.Count);
    }

    [Fact]
    public void IncrementalLoopsAddTheChangeEachLoop()
    {
        var s = new TweenScene { Value = 1 };
        s.ValueTo(3, 1).SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);

        // Each loop adds 2. The second one runs from 3 to 5 and is at 4 half way; after three
        // loops the value is 1 + 3 * 2 = 7.
        s.Tick(0.5f, 3); // 1.5 s
        Assert.Equal(4f, s.Value, 4);
        s.Tick(0.5f, 3);
        Assert.Equal(7f, s.Value, 4);
    }

    /// <summary>
    /// At time scale 2 a frame of 0.25 counts as 0.5 for a scaled tween, so one second takes two
    /// frames. In real time it takes four at any scale.
    /// </summary>
    [Theory]
    [InlineData(false, 2f, 2)] // scaled: twice as fast
    [InlineData(true, 2f, 4)] // real time: the time scale does not matter
    [InlineData(true, 0f, 4)] // real time runs on while the game is paused
    public void ScaledTweensFollowTheTimeScaleAndRealTimeOnesIgnoreIt(bool unscaled, float timeScale, int expectedFrames)
    {
        var s = new TweenScene();
        var tween = s.ValueTo(1, 1).SetUpdate(unscaled);
        s.Scene.Time.TimeScale = timeScale;

        // Stops one frame short, so the two checks on IsActive pin down the exact frame in which
        // the tween ends.
        s.Tick(0.25f, expectedFrames - 1);
        Assert.True(tween.IsActive);
        s.Tick(0.25f);
        Assert.False(tween.IsActive);
        Assert.Equal(1f, s.Value);
    }

    [Fact]
    public void PausedGameHoldsScaledTweens()
    {
        var s = new TweenScene();
        s.ValueTo(1, 1);
        s.Scene.Time.TimeScale = 0;
        s.Tick(0.5f, 10);
        Assert.Equal(0f, s.Value);
    }

    [Fact]
    public void TheStartValueIsReadWhenTheDelayIsOver()
    {
        var s = new TweenScene();
        s.ValueTo(10, 1).SetEase(Ease.Linear).SetDelay(1).OnStart(s.Note("start"));

        s.Tick(0.5f);
        Assert.Equal(0f, s.Value);
        s.Value = 6; // something else moves it while the tween waits
        s.Tick(0.25f);
        Assert.Empty(s.Journal);

        s.Tick(0.75f); // 0.5 s past the delay: the overshoot of the delay counts
        // Half way from 6 to 10. A start value read when the tween was created would have given 5.
        Assert.Equal(8f, s.Value, 4);
        Assert.Equal(new[] { "start" }, s.Journal);
    }

    [Fact]
    public void RelativeEndIsAnOffsetFromTheStart()
    {
        var s = new TweenScene();
        s.Obj.Transform.LocalPosition = new(0, 100, 0);
        s.Obj.Transform.DOLocalMoveY(-389, 1).SetRelative();
        s.Tick(0.5f, 2);
        // 100 - 389 = -289; as an absolute end the result would be -389.
        Assert.Equal(-289f, s.Obj.Transform.LocalPosition.Y);
    }

    [Fact]
    public void CallbacksRunInOrderWithinTheirFrames()
    {
        var s = new TweenScene();
        s.ValueTo(1, 1).SetLoops(2)
            .OnStart(s.Note("start")).OnUpdate(s.Note("update")).OnStepComplete(s.Note("step"))
            .OnComplete(s.Note("complete")).OnKill(s.Note("kill"));

        s.Tick(0.5f, 4);

        // By frame: start, update; step, update; update; update, step, complete, kill. A loop
        // boundary in mid-run is reported before that frame's update, the last one after it.
        Assert.Equal(new[] { "start", "update", "step", "update", "update", "update", "step", "complete", "kill" }, s.Journal);
    }
}
