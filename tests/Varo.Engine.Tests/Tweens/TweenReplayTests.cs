/*
 * Checks Replay, which runs an ended tween again from the value found at that moment, and which
 * sequences and the tweens inside them refuse.
 */
using Varo.Engine.Tweens;
using Varo.Tests.Shared;

namespace Varo.Engine.Tests.Tweens;

public class TweenReplayTests
{
    [Fact]
    public void AReplayedTweenStartsFromWhereItsValueIsThenWithItsSettingsAndCallbacks()
    {
        var t = new TweenScene();
        var tween = t.ValueTo(10, 1f).SetEase(Ease.Linear).OnComplete(t.Note("done"));
        t.Tick(0.5f, 3);
        Assert.Equal(10, t.Value);

        t.Value = 6;
        tween.Replay();
        t.Tick(0.5f);
        Assert.Equal(8, t.Value, 3); // halfway from 6, linear as set
        t.Tick(0.5f);
        Assert.Equal(10, t.Value);
        Assert.Equal(new[] { "done", "done" }, t.Journal);
        Assert.Equal(0, t.Scene.Tweens.Count);
    }

    [Fact]
    public void ATweenKilledAndReplayedInOneFrameStepsOnceAFrame()
    {
        var t = new TweenScene();
        var tween = t.ValueTo(10, 1f).SetEase(Ease.Linear);
        t.Tick(0.25f);
        tween.Kill(); // still in the runner's list until its next step
        t.Value = 0;
        tween.Replay();
        t.Tick(0.25f);
        // One frame of 0.25 moves the value by 2.5. A tween listed twice would have moved it by 5
        // and been counted as 2.
        Assert.Equal(2.5f, t.Value, 3);
        Assert.Equal(1, t.Scene.Tweens.Count);
    }

    [Fact]
    public void ReplayingKeptTweensAllocatesNothing()
    {
        var t = new TweenScene();
        var there = t.ValueTo(10, 0.3f);
        var back = t.ValueTo(0, 0.3f);
        back.Kill();
        // Runs the first tween to its end before measuring, so its first start is not part of the
        // count.
        for (int i = 0; i < 30; i++) t.Tick(0.1f);

        long allocated = SteadyAllocation.Fewest(() =>
        {
            for (int i = 0; i < 300; i++)
            {
                // Swaps direction every fourth frame: at 0 and 8 the way back is killed and the
                // way there replayed, at 4 and 12 the reverse.
                if (i % 4 == 0) (i % 8 == 0 ? back : there).Kill();
                if (i % 4 == 0) (i % 8 == 0 ? there : back).Replay();
                t.Tick(0.1f);
            }
        });

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void ASequenceIsNotReplayed()
    {
        var t = new TweenScene();
        var inside = t.ValueTo(1, 1f);
        var sequence = t.Scene.Tweens.Sequence().Append(inside);
        Assert.Throws<InvalidOperationException>(() => sequence.Replay());
        // Being appended is enough to refuse: the sequence now drives this tween.
        Assert.Throws<InvalidOperationException>(() => inside.Replay());
    }
}
