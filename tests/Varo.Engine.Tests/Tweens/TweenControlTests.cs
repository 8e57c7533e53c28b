/*
 * Checks how tweens are stopped, finished, paused and restarted: by hand, by target, by destroying
 * an object or from inside callbacks. The tests advance a TweenScene in fixed frames and compare
 * values and the Journal, which the Note callbacks fill in the order they run. Where a part-way
 * value is worked out, the ease is linear, so elapsed time over duration gives the number
 * directly. Waiter adds a routine that records the frame in which its wait ends.
 */
using System.Collections;
using Varo.Engine.Tweens;

namespace Varo.Engine.Tests.Tweens;

public class TweenControlTests
{
    private sealed class Waiter : Component
    {
        public List<string> Journal = new();

        public IEnumerator WaitFor(Tween tween)
        {
            yield return tween.WaitForCompletion();
            Journal.Add($"resumed in frame {Time.FrameCount}");
        }
    }

    [Fact]
    public void KillLeavesTheValueWhereItWasAndRunsOnlyOnKill()
    {
        var s = new TweenScene();
        var tween = s.ValueTo(10, 1).SetEase(Ease.Linear).OnComplete(s.Note("complete")).OnKill(s.Note("kill"));
        s.Tick(0.25f);

        tween.Kill();
        // A second Kill must do nothing: the journal below holds a single "kill".
        tween.Kill();
        s.Tick(0.25f, 8);

        // A quarter of the way to 10, and unchanged by eight more frames, which would have been
        // enough to finish.
        Assert.Equal(2.5f, s.Value, 4);
        Assert.Equal(new[] { "kill" }, s.Journal);
        Assert.False(tween.IsActive);
        Assert.Equal(0, s.Scene.Tweens.Count);
    }

    [Fact]
    public void KillWithCompleteJumpsToTheEndAndCompletesFirst()
    {
        var s = new TweenScene();
        var tween = s.ValueTo(10, 1).SetLoops(3, LoopType.Yoyo).OnComplete(s.Note("complete")).OnKill(s.Note("kill"));
        s.Tick(0.25f);

        tween.Kill(complete: true);

        Assert.Equal(10f, s.Value); // three yoyo plays end forwards
        Assert.Equal(new[] { "complete", "kill" }, s.Journal);
    }

    [Fact]
    public void CompletingATweenStillInItsDelayReadsItsStartFirst()
    {
        var s = new TweenScene { Value = 4 };
        var tween = s.ValueTo(2, 1).SetRelative().SetDelay(5);
        s.Tick(0.5f);
        // The delay of 5 seconds is not over, so the start value has not been read yet. Complete
        // has to read it first, because the relative end is 4 + 2 = 6.
        tween.Complete();
        Assert.Equal(6f, s.Value);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void AnEndlessTweenHasNoEndToJumpTo()
    {
        var s = new TweenScene();
        var tween = s.ValueTo(10, 1).SetEase(Ease.Linear).SetLoops(-1).OnComplete(s.Note("complete"));
        s.Tick(0.25f);

        // Without a last loop there is no end value, so Complete leaves the tween running. Kill
        // with complete still stops it, but the value stays at 2.5 and OnComplete is not called.
        tween.Complete();
        Assert.True(tween.IsActive);
        tween.Kill(complete: true);

        Assert.False(tween.IsActive);
        Assert.Equal(2.5f, s.Value, 4);
        Assert.Empty(s.Journal);
    }

    [Fact]
    public void PauseHoldsAndPlayResumes()
    {
        var s = new TweenScene();
        var tween = s.ValueTo(10, 1).SetEase(Ease.Linear);
        s.Tick(0.25f);
        tween.Pause();
        // These four frames add up to the full duration, so a tween that ignored the pause would
        // reach 10.
        s.Tick(0.25f, 4);
        Assert.Equal(2.5f, s.Value, 4);
        Assert.False(tween.IsPlaying);

        tween.Play();
        s.Tick(0.25f);
        Assert.Equal(5f, s.Value, 4);
    }

    [Fact]
    public void RestartGoesBackToTheStartAndPlaysAgainAfterTheDelay()
    {
        var s = new TweenScene { Value = 1 };
        var tween = s.ValueTo(5, 1).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(s.Note("start"));
        // One second in all: half of it is the delay, the other half takes the value from 1 half
        // way to 5.
        s.Tick(0.5f, 2);
        Assert.Equal(3f, s.Value, 4);

        tween.Restart();
        // The start value is back immediately, before the next tick; the delay then runs a second
        // time.
        Assert.Equal(1f, s.Value);
        s.Tick(0.5f);
        Assert.Equal(1f, s.Value);
        s.Tick(0.5f);
        Assert.Equal(3f, s.Value, 4);
        // OnStart belongs to the first start only and is not repeated by Restart.
        Assert.Equal(new[] { "start" }, s.Journal);
    }

    [Fact]
    public void DestroyingTheTargetObjectKillsItsTweensAndThoseOfItsChildren()
    {
        var s = new TweenScene();
        var child = new GameObject("child", s.Obj.Transform);
        var own = s.Obj.Transform.DOMoveX(10, 1).OnKill(s.Note("own killed"));
        var childs = child.Transform.DOScale(2, 1).OnKill(s.Note("child killed"));
        // Filed under another object, but still driving this one's transform.
        var retargeted = s.Obj.Transform.DOLocalMoveY(3, 1).SetTarget(new GameObject(s.Scene, "other"));
        var other = s.ValueTo(1, 1);
        s.Tick(0.25f);

        s.Scene.Destroy(s.Obj);
        s.Tick(0.25f);
        // Read after the frame that follows the destroy and compared one frame later, so a
        // surviving tween would show up as movement.
        var position = s.Obj.Transform.Position;
        s.Tick(0.25f);

        Assert.False(own.IsActive);
        Assert.False(childs.IsActive);
        Assert.False(retargeted.IsActive);
        Assert.True(other.IsActive);
        Assert.Equal(position, s.Obj.Transform.Position);
        Assert.Equal(new[] { "own killed", "child killed" }, s.Journal);
        Assert.Equal(1, s.Scene.Tweens.Count);
    }

    [Fact]
    public void ATweenOnAnInactiveObjectKeepsRunning()
    {
        var s = new TweenScene();
        s.Obj.SetActive(false);
        s.Obj.Transform.DOLocalMoveX(4, 1);
        s.Tick(0.5f, 2);
        Assert.Equal(4f, s.Obj.Transform.LocalPosition.X);
    }

    [Fact]
    public void KillByTargetTouchesOnlyThatObjectsTweens()
    {
        var s = new TweenScene();
        var other = new GameObject(s.Scene, "other");
        s.Obj.Transform.DOLocalMoveX(4, 1).OnComplete(s.Note("x"));
        s.Obj.Transform.DOScale(3, 1).OnComplete(s.Note("scale"));
        var untouched = other.Transform.DOLocalMoveX(4, 1);
        s.Tick(0.25f);

        // Returns how many tweens it ended. With complete they jump to their ends in the order
        // they were created, and a repeated call finds none and returns 0.
        int killed = s.Scene.Tweens.Kill(s.Obj, complete: true);

        Assert.Equal(2, killed);
        Assert.Equal(4f, s.Obj.Transform.LocalPosition.X);
        Assert.Equal(new[] { "x", "scale" }, s.Journal);
        Assert.True(untouched.IsActive);
        Assert.Equal(0, s.Scene.Tweens.Kill(s.Obj));
    }

    [Fact]
    public void ARoutineWaitingOnATweenResumesAfterItCompletesOrIsKilled()
    {
        var s = new TweenScene();
        var waiter = s.Obj.AddComponent<Waiter>();
        var runs = s.ValueTo(1, 1);
        var killed = s.ValueTo(1, 1);
        waiter.StartRoutine(waiter.WaitFor(runs));
        var second = new GameObject(s.Scene, "second").AddComponent<Waiter>();
        second.StartRoutine(second.WaitFor(killed));

        // Two frames pass before the kill, so that wait ends in frame 3. The other tween needs
        // four frames of 0.25 and its wait ends in frame 5.
        s.Tick(0.25f, 2);
        killed.Kill();
        s.Tick(0.25f, 3);

        // Routines step before tweens, so each resumes in the frame after its tween ended.
        Assert.Equal(new[] { "resumed in frame 3" }, second.Journal);
        Assert.Equal(new[] { "resumed in frame 5" }, waiter.Journal);
    }

    [Fact]
    public void CallbacksMayCreateAndKillTweensWhileTheRunnerSteps()
    {
        var s = new TweenScene();
        float made = 0, victim = 0;
        Tween? later = null;
        s.ValueTo(1, 0.25f).OnComplete(() => s.Scene.Tweens.To(() => made, v => made = v, 1, 1).SetEase(Ease.Linear));
        // This tween is created before its victim and therefore steps first. The variable is
        // assigned only afterwards, which works because the callback reads it when it runs.
        s.ValueTo(1, 1).OnUpdate(() => later!.Kill());
        later = s.Scene.Tweens.To(() => victim, v => victim = v, 1, 1);

        s.Tick(0.25f);
        Assert.Equal(0f, made); // made during the step: moves from the next frame
        Assert.Equal(0f, victim); // killed earlier in the same step: never moved
        Assert.False(later.IsActive);
        // The tween that does the killing and the newly made one; the finished one and the victim
        // are gone.
        Assert.Equal(2, s.Scene.Tweens.Count);

        s.Tick(0.25f);
        Assert.Equal(0.25f, made, 4);
    }
}
