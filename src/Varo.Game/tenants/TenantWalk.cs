using System.Numerics;

namespace Varo.Game;

/// <summary>Tenants glide straight at their target and slow down as they close in; no path finding.</summary>
public static class TenantWalk
{
    public const float ArriveDistance = 0.1f;

    /// <summary>One glide step covering <paramref name="fraction"/> (clamped to 0–1) of the way left.</summary>
    public static Vector3 Step(Vector3 from, Vector3 to, float fraction) =>
        from + (to - from) * Math.Clamp(fraction, 0f, 1f);

    public static bool Arrived(Vector3 at, Vector3 target) => Vector3.Distance(at, target) < ArriveDistance;
}
