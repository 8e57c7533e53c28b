using System.Numerics;

namespace Varo.Engine.Navigation;

/// <summary>
/// Drives its object along the lane it stands on toward <see cref="Destination"/>: speeds up by
/// <see cref="Acceleration"/> to <see cref="Speed"/> and brakes so as to come to rest
/// <see cref="StoppingDistance"/> short of the goal. Moves in the per-frame tick on scaled time, in x and y;
/// the object's z is left alone.
/// </summary>
public sealed class NavAgent : Component
{
    private NavLane? _lane;
    private Vector2 _goal;
    private float _goalAlong;
    private float _speed;
    private Vector3 _destination;

    public float Speed { get; set; } = 3.5f;

    /// <summary>Units per second squared; zero or less starts and stops at full speed at once.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>Kept for the scene's values: in 2D the agent turns at once, when it turns at all.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>Turn the object about z to face the way it goes.</summary>
    public bool UpdateRotation { get; set; } = true;

    public float StoppingDistance { get; set; }

    /// <summary>Holds the agent where it is; the path is kept for when it goes on.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Units per second this frame; zero once arrived, stopped or without a path.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>A reachable destination is set; it stays set after arrival, until a reset or a warp.</summary>
    public bool HasPath { get; private set; }
    public NavPathStatus PathStatus { get; private set; } = NavPathStatus.Complete;

    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    /// <summary>Length of the way still to go, along the lane; 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath || _lane == null) return 0;
            LaneWalk.Advance(_lane, Here, _goal, _goalAlong, 0, out float left, out _);
            return left;
        }
    }

    private Vector2 Here
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>False, with <see cref="NavPathStatus.Invalid"/> and no movement, when the agent stands on no
    /// lane or the destination lies on none.</summary>
    public bool SetDestination(Vector3 target)
    {
        _destination = target;
        var lane = NavLane.Under(Scene, Here);
        var wanted = new Vector2(target.X, target.Y);
        if (lane == null) return Invalidate();

        if (lane.Contains(wanted))
        {
            _goal = wanted;
            PathStatus = NavPathStatus.Complete;
        }
        else if (NavLane.Under(Scene, wanted) != null)
        {
            _goal = lane.ClosestPoint(wanted, out _);
            PathStatus = NavPathStatus.Partial;
        }
        else return Invalidate();

        _lane = lane;
        lane.ClosestPoint(_goal, out _goalAlong);
        HasPath = true;
        return true;
    }

    public void ResetPath()
    {
        HasPath = false;
        _lane = null;
        Halt();
    }

    /// <summary>Puts the agent at <paramref name="position"/> at once and drops its path; false, leaving it
    /// where it was, when that point is on no lane.</summary>
    public bool Warp(Vector3 position)
    {
        if (NavLane.Under(Scene, new Vector2(position.X, position.Y)) == null) return false;
        Transform.Position = position;
        ResetPath();
        return true;
    }

    protected internal override void Update()
    {
        if (!HasPath || _lane == null) return;
        if (!_lane.IsSwitchedOn)
        {
            Invalidate(); // the ground went away under the path
            return;
        }
        if (IsStopped)
        {
            Halt();
            return;
        }

        var position = Transform.Position;
        var here = new Vector2(position.X, position.Y);
        LaneWalk.Advance(_lane, here, _goal, _goalAlong, 0, out float remaining, out _);
        float toGo = remaining - StoppingDistance;
        if (toGo <= 0)
        {
            Halt();
            return;
        }

        float dt = Time.DeltaTime;
        _speed = NextSpeed(toGo, dt);
        float travel = MathF.Min(_speed * dt, toGo);
        var next = LaneWalk.Advance(_lane, here, _goal, _goalAlong, travel, out _, out var heading);
        Transform.Position = new Vector3(next, position.Z);
        if (UpdateRotation && heading != Vector2.Zero) FaceAlong(heading);
        if (travel >= toGo) Halt(); // arrived this frame
        else Velocity = new Vector3(heading * _speed, 0);
    }

    // Speed up toward Speed, but never faster than lets the agent brake to rest by the goal.
    private float NextSpeed(float toGo, float dt)
    {
        float top = MathF.Max(0, Speed);
        if (Acceleration <= 0) return top;
        float braking = MathF.Sqrt(2 * Acceleration * toGo);
        return MathF.Min(MathF.Min(_speed + Acceleration * dt, top), braking);
    }

    private void FaceAlong(Vector2 heading)
    {
        var euler = Transform.LocalEulerAngles;
        euler.Z = MathF.Atan2(heading.Y, heading.X) * (180f / MathF.PI);
        Transform.LocalEulerAngles = euler;
    }

    private void Halt()
    {
        _speed = 0;
        Velocity = Vector3.Zero;
    }

    private bool Invalidate()
    {
        ResetPath();
        PathStatus = NavPathStatus.Invalid;
        return false;
    }

    protected internal override void OnDisable() => Halt();
}
