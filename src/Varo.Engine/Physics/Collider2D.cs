using System.Numerics;

namespace Varo.Engine.Physics;

/// <summary>
/// A shape on an object that the scene's physics knows while the collider is switched on. Two colliders
/// of which at least one is a trigger report their contacts to <see cref="ITriggerHandler2D"/> components
/// on both objects; solid colliders never push each other, this game only needs the contacts.
/// </summary>
public abstract class Collider2D : Component
{
    public bool IsTrigger { get; set; }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Handed out by the physics on first registration; names the pair in the contact set.</summary>
    internal int Id { get; set; }

    public Vector2 WorldCenter => WorldShape().Center;

    /// <summary>The axis-aligned world rectangle around the shape.</summary>
    public Rect Bounds => WorldShape().Bounds;

    public bool OverlapPoint(Vector2 worldPoint) => WorldShape().Contains(worldPoint);

    public bool Overlaps(Collider2D other) => WorldShape().Overlaps(other.WorldShape());

    internal ColliderShape WorldShape()
    {
        var m = Transform.LocalToWorld;
        var center = Vector3.Transform(new Vector3(Offset, 0), m);
        // The rows of the matrix are the object's x and y axes in the world, scale included.
        return ShapeAt(new Vector2(center.X, center.Y), new Vector2(m.M11, m.M12), new Vector2(m.M21, m.M22));
    }

    private protected abstract ColliderShape ShapeAt(Vector2 center, Vector2 axisX, Vector2 axisY);

    protected internal sealed override void OnEnable() => Scene.Physics.Register(this);

    protected internal sealed override void OnDisable() => Scene.Physics.Unregister(this);
}
