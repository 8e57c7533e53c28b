/*
 * Pins down when iterator routines and delayed calls advance relative to the frame: the first step
 * runs inside StartRoutine, later ones between Update and LateUpdate. Most tests take a started
 * scene and a Probe from Setup, start a routine or an Invoke, drive frames with Tick or Run, and
 * then read the journal or a flag. WaitThen turns any yielded object into such a flag, so scaled,
 * realtime, async and asset waits are all tested in the same shape.
 */
using System.Collections;
using Varo.Engine.Assets;

namespace Varo.Engine.Tests.Core;

public class RoutineTests
{
    private static (Scene scene, Probe probe, List<string> journal) Setup()
    {
        var scene = TestScene.Create();
        var journal = new List<string>();
        var probe = new GameObject(scene, "o").AddProbe(journal, "o");
        scene.Start();
        scene.Tick(0.1f);
        // Drops what the scene start and the first frame logged, so a test's journal begins with
        // its own actions.
        journal.Clear();
        return (scene, probe, journal);
    }

    [Fact]
    public void FirstStepRunsInsideTheStartCallAndTheNextAfterTheFrameTicks()
    {
        var (scene, probe, journal) = Setup();
        probe.StartRoutine(probe.Steps());
        Assert.Equal(new[] { "o.Routine1" }, journal);

        scene.Tick(0.1f);
        Assert.Equal(new[] { "o.Routine1", "o.Update", "o.Routine2", "o.LateUpdate" }, journal);
    }

    private sealed class StartsInUpdate : Component
    {
        public readonly List<int> Steps = new();
        private bool _started;

        protected internal override void Update()
        {
            // Without this guard each Update would start another Count routine, and Steps would
            // hold the same frame number several times.
            if (_started) return;
            _started = true;
            StartRoutine(Count());
        }

        private IEnumerator Count()
        {
            while (true)
            {
                Steps.Add(Time.FrameCount);
                yield return null;
            }
        }
    }

    [Fact]
    public void RoutineStartedDuringTheTicksWaitsForTheNextFrame()
    {
        var scene = TestScene.Create();
        var starter = new GameObject(scene, "o").AddComponent<StartsInUpdate>();
        scene.Start();
        scene.Tick(0.1f);
        scene.Tick(0.1f);
        // Frame 1 is recorded once, by the start call itself. Had the routine also been advanced
        // later in that frame, the list would begin 1, 1.
        Assert.Equal(new[] { 1, 2 }, starter.Steps);
    }

    [Fact]
    public void RoutineStartedByNameRunsTheSameWay()
    {
        var (scene, probe, journal) = Setup();
        var routine = probe.StartRoutine(nameof(Probe.Steps));
        scene.Tick(0.1f);
        Assert.Contains("o.Routine2", journal);
        // Steps yields once, so the tick that writes Routine2 also runs the iterator to its end.
        Assert.True(routine.IsDone);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RoutineStopsWithItsObject(bool destroy)
    {
        var (scene, probe, journal) = Setup();
        var routine = probe.StartRoutine(Forever(journal));
        scene.Tick(0.1f);
        if (destroy) scene.Destroy(probe.GameObject);
        else probe.GameObject.SetActive(false);
        scene.Tick(0.1f);
        // Counted one tick after the stop, so the test demands silence only from here on, not in
        // the frame right after the stop.
        int ticks = journal.Count(j => j == "tick");
        scene.Run(1f, 0.1f);
        Assert.Equal(ticks, journal.Count(j => j == "tick"));
        Assert.True(routine.IsDone);
    }

    /// <summary>
    /// Has no end of its own, so IsDone can turn true only because the routine was stopped from
    /// outside.
    /// </summary>
    private static IEnumerator Forever(List<string> journal)
    {
        while (true)
        {
            journal.Add("tick");
            yield return null;
        }
    }

    [Theory]
    [InlineData(1f, 1.0f)]
    [InlineData(2f, 0.5f)]
    [InlineData(4f, 0.25f)]
    public void SecondsWaitFollowsTheTimeScale(float timeScale, float realSecondsNeeded)
    {
        var (scene, probe, _) = Setup();
        scene.Time.TimeScale = timeScale;
        bool done = false;
        probe.StartRoutine(WaitThen(new WaitForSeconds(1f), () => done = true));
        // Real time needed is 1 / timeScale. At scale 4 that is 0.25 s: still waiting at 0.20 s,
        // done by 0.26 s.
        scene.Run(realSecondsNeeded - 0.05f, 0.01f);
        Assert.False(done);
        scene.Run(0.06f, 0.01f);
        Assert.True(done);
    }

    [Fact]
    public void RealtimeWaitIgnoresTheTimeScale()
    {
        var (scene, probe, _) = Setup();
        // At scale 2 a scaled wait would end after 0.5 s, so still waiting at 0.9 s tells the two
        // kinds apart.
        scene.Time.TimeScale = 2;
        bool done = false;
        probe.StartRoutine(WaitThen(new WaitForSecondsRealtime(1f), () => done = true));
        scene.Run(0.9f, 0.01f);
        Assert.False(done);
        scene.Run(0.11f, 0.01f);
        Assert.True(done);
    }

    [Fact]
    public void AsyncWaitResumesAfterTheRequestCompletesAndNeverInsideTheStartCall()
    {
        var (scene, probe, _) = Setup();
        var request = new ManualRequest();
        bool done = false;
        probe.StartRoutine(WaitThen(request, () => done = true));
        scene.Tick(0.1f);
        Assert.False(done);
        request.IsDone = true;
        // Setting the flag resumes nothing by itself; the routine goes on only when a frame looks
        // at the request.
        Assert.False(done);
        scene.Tick(0.1f);
        Assert.True(done);

        // An already finished request still costs a frame.
        done = false;
        probe.StartRoutine(WaitThen(new ManualRequest { IsDone = true }, () => done = true));
        Assert.False(done);
        scene.Tick(0.1f);
        Assert.True(done);
    }

    [Fact]
    public void AssetLoadOfAMissingNameCompletesWithNone()
    {
        var (scene, probe, _) = Setup();
        var request = scene.Assets.LoadAsync<Varo.Engine.Rendering.Sprite>("sprites/no-such-thing");
        bool done = false;
        probe.StartRoutine(WaitThen(request, () => done = true));
        // The sleep gives the load real time to finish between frames, and the cap of 200 rounds
        // makes a load that never completes fail the test rather than hang it.
        for (int i = 0; i < 200 && !done; i++) { Thread.Sleep(5); scene.Tick(0.01f); }
        Assert.True(done);
        // A missing asset ends the wait with a null result, so callers have to check Asset after
        // the request is done.
        Assert.Null(request.Asset);
    }

    [Fact]
    public void NestedRoutineRunsToTheEndBeforeTheOuterGoesOn()
    {
        var (scene, probe, journal) = Setup();
        probe.StartRoutine(Outer(probe, journal));
        scene.Run(0.3f, 0.1f);
        // Routine1 comes before the first Update, so the nested iterator also takes its first step
        // inside the start call. The outer2 entry follows Routine2 with no Update between them:
        // the end of the inner routine costs no extra frame. Take(5) cuts off the Updates of later
        // frames.
        Assert.Equal(new[] { "outer1", "o.Routine1", "o.Update", "o.Routine2", "outer2" }, journal.Where(j => !j.EndsWith("LateUpdate")).Take(5));
    }

    private static IEnumerator Outer(Probe probe, List<string> journal)
    {
        journal.Add("outer1");
        yield return probe.Steps();
        journal.Add("outer2");
    }

    [Fact]
    public void DelayedCallByNameFollowsScaledTimeAndDiesWithItsObject()
    {
        var (scene, probe, journal) = Setup();
        scene.Time.TimeScale = 2;
        probe.Invoke(nameof(Probe.Ping), 1f);
        Assert.True(probe.IsInvoking(nameof(Probe.Ping)));
        // At scale 2, 0.4 s is only 0.8 s of scaled time; the next run carries it past the delay
        // of 1 s.
        scene.Run(0.4f, 0.1f);
        Assert.DoesNotContain("o.Ping", journal);
        scene.Run(0.15f, 0.1f);
        Assert.Single(journal, "o.Ping");

        probe.Invoke(nameof(Probe.Ping), 1f);
        scene.Destroy(probe.GameObject);
        scene.Run(2f, 0.1f);
        // Still the one entry from before: the second call was pending when its object was
        // destroyed and was dropped with it.
        Assert.Single(journal, "o.Ping");
    }

    private static IEnumerator WaitThen(object wait, Action then)
    {
        yield return wait;
        then();
    }

    /// <summary>
    /// Completes only when the test sets IsDone, which puts the moment of completion between two
    /// chosen frames.
    /// </summary>
    private sealed class ManualRequest : IAsyncRequest
    {
        public bool IsDone { get; set; }
    }
}
