/*
 * Builds the streets and cars of the navigation tests and times their trips, as extension methods,
 * so that a test reads as a short script of adding lanes, adding an agent, starting the scene and
 * measuring.
 */
using System.Numerics;
using Varo.Engine.Navigation;

namespace Varo.Engine.Tests.Navigation;

internal static class NavFixture
{
    public static NavLane AddLane(this Scene scene, float halfWidth, params Vector2[] points)
    {
        var lane = new GameObject(scene, "street").AddComponent<NavLane>();
        lane.HalfWidth = halfWidth;
        lane.SetPoints(points);
        return lane;
    }

    public static NavAgent AddAgent(this Scene scene, Vector2 at, float speed = 2f, float acceleration = 8f)
    {
        var go = new GameObject(scene, "car");
        go.Transform.Position = new Vector3(at, 0);
        var agent = go.AddComponent<NavAgent>();
        agent.Speed = speed;
        agent.Acceleration = acceleration;
        // Off by default, so that only a test about turning has its object rotated.
        agent.UpdateRotation = false;
        return agent;
    }

    public static Vector2 Flat(this NavAgent agent) => new(agent.Transform.Position.X, agent.Transform.Position.Y);

    /// <summary>Real seconds of 60 Hz frames until the agent stands at the point, or -1 within the limit.</summary>
    public static float SecondsToReach(this Scene scene, NavAgent agent, Vector2 point, float limit = 30f)
    {
        const float frame = 1 / 60f;
        // Multiplying the frame number, rather than adding up frames, keeps rounding errors from
        // piling up. Arrival is checked after the tick, so the shortest answer is one frame, even
        // for an agent already there.
        for (int i = 1; i * frame <= limit; i++)
        {
            scene.Tick(frame);
            if (Vector2.Distance(agent.Flat(), point) < 1e-3f) return i * frame;
        }
        return -1;
    }
}
