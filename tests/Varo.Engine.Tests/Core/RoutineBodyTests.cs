/*
 * Exercises pooled routine bodies: objects with a hand-written MoveNext that a RoutinePool hands
 * out, StartRoutine runs, and the pool hands out again once the run has ended. Each test takes a
 * started scene from Setup, arms a Countdown with the shared journal and a step count, ticks
 * frames, then reads the journal and the pool's Count. Arm has to come before the start, because
 * the first MoveNext runs inside StartRoutine and already writes to the journal.
 */
using Varo.Tests.Shared;

namespace Varo.Engine.Tests.Core;

public class RoutineBodyTests
{
    /// <summary>Counts its steps into its owner's journal for a few frames, then notes its end.</summary>
    private sealed class Countdown : RoutineBody
    {
        private List<string> _journal = null!;
        private int _left;

        /// <summary>
        /// Sets both fields anew, so a body reused by the pool carries nothing over from its last
        /// run. Returning the body lets Take, Arm and StartRoutine chain in one expression.
        /// </summary>
        public Countdown Arm(List<string> journal, int frames)
        {
            _journal = journal;
            _left = frames;
            return this;
        }

        public override bool MoveNext()
        {
            // Compares first and lowers afterwards: armed with 2, the calls see 2, 1 and 0 and
            // write step, step, end, so a run takes one call more than its frames.
            if (_left-- > 0)
            {
                _journal.Add("step");
                return true;
            }
            _journal.Add("end");
            return false;
        }
    }

    private sealed class Owner : Component
    {
        public int Pings;
        public void Ping() => Pings++;
    }

    private static (Scene scene, Owner owner, List<string> journal) Setup()
    {
        var scene = TestScene.Create();
        var journal = new List<string>();
        var owner = new GameObject(scene, "o").AddComponent<Owner>();
        scene.Start();
        scene.Tick(0.1f);
        return (scene, owner, journal);
    }

    [Fact]
    public void ABodyRunsLikeAnIteratorFirstStepInsideTheStartAndServesTheNextStartOnceOver()
    {
        var (scene, owner, journal) = Setup();
        var pool = new RoutinePool<Countdown>();

        var first = owner.StartRoutine(pool.Take().Arm(journal, 2));
        Assert.Equal(new[] { "step" }, journal);
        scene.Tick(0.1f);
        scene.Tick(0.1f);
        Assert.Equal(new[] { "step", "step", "end" }, journal);
        Assert.True(first.IsDone);

        var again = owner.StartRoutine(pool.Take().Arm(journal, 1));
        Assert.Same(first, again); // its routine came back with it
        Assert.False(again.IsDone);
        // Count includes the body now running; it stays at 1 because the second Take reused the
        // finished one.
        Assert.Equal(1, pool.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABodyComesBackWhenItsRoutineStopsOrItsObjectGoesInactive(bool deactivate)
    {
        var (scene, owner, journal) = Setup();
        var pool = new RoutinePool<Countdown>();
        var routine = owner.StartRoutine(pool.Take().Arm(journal, 100));
        if (deactivate) owner.GameObject.SetActive(false);
        else owner.StopRoutine(routine);
        scene.Tick(0.1f);
        Assert.Equal(new[] { "step" }, journal); // no step after the stop, and no end either

        owner.GameObject.SetActive(true);
        pool.Take();
        // Had the stopped body not come back, Take would have made a second one and Count would be
        // 2.
        Assert.Equal(1, pool.Count);
    }

    [Fact]
    public void TakingWhileABodyRunsMakesAnotherAndARunningBodyCannotStartTwice()
    {
        var (_, owner, journal) = Setup();
        var pool = new RoutinePool<Countdown>();
        var running = pool.Take().Arm(journal, 100);
        owner.StartRoutine(running);

        var second = pool.Take();
        Assert.NotSame(running, second);
        Assert.Equal(2, pool.Count);
        Assert.Throws<InvalidOperationException>(() => owner.StartRoutine(running));
    }

    [Fact]
    public void StartingBodiesAgainAndAgainAndDelayedCallsAllocateNothing()
    {
        var (scene, owner, journal) = Setup();
        var pool = new RoutinePool<Countdown>();
        // Reserved up front, since a list that grows during the measured frames would count as
        // allocation. One pass of 600 frames starts 200 runs of 5 entries each.
        journal.Capacity = 100_000;
        void Frame(int i)
        {
            if (i % 3 == 0) owner.StartRoutine(pool.Take().Arm(journal, 4)); // overlapping runs: the pool holds two
            if (i % 7 == 0) owner.Invoke(nameof(Owner.Ping), 0.2f);
            scene.Tick(0.1f);
        }
        // Warm-up: the pool reaches its two bodies here, before anything is measured.
        for (int i = 0; i < 60; i++) Frame(i);

        long allocated = SteadyAllocation.Fewest(() => { for (int i = 0; i < 600; i++) Frame(i); });

        Assert.Equal(0, allocated);
        Assert.Equal(2, pool.Count);
        // Warm-up queues 9 calls and a single measured pass 86, so 95 are due even if the pass
        // runs once.
        Assert.True(owner.Pings > 90);
    }
}
