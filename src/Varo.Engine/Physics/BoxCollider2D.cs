/*
 * Measures world size from the lengths of the object's axes and takes rotation from the x axis
 * alone.
 */
using System.Numerics;

namespace Varo.Engine.Physics;

/// <summary>A rectangle that scales and turns with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    private protected override ColliderShape ShapeAt(Vector2 center, Vector2 axisX, Vector2 axisY)
    {
        float scaleX = axisX.Length();
        var half = 0.5f * new Vector2(Size.X * scaleX, Size.Y * axisY.Length());
        // A zero x scale has no direction, and dividing by it would give NaN.
        return ColliderShape.Box(center, half, scaleX > 0 ? axisX / scaleX : Vector2.UnitX);
    }
}
