using System.Numerics;

namespace Varo.Engine.Physics;

/// <summary>A circle; its radius grows with the larger of the object's two world scale factors.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    private protected override ColliderShape ShapeAt(Vector2 center, Vector2 axisX, Vector2 axisY) =>
        ColliderShape.Circle(center, Radius * MathF.Max(axisX.Length(), axisY.Length()));
}
