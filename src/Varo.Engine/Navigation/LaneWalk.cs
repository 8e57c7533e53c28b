using System.Numerics;

namespace Varo.Engine.Navigation;

/// <summary>
/// The way from a point on a lane to a goal on it: straight to the next corner of the centre line, corner
/// to corner, then straight to the goal. Both ends lie within the lane, and the strip around each segment
/// is convex, so the way never leaves the lane. Nothing is stored: it is walked afresh from wherever the
/// agent stands, so an agent that game code moved simply carries on from its new place.
/// </summary>
internal static class LaneWalk
{
    private const float Epsilon = 1e-4f;

    /// <summary>Goes <paramref name="budget"/> units toward the goal; returns where that ends, with the length
    /// of way still <paramref name="left"/> after it and the <paramref name="heading"/> of its first leg.</summary>
    public static Vector2 Advance(NavLane lane, Vector2 from, Vector2 goal, float goalAlong, float budget,
        out float left, out Vector2 heading)
    {
        lane.ClosestPoint(from, out float along);
        int dir = goalAlong >= along ? 1 : -1;
        int corner = FirstCorner(lane, along, goalAlong, dir);

        var p = from;
        var end = goal;
        bool placed = false;
        left = 0;
        heading = Vector2.Zero;
        while (true)
        {
            var next = corner >= 0 ? lane.PointAt(corner) : goal;
            float d = Vector2.Distance(p, next);
            if (placed) left += d;
            else
            {
                if (heading == Vector2.Zero && d > Epsilon) heading = (next - p) / d;
                if (budget < d)
                {
                    end = d > 0 ? p + (next - p) * (budget / d) : p;
                    left = d - budget;
                    placed = true;
                }
                else budget -= d;
            }
            if (corner < 0) return end;
            p = next;
            corner = Between(lane, corner + dir, goalAlong, dir) ? corner + dir : -1;
        }
    }

    private static int FirstCorner(NavLane lane, float along, float goalAlong, int dir)
    {
        if (dir > 0)
        {
            for (int i = 0; i < lane.PointCount; i++)
                if (lane.AlongAt(i) > along + Epsilon) return Between(lane, i, goalAlong, dir) ? i : -1;
        }
        else
        {
            for (int i = lane.PointCount - 1; i >= 0; i--)
                if (lane.AlongAt(i) < along - Epsilon) return Between(lane, i, goalAlong, dir) ? i : -1;
        }
        return -1;
    }

    // A corner still lies before the goal in the walking direction.
    private static bool Between(NavLane lane, int corner, float goalAlong, int dir) =>
        corner >= 0 && corner < lane.PointCount &&
        (dir > 0 ? lane.AlongAt(corner) < goalAlong - Epsilon : lane.AlongAt(corner) > goalAlong + Epsilon);
}
