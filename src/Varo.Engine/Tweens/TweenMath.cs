/*
 * Supplies the arithmetic for each tweened value type as static members of a struct, picked as a
 * type argument when the Tweener is made. Towards fixes the value to head for from the start, and
 * Lerp then blends between the two. Only the Euler version changes the end; the others return it
 * as given.
 */
using System.Numerics;

namespace Varo.Engine.Tweens;

internal readonly struct FloatMath : ITweenMath<float>
{
    /// <summary>
    /// The weight is not clamped: from 10 to 20, a weight of 1.1 gives 21 and -0.1 gives 9.
    /// </summary>
    public static float Lerp(float from, float to, float weight) => from + (to - from) * weight;
    public static float Add(float a, float b) => a + b;
    public static float Towards(float start, float end) => end;
}

internal readonly struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Lerp(Vector2 from, Vector2 to, float weight) => from + (to - from) * weight;
    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;
    public static Vector2 Towards(Vector2 start, Vector2 end) => end;
}

internal readonly struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Lerp(Vector3 from, Vector3 to, float weight) => from + (to - from) * weight;
    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;
    public static Vector3 Towards(Vector3 start, Vector3 end) => end;
}

internal readonly struct ColorMath : ITweenMath<Color>
{
    public static Color Lerp(Color from, Color to, float weight) => Color.Lerp(from, to, weight);
    public static Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Color Towards(Color start, Color end) => end;
}

/// <summary>Euler angles in degrees, each axis turning the shortest way to its target.</summary>
internal readonly struct ShortestEulerMath : ITweenMath<Vector3>
{
    public static Vector3 Lerp(Vector3 from, Vector3 to, float weight) => Vector3Math.Lerp(from, to, weight);
    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;

    /// <summary>
    /// The result may leave 0..360 on purpose: from 350 to 10 it is 370, so a plain Lerp passes
    /// through 360 instead of going back.
    /// </summary>
    public static Vector3 Towards(Vector3 start, Vector3 end) =>
        start + new Vector3(DeltaAngle(start.X, end.X), DeltaAngle(start.Y, end.Y), DeltaAngle(start.Z, end.Z));

    /// <summary>The turn from one angle to another, in -180..180.</summary>
    private static float DeltaAngle(float from, float to)
    {
        // The remainder keeps the sign of the difference and lies within -360..360, so one
        // correction either way is enough. Exactly half a turn is left alone: 0 to 180 gives 180,
        // and 180 to 0 gives -180.
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }
}
