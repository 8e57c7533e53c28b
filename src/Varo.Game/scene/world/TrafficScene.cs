using System.Numerics;
using Varo.Engine;
using Varo.Engine.Navigation;
using Varo.Engine.Rendering;

namespace Varo.Game.Scenes;

/// <summary>
/// The street's traffic: the lane cars drive on, the waypoints of the car's route and the car itself. A lap comes
/// in from the left on the near lane, moves over to the far lane, drives along the block and leaves on the right;
/// the turns and the jump back to the start happen past the sides of the widest view.
/// </summary>
internal static class TrafficScene
{
    private const float StreetY = WorldScene.GroundY - 6.2f, FarLane = StreetY + 0.6f, NearLane = StreetY - 0.6f;
    private const float CarSize = 1.9f, Tilt = 7f, Speed = 2.4f;
    private const int CarOrder = WorldScene.OverlayOrder - 1; // under the night shade, like the street

    // Where the route turns and starts again: past the sides of the widest view (see WorldScene.ArtHalfWidth).
    private const float Turn = WorldScene.ArtHalfWidth;

    /// <summary>Waypoints by index: 0 the start (unused by the route itself), 1–7 as the route addresses them.</summary>
    private static readonly Vector2[] Route =
    [
        new(-Turn - 3f, NearLane),
        new(-Turn - 1.5f, NearLane + 0.3f),
        new(-Turn - 2f, NearLane),
        new(-Turn - 0.5f, FarLane),
        new(-3f, FarLane),
        new(Turn + 1.5f, FarLane),
        new(Turn + 0.5f, NearLane),
        new(Turn + 3f, NearLane),
    ];

    public static void Build(Scene scene, ShapeTextures shapes, Transform world)
    {
        var traffic = new GameObject("Traffic", world);
        var lane = traffic.AddComponent<NavLane>();
        lane.HalfWidth = 1f;
        lane.SetPoints(new Vector2(-Turn - 5, StreetY), new Vector2(Turn + 5, StreetY));

        var route = new GameObject("CarRoute", traffic.Transform);
        var points = new Transform?[Route.Length];
        for (int i = 0; i < Route.Length; i++)
        {
            var point = new GameObject(i == 0 ? "CarStart" : $"CarPos0{i}", route.Transform);
            point.Transform.LocalPosition = new Vector3(Route[i], 0);
            points[i] = point.Transform;
        }

        var car = Car(scene, shapes, traffic.Transform, points);
        var manager = traffic.AddComponent<CarManager>();
        manager.carRed = car;
        manager.pos = [points[0]];
    }

    private static GameObject Car(Scene scene, ShapeTextures shapes, Transform parent, Transform?[] points)
    {
        var car = new GameObject("CarRed", parent);
        car.Transform.LocalPosition = new Vector3(Route[0], 0);
        var agent = car.AddComponent<NavAgent>();
        agent.Speed = Speed;
        agent.Acceleration = 0; // a steady drive: no stop at each waypoint
        var move = car.AddComponent<CarMove>();
        move.target = points;

        // The picture faces left, so the right-going ones are mirrored.
        var sprites = new GameObject("CarPre", car.Transform);
        var picture = scene.Assets.LoadSprite("sprites/automobile");
        (int at, bool mirrored, float tilt)[] headings =
        [
            (CarMove.FacingRight, true, 0), (CarMove.FacingRightUp, true, Tilt),
            (CarMove.FacingLeft, false, 0), (CarMove.FacingLeftDown, false, Tilt),
        ];
        foreach (var (at, mirrored, tilt) in headings)
        {
            var look = new GameObject("Car", sprites.Transform);
            look.Transform.At(at);
            look.Transform.LocalPosition = new Vector3(0, 0.45f, 0); // wheels on the lane line
            look.Transform.LocalEulerAngles = new Vector3(0, 0, tilt);
            var r = look.AddComponent<SpriteRenderer>();
            r.Sprite = picture;
            r.Size = new Vector2(CarSize, CarSize);
            r.FlipX = mirrored;
            r.SortingOrder = CarOrder;
            look.SetActive(false);
        }
        move.carPre = sprites;

        var beam = new GameObject("Headlight", car.Transform);
        beam.Transform.LocalPosition = new Vector3(1.3f, 0.25f, 0);
        var glow = beam.AddComponent<SpriteRenderer>();
        glow.Sprite = shapes.SoftShadow(128, 60, 40);
        glow.Size = new Vector2(1.4f, 0.7f);
        glow.Color = Color.FromHex("#FFF3B0C8");
        glow.SortingOrder = WorldScene.LightOrder;
        beam.SetActive(false);
        var lights = car.AddComponent<CarLights>();
        lights.beam = beam.Transform;
        lights.carPre = sprites.Transform;
        return car;
    }
}
