/*
 * Builds a named object carrying one circle collider at a point on the z = 0 plane, and returns
 * the collider so that tests can reach its object.
 */
using System.Numerics;
using Varo.Engine.Physics;

namespace Varo.Engine.Tests.Physics;

internal static class PhysicsFixture
{
    public static CircleCollider2D AddCircle(this Scene scene, string name, Vector2 at, float radius = 0.5f,
        bool trigger = false, int layer = 0)
    {
        var go = new GameObject(scene, name) { Layer = layer };
        go.Transform.Position = new Vector3(at, 0);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = trigger;
        return circle;
    }
}
