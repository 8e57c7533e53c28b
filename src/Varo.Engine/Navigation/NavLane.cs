using System.Numerics;

namespace Varo.Engine.Navigation;

/// <summary>
/// A strip that agents may walk on: a polyline of world points and everything within <see cref="HalfWidth"/>
/// of it. The street in front of the block is one straight lane.
/// </summary>
public sealed class NavLane : Component
{
    private Vector2[] _points = [];
    private float[] _along = []; // distance along the line to each point

    public float HalfWidth { get; set; } = 0.5f;

    public ReadOnlySpan<Vector2> Points => _points;

    /// <summary>Length of the centre line.</summary>
    public float Length => _along.Length == 0 ? 0 : _along[^1];

    public void SetPoints(params Vector2[] worldPoints)
    {
        _points = (Vector2[])worldPoints.Clone();
        _along = new float[_points.Length];
        for (int i = 1; i < _points.Length; i++)
            _along[i] = _along[i - 1] + Vector2.Distance(_points[i - 1], _points[i]);
    }

    public bool Contains(Vector2 point) => _points.Length > 0 && DistanceTo(point) <= HalfWidth;

    public float DistanceTo(Vector2 point) => Vector2.Distance(point, ClosestPoint(point, out _));

    /// <summary>The nearest point of the centre line, and how far along the line it lies.</summary>
    public Vector2 ClosestPoint(Vector2 point, out float along)
    {
        along = 0;
        if (_points.Length == 0) return point;
        var best = _points[0];
        float bestDistance = Vector2.DistanceSquared(point, best);
        for (int i = 0; i + 1 < _points.Length; i++)
        {
            var a = _points[i];
            var ab = _points[i + 1] - a;
            float lengthSquared = ab.LengthSquared();
            float t = lengthSquared > 0 ? Math.Clamp(Vector2.Dot(point - a, ab) / lengthSquared, 0, 1) : 0;
            var onSegment = a + ab * t;
            float d = Vector2.DistanceSquared(point, onSegment);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = onSegment;
            along = _along[i] + (_along[i + 1] - _along[i]) * t;
        }
        return best;
    }

    internal int PointCount => _points.Length;
    internal Vector2 PointAt(int index) => _points[index];
    internal float AlongAt(int index) => _along[index];

    /// <summary>The nearest switched-on lane of the scene that contains the point, or none.</summary>
    internal static NavLane? Under(Scene scene, Vector2 point)
    {
        NavLane? best = null;
        float bestDistance = float.MaxValue;
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Search(roots[i], point, ref best, ref bestDistance);
        return best;
    }

    // Lanes are few and asked for only when a destination is set, so walking the scene beats keeping a list.
    private static void Search(GameObject go, Vector2 point, ref NavLane? best, ref float bestDistance)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not NavLane { IsSwitchedOn: true, PointCount: > 0 } lane) continue;
            float d = lane.DistanceTo(point);
            if (d > lane.HalfWidth || d >= bestDistance) continue;
            bestDistance = d;
            best = lane;
        }
        for (int i = 0; i < go.Transform.ChildCount; i++) Search(go.Transform.GetChild(i).GameObject, point, ref best, ref bestDistance);
    }
}
