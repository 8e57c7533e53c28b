using System.Numerics;

namespace Varo.Engine.Physics;

/// <summary>A collider as it stands in the world this step: a circle, or a box that may be turned.</summary>
internal readonly struct ColliderShape
{
    private readonly Vector2 _center;
    private readonly float _radius;
    private readonly Vector2 _halfSize;
    private readonly Vector2 _axisX; // unit vector of the box's width; its height runs at a right angle
    private readonly bool _isBox;

    private ColliderShape(Vector2 center, float radius, Vector2 halfSize, Vector2 axisX, bool isBox)
    {
        _center = center;
        _radius = radius;
        _halfSize = halfSize;
        _axisX = axisX;
        _isBox = isBox;
    }

    public static ColliderShape Circle(Vector2 center, float radius) => new(center, radius, default, Vector2.UnitX, false);

    public static ColliderShape Box(Vector2 center, Vector2 halfSize, Vector2 axisX) =>
        new(center, 0, Vector2.Abs(halfSize), axisX, true);

    public Vector2 Center => _center;
    private Vector2 AxisY => new(-_axisX.Y, _axisX.X);

    public Rect Bounds
    {
        get
        {
            var extent = _isBox
                ? _halfSize.X * Vector2.Abs(_axisX) + _halfSize.Y * Vector2.Abs(AxisY)
                : new Vector2(_radius);
            return Rect.FromMinMax(_center - extent, _center + extent);
        }
    }

    // Touching counts as overlapping everywhere, so a point on the rim is inside.
    public bool Contains(Vector2 point)
    {
        if (!_isBox) return Vector2.DistanceSquared(point, _center) <= _radius * _radius;
        var local = ToLocal(point);
        return MathF.Abs(local.X) <= _halfSize.X && MathF.Abs(local.Y) <= _halfSize.Y;
    }

    public bool Overlaps(in ColliderShape other)
    {
        if (!_isBox && !other._isBox)
        {
            float reach = _radius + other._radius;
            return Vector2.DistanceSquared(_center, other._center) <= reach * reach;
        }
        if (!_isBox) return other.OverlapsCircle(_center, _radius);
        if (!other._isBox) return OverlapsCircle(other._center, other._radius);
        return !(SeparatedAlong(_axisX, other) || SeparatedAlong(AxisY, other) ||
                 SeparatedAlong(other._axisX, other) || SeparatedAlong(other.AxisY, other));
    }

    private bool OverlapsCircle(Vector2 center, float radius)
    {
        var local = ToLocal(center);
        var nearest = Vector2.Clamp(local, -_halfSize, _halfSize);
        return Vector2.DistanceSquared(local, nearest) <= radius * radius;
    }

    // Two boxes are apart exactly when some edge direction of either separates their shadows.
    private bool SeparatedAlong(Vector2 axis, in ColliderShape other) =>
        MathF.Abs(Vector2.Dot(other._center - _center, axis)) > ShadowRadius(axis) + other.ShadowRadius(axis);

    private float ShadowRadius(Vector2 axis) =>
        _halfSize.X * MathF.Abs(Vector2.Dot(_axisX, axis)) + _halfSize.Y * MathF.Abs(Vector2.Dot(AxisY, axis));

    private Vector2 ToLocal(Vector2 point)
    {
        var d = point - _center;
        return new Vector2(Vector2.Dot(d, _axisX), Vector2.Dot(d, AxisY));
    }
}
