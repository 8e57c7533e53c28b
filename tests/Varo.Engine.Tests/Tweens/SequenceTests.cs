/*
 * Checks sequences: timelines that hold tweens, pauses, callbacks and other sequences, and play
 * them as one. Each test builds a sequence on a TweenScene, ticks it with frame lengths chosen to
 * land on or jump over the interesting moments, and then reads the driven value and the journal.
 * Journal entries mostly come from Stamp, so they show both the order of events and the frame of
 * each. The tests cover timing, loops, restarting, nesting, killing and what a sequence refuses to
 * take.
 */
using System.Numerics;
using Varo.Engine.Tweens;

namespace Varo.Engine.Tests.Tweens;

public class SequenceTests
{
    /// <summary>
    /// The frame number is read when the callback runs, not when the sequence is built.
    /// </summary>
    private static void Stamp(TweenScene s, string what) => s.Journal.Add($"{what}@{s.Scene.Time.FrameCount}");

    [Fact]
    public void AppendJoinIntervalAndCallbacksFollowTheTimeline()
    {
        var s = new TweenScene();
        var t = s.Obj.Transform;
        // The move in x takes 0 to 1 s and the scale joins it at 0. The pause lasts until 1.5 s,
        // and y runs from there to 2.5 s. The callback inserted at 0.75 s adds no length, so the
        // duration is 2.5.
        var seq = s.Scene.Tweens.Sequence()
            .AppendCallback(() => Stamp(s, "begin"))
            .Append(t.DOLocalMoveX(4, 1).OnComplete(() => Stamp(s, "x")))
            .Join(t.DOScale(2, 0.5f).OnComplete(() => Stamp(s, "scale")))
            .AppendInterval(0.5f)
            .AppendCallback(() => Stamp(s, "callback"))
            .Append(t.DOLocalMoveY(3, 1).OnComplete(() => Stamp(s, "y")))
            .InsertCallback(0.75f, () => Stamp(s, "inserted"))
            .OnComplete(() => Stamp(s, "sequence"));

        Assert.Equal(2.5f, seq.Duration);
        // Twelve frames make 3 s, two frames more than needed, so anything fired again after the
        // end would appear in the journal.
        s.Tick(0.25f, 12);

        // Frame n ends at n × 0.25 s.
        Assert.Equal(new[] { "begin@1", "scale@2", "inserted@3", "x@4", "callback@6", "y@10", "sequence@10" }, s.Journal);
        Assert.Equal(new Vector3(4, 3, 0), t.LocalPosition);
        Assert.Equal(new Vector3(2), t.LocalScale);
        // A finished sequence leaves the scene's tweens by itself.
        Assert.Equal(0, s.Scene.Tweens.Count);
    }

    [Fact]
    public void EachTweenReadsItsStartWhenTheTimelineReachesIt()
    {
        var s = new TweenScene();
        var t = s.Obj.Transform;
        s.Scene.Tweens.Sequence()
            .Append(t.DOLocalMoveY(0.5f, 0.5f))
            .Append(t.DOLocalMoveY(1, 0.5f).SetRelative()) // from wherever the first one left it
            .Append(t.DOLocalMoveY(0, 0.5f));

        s.Tick(0.25f, 4);
        // After 1 s the first tween has reached 0.5 and the relative one has added 1. Had it read
        // its start when it was built, the result would be 1.
        Assert.Equal(1.5f, t.LocalPosition.Y);
        s.Tick(0.25f, 2);
        Assert.Equal(0f, t.LocalPosition.Y);
    }

    [Fact]
    public void RestartingLoopsRewindEverythingAndReplayTheCallbacks()
    {
        var s = new TweenScene();
        int begins = 0, ends = 0;
        var seq = s.Scene.Tweens.Sequence()
            .AppendCallback(() => begins++)
            .Append(s.ValueTo(5, 1).SetEase(Ease.Linear))
            .Append(s.ValueTo(10, 1).SetEase(Ease.Linear))
            .AppendCallback(() => ends++)
            .SetLoops(2);

        s.Tick(0.75f, 3); // 2.25 s: second loop, a quarter in; the frame stepped over the end of the first
        // The second loop starts from 0 again: a quarter of the way to 5 is 1.25. Without the
        // rewind the value would start from 10.
        Assert.Equal(1.25f, s.Value, 4);
        Assert.Equal((2, 1), (begins, ends));

        // This reaches 4.5 s, past the end at 4 s, and begins must stay at 2 because no third loop
        // starts.
        s.Tick(0.75f, 3);
        Assert.Equal(10f, s.Value);
        Assert.Equal((2, 2), (begins, ends));
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void RestartPutsBackTheStartOfTheFirstTweenEvenWhenLaterOnesDriveTheSameValue()
    {
        var s = new TweenScene();
        var seq = s.Scene.Tweens.Sequence()
            .Append(s.ValueTo(5, 1))
            .Append(s.ValueTo(10, 1));
        // At 1.5 s the second tween is running, and its own start is 5. The rewind has to end on
        // the first tween's start, 0.
        s.Tick(0.5f, 3);

        seq.Restart();

        Assert.Equal(0f, s.Value);
    }

    [Fact]
    public void YoyoSequencePlaysBackToTheStartPassingTheCallbacksBothWays()
    {
        var s = new TweenScene();
        var seq = s.Scene.Tweens.Sequence()
            .Append(s.ValueTo(5, 1).SetEase(Ease.Linear))
            .AppendCallback(() => Stamp(s, "middle"))
            .Append(s.ValueTo(10, 1).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);

        s.Tick(0.5f, 5); // 2.5 s: on the way back, half a second from the end
        // The way back starts at 2 s from 10, so half a second later the value is 10 - 2.5 = 7.5.
        Assert.Equal(7.5f, s.Value, 4);
        s.Tick(0.5f, 3);
        Assert.Equal(0f, s.Value);
        // The callback sits at 1 s, passed in frame 2 going out and at 3 s, in frame 6, coming
        // back.
        Assert.Equal(new[] { "middle@2", "middle@6" }, s.Journal);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void ASequenceCanHoldASequence()
    {
        var s = new TweenScene();
        var inner = s.Scene.Tweens.Sequence()
            .Append(s.ValueTo(1, 0.5f))
            .AppendCallback(() => Stamp(s, "inner"));
        // The inner sequence lasts 0.5 s and starts at 0.5 s, so both callbacks fall at 1 s, in
        // frame 4, with the inner one first.
        s.Scene.Tweens.Sequence().AppendInterval(0.5f).Append(inner).AppendCallback(() => Stamp(s, "outer"));

        s.Tick(0.25f, 6);

        Assert.Equal(new[] { "inner@4", "outer@4" }, s.Journal);
        Assert.Equal(1f, s.Value);
    }

    [Fact]
    public void LoopsInsideASequencePlayOutEvenWhenOneFrameSkipsOverThemAll()
    {
        var s = new TweenScene();
        int innerEnds = 0, steps = 0;
        var inner = s.Scene.Tweens.Sequence().AppendInterval(0.25f).AppendCallback(() => innerEnds++).SetLoops(3);
        var looping = s.ValueTo(1, 0.25f).SetLoops(4).OnStepComplete(() => steps++).OnComplete(() => Stamp(s, "looping"));
        s.Scene.Tweens.Sequence().Append(inner).Join(looping).OnComplete(() => Stamp(s, "sequence"));

        // One frame of 2 s covers both the 0.75 s of the inner loops and the 1 s of the looping
        // tween. Each loop end must still be counted, and the tween must complete before the
        // sequence does.
        s.Tick(2f);

        Assert.Equal((3, 4), (innerEnds, steps));
        Assert.Equal(new[] { "looping@1", "sequence@1" }, s.Journal);
    }

    [Fact]
    public void TweensInsideASequenceAreDrivenByItAlone()
    {
        var s = new TweenScene();
        var inner = s.ValueTo(10, 1).SetEase(Ease.Linear);
        s.Scene.Tweens.Sequence().Append(inner);
        // Appending takes the tween out of the scene's own count, so only the sequence is left to
        // advance it.
        Assert.Equal(1, s.Scene.Tweens.Count);

        // Kill and Pause have no effect on a tween held by a sequence, as the value and IsActive
        // show below.
        inner.Kill();
        inner.Pause();
        s.Tick(0.5f);

        Assert.Equal(5f, s.Value, 4); // moved once, by the sequence
        Assert.True(inner.IsActive);
    }

    [Fact]
    public void ATweenWhoseTargetIsDestroyedDropsOutAndTheRestPlaysOn()
    {
        var s = new TweenScene();
        var doomed = new GameObject(s.Scene, "doomed");
        s.Scene.Tweens.Sequence()
            .Append(doomed.Transform.DOLocalMoveX(5, 1).OnKill(() => Stamp(s, "doomed killed")))
            .Join(s.Obj.Transform.DOLocalMoveX(5, 1))
            .OnComplete(() => Stamp(s, "complete"));
        s.Tick(0.25f);
        s.Scene.Destroy(doomed); // gone at the end of frame 2
        s.Tick(0.25f);
        // Remembers how far the object got, to show that the later frames no longer move it.
        float doomedX = doomed.Transform.LocalPosition.X;

        s.Tick(0.25f, 2);

        Assert.Equal(doomedX, doomed.Transform.LocalPosition.X);
        Assert.Equal(5f, s.Obj.Transform.LocalPosition.X);
        // The lost tween is reported killed in frame 3, the first frame after its target is gone.
        // The sequence keeps its length and completes at 1 s.
        Assert.Equal(new[] { "doomed killed@3", "complete@4" }, s.Journal);
    }

    [Fact]
    public void KillingTheSequenceWithCompleteRunsItToTheEnd()
    {
        var s = new TweenScene();
        var inner = s.ValueTo(3, 1);
        var seq = s.Scene.Tweens.Sequence()
            .Append(inner)
            .AppendCallback(s.Note("callback"))
            .OnComplete(s.Note("complete"));
        s.Tick(0.25f);

        // The rest plays at once, without another tick: the value jumps to 3, then the pending
        // callback and the completion run in that order.
        seq.Kill(complete: true);

        Assert.Equal(3f, s.Value);
        Assert.Equal(new[] { "callback", "complete" }, s.Journal);
        Assert.False(inner.IsActive);
    }

    [Fact]
    public void WhatCannotGoIntoASequenceIsRefused()
    {
        var s = new TweenScene();
        var started = s.ValueTo(1, 1);
        var running = s.Scene.Tweens.Sequence().Append(s.ValueTo(1, 1));
        // After this tick both the loose tween and the running sequence have begun, which is what
        // the first and last checks depend on.
        s.Tick(0.1f);

        // Created after the tick, so it hasn't started and the refusals below are due to what is
        // appended.
        var seq = s.Scene.Tweens.Sequence();
        Assert.Throws<InvalidOperationException>(() => seq.Append(started));
        // A tween that loops forever has no end, so the sequence could not place anything after
        // it.
        Assert.Throws<ArgumentException>(() => seq.Append(s.ValueTo(1, 1).SetLoops(-1)));
        Assert.Throws<InvalidOperationException>(() => seq.Append(seq));
        // This tween belongs to another scene, whose tweens advance with that scene's own frames.
        Assert.Throws<ArgumentException>(() => seq.Append(TestScene.Create().Tweens.To(() => 0f, _ => { }, 1, 1)));
        Assert.Throws<InvalidOperationException>(() => running.AppendInterval(1));
    }
}
