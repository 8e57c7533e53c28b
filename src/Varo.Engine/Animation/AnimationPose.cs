using System.Numerics;

namespace Varo.Engine.Animation;

/// <summary>How far an animated object stands from its rest pose: moved by <see cref="Offset"/> (local units),
/// turned by <see cref="RotationZ"/> degrees, and scaled by <see cref="Scale"/> times its rest scale.</summary>
public readonly record struct AnimationPose(Vector2 Offset, float RotationZ, Vector2 Scale)
{
    public static readonly AnimationPose Rest = new(Vector2.Zero, 0, Vector2.One);
}
