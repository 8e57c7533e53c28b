using System.Numerics;
using Varo.Engine;
using Varo.Engine.Navigation;

namespace Varo.Game;

/// <summary>
/// Drives the car along its waypoints on the street's navigation lane, one state of <see cref="CarRedState"/> at a
/// time, and shows the sprite of its heading, one child of <see cref="carPre"/> per heading. A lap: start → 1, a jump to 2, → 4 → 5 → 6 → 7, then it switches itself off for
/// <see cref="CarManager"/> to send it off again. A waypoint it cannot reach leaves it waiting in its state.
/// </summary>
public sealed class CarMove : Component
{
    // Child positions of the heading sprites under carPre.
    public const int FacingRight = 0, FacingRightUp = 1, FacingLeft = 2, FacingLeftDown = 3, Headings = 4;

    private const float NearDistance = 1f;

    public Transform?[] target = new Transform?[8];
    public NavAgent? agent;
    public GameObject? carPre;
    public CarRedState carstate;
    public int range;

    protected override void Start() => agent = GetComponent<NavAgent>();

    protected override void Update()
    {
        if (agent == null) return;
        agent.UpdateRotation = false; // the sprite shows the heading, not the transform
        RouteStep();
    }

    /// <summary>A plain leg of the route: once near <see cref="Near"/>, show <see cref="Sprite"/>, drive to
    /// <see cref="DriveTo"/> and go on in <see cref="Next"/>.</summary>
    private readonly record struct Leg(int Near, int Sprite, int DriveTo, CarRedState Next);

    private static Leg? PlainLeg(CarRedState state, int range) => state switch
    {
        CarRedState.CarPos02 when range == 0 => new(2, FacingLeft, 3, CarRedState.CarEndPos),
        CarRedState.CarPos02 when range == 1 => new(2, FacingRightUp, 4, CarRedState.CarPos03),
        CarRedState.CarPos03 => new(4, FacingRight, 5, CarRedState.CarPos04),
        CarRedState.CarPos04 => new(5, FacingLeftDown, 6, CarRedState.CarPos05),
        CarRedState.CarPos05 => new(6, FacingRight, 7, CarRedState.CarEndPos),
        CarRedState.CarPos07 => new(5, FacingLeft, 4, CarRedState.CarPos),
        _ => null,
    };

    private void RouteStep()
    {
        switch (carstate)
        {
            case CarRedState.CarPos:
                CarImg(FacingRightUp);
                DriveTo(1);
                carstate = CarRedState.CarPos01;
                break;
            case CarRedState.CarPos01 when Near(1):
                if (target[2] is { } jump) PlaceAt(jump.Position);
                range = 1;
                carstate = CarRedState.CarPos02;
                break;
            case CarRedState.CarPos06:
                GameObject.SetActive(false);
                CarManager.Instance!.IsEnd = true;
                break;
            case CarRedState.CarEndPos:
                EndStep();
                break;
            default:
                if (PlainLeg(carstate, range) is not { } leg || !Near(leg.Near)) break;
                CarImg(leg.Sprite);
                DriveTo(leg.DriveTo);
                carstate = leg.Next;
                break;
        }
    }

    // Both checks run in one frame, the second with the range the first may have drawn afresh.
    private void EndStep()
    {
        if (range == 0 && Near(3))
        {
            DriveTo(2);
            range = Scene.Random.Range(0, 2);
            CarImg(FacingRight);
            carstate = CarRedState.CarPos02;
        }
        if (range == 1 && Near(7))
        {
            CarImg(FacingLeft);
            carstate = CarRedState.CarPos06;
        }
    }

    /// <summary>Shows the sprite of one heading alone.</summary>
    public void CarImg(int index)
    {
        if (carPre == null) return;
        var sprites = carPre.Transform;
        for (int i = 0; i < Headings && i < sprites.ChildCount; i++) sprites.GetChild(i).GameObject.SetActive(i == index);
    }

    /// <summary>Puts the car at a point at once, with no way left to go.</summary>
    public void PlaceAt(Vector3 point)
    {
        if (agent != null && agent.Warp(point)) return;
        Transform.Position = point;
        agent?.ResetPath();
    }

    private bool Near(int waypoint) =>
        target.Length > waypoint && target[waypoint] is { } t && Vector3.Distance(Transform.Position, t.Position) < NearDistance;

    private void DriveTo(int waypoint)
    {
        if (agent == null || target.Length <= waypoint || target[waypoint] is not { } t) return;
        if (!agent.SetDestination(t.Position)) Scene.Log.Warn($"car: waypoint {waypoint} is off the street; the car waits");
    }
}
