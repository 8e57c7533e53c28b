using System.Numerics;

namespace Varo.Engine.Animation;

/// <summary>The pose of an animation at a time from its start, in seconds.</summary>
public delegate AnimationPose PoseAtTime(float time, AnimatorParameters parameters);

/// <summary>
/// A small animation of one transform — a move, a turn about z and a scale, away from the rest pose —
/// given as a function of time. An animator plays one at a time and may swap it for another.
/// </summary>
public sealed class AnimationController
{
    private readonly PoseAtTime _poseAt;

    public AnimationController(string name, float length, bool loop, PoseAtTime poseAt)
    {
        if (!(length > 0)) throw new ArgumentOutOfRangeException(nameof(length), length, "an animation lasts some time");
        Name = name;
        Length = length;
        Loop = loop;
        _poseAt = poseAt;
    }

    public string Name { get; }

    /// <summary>Seconds of one lap.</summary>
    public float Length { get; }

    /// <summary>Starts over after each lap; otherwise holds its last pose.</summary>
    public bool Loop { get; }

    public AnimationPose Sample(float time, AnimatorParameters parameters) => _poseAt(time, parameters);

    /// <summary>Stands still.</summary>
    public static AnimationController Idle { get; } = new("Idle", 1f, true, static (_, _) => AnimationPose.Rest);

    /// <summary>A walk: one hop of <paramref name="amplitude"/> up from the rest pose and back each period.</summary>
    public static AnimationController Bob(float amplitude, float period) =>
        new("Bob", period, true, (t, _) =>
            AnimationPose.Rest with { Offset = new Vector2(0, amplitude * MathF.Abs(MathF.Sin(MathF.PI * t / period))) });

    /// <summary>Busy: a turn of up to <paramref name="degrees"/> either way and back each period.</summary>
    public static AnimationController Wiggle(float degrees, float period) =>
        new("Wiggle", period, true, (t, _) =>
            AnimationPose.Rest with { RotationZ = degrees * MathF.Sin(2 * MathF.PI * t / period) });

    /// <summary>A beating front: grows to <paramref name="scale"/> times its size and back each period.</summary>
    public static AnimationController Pulse(float scale, float period) =>
        new("Pulse", period, true, (t, _) =>
            AnimationPose.Rest with { Scale = new Vector2(1 + (scale - 1) * 0.5f * (1 - MathF.Cos(2 * MathF.PI * t / period))) });
}
