/*
 * Checks which colliders the scene's overlap queries report, and how scale and turn decide whether
 * two shapes touch. The query tests share the circles built by Layered and compare results with
 * its array, which is in creation order. The shape tests build a small scene of their own, place
 * the objects, call Start and then ask the colliders directly. No frame is ticked, so the answers
 * have to be right straight after Start.
 */
using System.Numerics;
using Varo.Engine.Physics;

namespace Varo.Engine.Tests.Physics;

public class OverlapQueryTests
{
    /// <summary>
    /// With radius 0.5 each, a circle is met by the radius 1 query at the origin when its centre is
    /// within 1.5. Ground, tenant and marker lie at distance 1, while far tenant lies at 9 and
    /// misses. Tests index into the array, so its order matters.
    /// </summary>
    private static (Scene Scene, Collider2D[] All) Layered()
    {
        var scene = TestScene.Create();
        var all = new Collider2D[]
        {
            scene.AddCircle("ground", new Vector2(1, 0), layer: 0),
            scene.AddCircle("tenant", new Vector2(0, 1), trigger: true, layer: 3),
            scene.AddCircle("far tenant", new Vector2(0, 9), layer: 3),
            scene.AddCircle("marker", new Vector2(-1, 0), layer: 15),
            scene.AddCircle("hidden", Vector2.Zero, layer: 3),
        };
        // Hidden sits right on the query's centre and on layer 3, so only being inactive can keep
        // it out of the results.
        all[4].GameObject.SetActive(false);
        scene.Start();
        return (scene, all);
    }

    [Theory]
    [InlineData(~0, "ground,tenant,marker")]
    [InlineData(1 << 3, "tenant")]
    [InlineData((1 << 3) | (1 << 15), "tenant,marker")]
    [InlineData(1 << 7, "")]
    public void CircleQueryFindsSwitchedOnCollidersOnTheMaskLayersInOrder(int mask, string expected)
    {
        var (scene, _) = Layered();

        // Bit n of the mask admits layer n. Tenant is a trigger and is still expected, so queries
        // don't skip triggers.
        var found = scene.Physics.OverlapCircleAll(Vector2.Zero, 1f, mask);

        Assert.Equal(expected, string.Join(",", found.Select(c => c.Name)));
    }

    [Fact]
    public void NonAllocatingQueryFillsAtMostTheBuffer()
    {
        var (scene, all) = Layered();
        var buffer = new Collider2D[2];

        // Three colliders match but the buffer holds two, so the count stops at 2 and the first
        // two in creation order are kept.
        Assert.Equal(2, scene.Physics.OverlapCircle(Vector2.Zero, 1f, buffer));
        Assert.Equal(new[] { all[0], all[1] }, buffer);
        // Only marker is on layer 15. It goes into slot 0, and the returned count tells how much
        // of the reused buffer belongs to this query.
        Assert.Equal(1, scene.Physics.OverlapCircle(Vector2.Zero, 1f, buffer, 1 << 15));
        Assert.Same(all[3], buffer[0]);
    }

    [Fact]
    public void PointQueryReturnsTheFirstColliderContainingThePoint()
    {
        var (scene, all) = Layered();

        // The point is about 0.28 from tenant's centre, inside its 0.5 radius, and about 1.44 from
        // ground's. The mask for layer 0 therefore leaves nothing to find.
        Assert.Same(all[1], scene.Physics.OverlapPoint(new Vector2(0.2f, 1.2f)));
        Assert.Null(scene.Physics.OverlapPoint(new Vector2(0.2f, 1.2f), 1 << 0));
        Assert.Null(scene.Physics.OverlapPoint(new Vector2(5, 5)));
    }

    public static TheoryData<string, Vector2, bool> ShapeCases => new()
    {
        // A circle of radius 0.5 on an object scaled by 2 reaches 1 from its centre.
        { "scaled circle rim", new Vector2(1f, 0), true },
        { "scaled circle beyond", new Vector2(1.05f, 0), false },
        // A unit box turned 45° reaches 0.707 along the axes, not its corner at (0.5, 0.5).
        { "turned box tip", new Vector2(0.7f, 0), true },
        { "turned box old corner", new Vector2(0.45f, 0.45f), false },
    };

    [Theory]
    [MemberData(nameof(ShapeCases))]
    public void ShapesScaleAndTurnWithTheirObject(string shape, Vector2 probe, bool inside)
    {
        var scene = TestScene.Create();
        var go = new GameObject(scene, shape);
        Collider2D collider;
        // The case name picks the shape: a row whose name doesn't start with "scaled" is built as
        // a turned box.
        if (shape.StartsWith("scaled"))
        {
            // The probes lie on the x axis, so they test the reach 0.5 × 2 = 1 there. A point
            // exactly on the rim counts as inside.
            go.Transform.LocalScale = new Vector3(2, 0.5f, 1);
            collider = go.AddComponent<CircleCollider2D>();
        }
        else
        {
            go.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
            collider = go.AddComponent<BoxCollider2D>();
        }
        scene.Start();

        Assert.Equal(inside, collider.OverlapPoint(probe));
    }

    [Theory]
    [InlineData(0f, 1.05f, true)]   // box edge at 0.5 plus the circle's 0.5 reaches 1
    [InlineData(0f, 1.1f, false)]
    [InlineData(45f, 1.15f, true)]  // a turned box reaches 0.707 toward the circle
    [InlineData(45f, 1.3f, false)]
    public void BoxAndCircleOverlapByTheBoxsTurn(float boxDegrees, float circleX, bool expected)
    {
        var scene = TestScene.Create();
        var box = new GameObject(scene, "box");
        box.Transform.LocalEulerAngles = new Vector3(0, 0, boxDegrees);
        var boxCollider = box.AddComponent<BoxCollider2D>();
        // With radius 0.55 the straight box is touched up to 0.5 + 0.55 = 1.05, and the turned one
        // up to about 0.707 + 0.55 = 1.257.
        var circle = scene.AddCircle("circle", new Vector2(circleX, 0), radius: 0.55f);
        scene.Start();

        // Asked from both sides, because the answer must not depend on which shape is the
        // receiver.
        Assert.Equal(expected, boxCollider.Overlaps(circle));
        Assert.Equal(expected, circle.Overlaps(boxCollider));
    }

    /// <summary>
    /// Straight unit boxes touch up to 0.5 + 0.5 = 1, the shared edge included. With the second
    /// turned by 45° the limit is about 0.5 + 0.707 = 1.207, between the last two cases.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.0f, true)]
    [InlineData(0f, 1.01f, false)]
    [InlineData(45f, 1.2f, true)]   // corner of the turned box pokes out to 0.707
    [InlineData(45f, 1.21f, false)]
    public void BoxesOverlapByTheirTurn(float secondDegrees, float secondX, bool expected)
    {
        var scene = TestScene.Create();
        var first = new GameObject(scene, "first").AddComponent<BoxCollider2D>();
        var second = new GameObject(scene, "second").AddComponent<BoxCollider2D>();
        second.Transform.LocalPosition = new Vector3(secondX, 0, 0);
        second.Transform.LocalEulerAngles = new Vector3(0, 0, secondDegrees);
        scene.Start();

        Assert.Equal(expected, first.Overlaps(second));
        Assert.Equal(expected, second.Overlaps(first));
    }
}
