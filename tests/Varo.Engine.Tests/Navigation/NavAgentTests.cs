/*
 * Drives a NavAgent along NavLane streets and checks how it plans, moves, halts and reports its
 * state. Each test lays lanes and places an agent with the NavFixture helpers, starts the scene,
 * sets a destination, and then steps frames with Tick, Run or SecondsToReach. Lanes are in place
 * before the scene starts, and destinations are set after it. Many checks compare Flat() exactly,
 * so an agent has to land on its goal and not merely close to it.
 */
using System.Numerics;
using Varo.Engine.Navigation;

namespace Varo.Engine.Tests.Navigation;

public class NavAgentTests
{
    [Fact]
    public void ReachesTheEndOfTheStreetAtItsSpeedAfterSpeedingUpAndBraking()
    {
        var scene = TestScene.Create();
        scene.AddLane(0.5f, new Vector2(0, 0), new Vector2(10, 0));
        // Reaching speed 2 at 8 takes 0.25 s and covers 0.25 units, which would need 0.125 s at
        // full speed. Speeding up and braking together therefore add 0.25 s to the 5 s of the
        // trip.
        var agent = scene.AddAgent(Vector2.Zero, speed: 2f, acceleration: 8f);
        scene.Start();

        Assert.True(agent.SetDestination(new Vector3(10, 0, 0)));
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        Assert.Equal(10f, agent.RemainingDistance, 3);

        float fastest = 0;
        float seconds = 0;
        // The exact comparison ends the loop on arrival; the limit of 10 s ends it for an agent
        // that never arrives, and the range check on seconds then fails.
        while (seconds < 10 && agent.Flat() != new Vector2(10, 0))
        {
            scene.Tick(1 / 60f);
            seconds += 1 / 60f;
            fastest = MathF.Max(fastest, agent.Velocity.Length());
        }

        // 10 units at 2 per second, plus a quarter second lost each to speeding up and braking at 8.
        Assert.InRange(seconds, 5.25f - 0.05f, 5.25f + 0.05f);
        // The lower bound shows that full speed is really reached, the upper one that it is not
        // exceeded beyond rounding.
        Assert.InRange(fastest, 1.99f, 2.0001f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(0f, agent.RemainingDistance);
        // Arriving does not drop the path, so HasPath cannot serve as a test for being under way.
        Assert.True(agent.HasPath);
    }

    [Theory]
    [InlineData(0f, 0f, 5f, 3f)]  // destination beside the street
    [InlineData(0f, 3f, 5f, 0f)]  // the agent itself is off the street
    public void UnreachableDestinationIsInvalidAndTheAgentStaysPut(float fromX, float fromY, float toX, float toY)
    {
        var scene = TestScene.Create();
        // The street covers y from -0.5 to 0.5, so y = 3 lies outside it: the goal in the first
        // row, the agent in the second.
        scene.AddLane(0.5f, new Vector2(0, 0), new Vector2(10, 0));
        var agent = scene.AddAgent(new Vector2(fromX, fromY));
        scene.Start();

        Assert.False(agent.SetDestination(new Vector3(toX, toY, 0)));
        scene.Run(2f);

        Assert.Equal(NavPathStatus.Invalid, agent.PathStatus);
        Assert.False(agent.HasPath);
        Assert.Equal(new Vector2(fromX, fromY), agent.Flat());
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void DoubleTimeScaleHalvesTheRealTimeOfTheTrip()
    {
        float Trip(float timeScale)
        {
            var scene = TestScene.Create();
            scene.AddLane(0.5f, new Vector2(0, 0), new Vector2(10, 0));
            var agent = scene.AddAgent(Vector2.Zero);
            scene.Start();
            scene.Time.TimeScale = timeScale;
            agent.SetDestination(new Vector3(10, 0, 0));
            // Counts unscaled frame time, so the scale shows up as a shorter trip: about 5.25 s at
            // scale 1 and 2.63 s at scale 2.
            return scene.SecondsToReach(agent, new Vector2(10, 0));
        }

        float normal = Trip(1f);
        float doubled = Trip(2f);

        // Arrival is noticed only at whole frames, so halving is exact only to within a frame or
        // two of 1/60 s.
        Assert.InRange(doubled, normal / 2 - 0.03f, normal / 2 + 0.03f);
    }

    [Theory]
    [InlineData(0f, 0f, 5f, 5f, 10f)]   // round the corner
    [InlineData(5f, 5f, 0f, 0f, 10f)]   // and back
    [InlineData(1f, 0.3f, 4f, -0.3f, 3.059f)] // off the centre line on one leg: straight across
    public void FollowsTheLaneRoundItsCornersWithoutLeavingIt(float fromX, float fromY, float toX, float toY, float length)
    {
        var scene = TestScene.Create();
        var lane = scene.AddLane(0.5f, new Vector2(0, 0), new Vector2(5, 0), new Vector2(5, 5));
        // An acceleration of 0 must not leave the agent standing: the test needs it to reach the
        // goal.
        var agent = scene.AddAgent(new Vector2(fromX, fromY), speed: 4f, acceleration: 0f);
        scene.Start();
        var goal = new Vector2(toX, toY);

        Assert.True(agent.SetDestination(new Vector3(goal, 0)));
        // The corner rows measure 5 + 5 along the centre line. The third row is a straight cut of
        // 3 across and 0.6 down: √(9 + 0.36) ≈ 3.059.
        Assert.InRange(agent.RemainingDistance, length - 0.01f, length + 0.01f);

        float farthestOff = 0;
        for (int i = 0; i < 600 && agent.Flat() != goal; i++)
        {
            scene.Tick(1 / 60f);
            // Measured in every frame, because the end point alone would not show a corner cut
            // outside the lane.
            farthestOff = MathF.Max(farthestOff, lane.DistanceTo(agent.Flat()));
        }

        Assert.Equal(goal, agent.Flat());
        Assert.True(farthestOff <= lane.HalfWidth + 1e-4f, $"left the lane by {farthestOff - lane.HalfWidth}");
    }

    [Fact]
    public void StopsShortOfTheGoalByTheStoppingDistance()
    {
        var scene = TestScene.Create();
        scene.AddLane(0.5f, new Vector2(0, 0), new Vector2(10, 0));
        var agent = scene.AddAgent(Vector2.Zero);
        agent.StoppingDistance = 1.5f;
        scene.Start();

        agent.SetDestination(new Vector3(10, 0, 0));
        scene.Run(10f);

        // 10 - 1.5 = 8.5: the distance is kept from the goal along the street, and the agent comes
        // to rest there.
        Assert.Equal(8.5f, agent.Transform.Position.X, 3);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void DestinationOnAnotherLaneIsPartialAndEndsAtTheNearestPointOfOwnLane()
    {
        var scene = TestScene.Create();
        scene.AddLane(0.5f, new Vector2(0, 0), new Vector2(10, 0));
        scene.AddLane(0.5f, new Vector2(0, 4), new Vector2(10, 4));
        var agent = scene.AddAgent(Vector2.Zero);
        scene.Start();

        // A partial path still counts as accepted, so true does not promise that the goal itself
        // can be reached; PathStatus tells the difference.
        Assert.True(agent.SetDestination(new Vector3(6, 4, 0)));
        scene.Run(8f);

        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        // The agent ends on the centre line below the goal, not at the lane's edge (6, 0.5),
        // although the edge is closer.
        Assert.Equal(new Vector2(6, 0), agent.Flat());
    }

    /// <summary>The car is put at a waypoint by game code in the middle of its route.</summary>
    [Fact]
    public void AnAgentMovedByGameCodeCarriesOnFromWhereItWasPut()
    {
        var scene = TestScene.Create();
        scene.AddLane(0.5f, new Vector2(0, 0), new Vector2(10, 0));
        var agent = scene.AddAgent(Vector2.Zero);
        scene.Start();
        agent.SetDestination(new Vector3(4, 0, 0));
        scene.Run(0.5f);

        // Put beyond the goal, so the agent has to turn round and cover 5 units back; at speed 2
        // that takes under 3 s of the 5 s allowed.
        agent.Transform.Position = new Vector3(9, 0, 0);
        scene.Run(5f);

        Assert.Equal(new Vector2(4, 0), agent.Flat());
    }

    [Fact]
    public void StoppedAgentHoldsItsPlaceAndGoesOnWhenReleased()
    {
        var scene = TestScene.Create();
        scene.AddLane(0.5f, new Vector2(0, 0), new Vector2(10, 0));
        var agent = scene.AddAgent(Vector2.Zero);
        scene.Start();
        agent.SetDestination(new Vector3(10, 0, 0));
        scene.Run(1f);

        agent.IsStopped = true;
        // Read right after the flag is set, with no frame between, so the equality below also
        // rules out any braking distance.
        var held = agent.Flat();
        scene.Run(1f);
        Assert.Equal(held, agent.Flat());
        Assert.Equal(Vector3.Zero, agent.Velocity);

        agent.IsStopped = false;
        // No new SetDestination is needed: the path outlives the stop, and the 10 s are ample for
        // the rest of the street.
        scene.Run(10f);
        Assert.Equal(new Vector2(10, 0), agent.Flat());
    }

    [Fact]
    public void WarpMovesAtOnceOntoALaneAndDropsThePath()
    {
        var scene = TestScene.Create();
        scene.AddLane(0.5f, new Vector2(0, 0), new Vector2(10, 0));
        var agent = scene.AddAgent(Vector2.Zero);
        scene.Start();
        agent.SetDestination(new Vector3(10, 0, 0));

        // y = 5 is off the street, so the warp is refused and the agent's position stays as it
        // was.
        Assert.False(agent.Warp(new Vector3(3, 5, 0)));
        Assert.Equal(Vector2.Zero, agent.Flat());
        Assert.True(agent.Warp(new Vector3(3, 0.2f, 0)));
        scene.Run(1f);

        // The offset of 0.2 is kept rather than pulled to the centre line, and a second of frames
        // moves nothing because the old path is gone.
        Assert.Equal(new Vector2(3, 0.2f), agent.Flat());
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void UpdateRotationTurnsTheObjectToFaceItsWay()
    {
        var scene = TestScene.Create();
        scene.AddLane(0.5f, new Vector2(0, 0), new Vector2(0, 10));
        var agent = scene.AddAgent(Vector2.Zero);
        // AddAgent turns this off, so the test has to turn it on.
        agent.UpdateRotation = true;
        scene.Start();

        agent.SetDestination(new Vector3(0, 10, 0));
        scene.Run(0.5f);

        // Angles count from +X about Z, so heading along +Y is 90 degrees.
        Assert.Equal(90f, agent.Transform.LocalEulerAngles.Z, 3);
    }
}
