namespace Varo.Game;

/// <summary>How loud a tenant sounds by its distance to the camera; null keeps the last volume (between 2 and
/// 3 units the band is left open on purpose, so the volume does not flicker near the camera).</summary>
public static class TenantVolume
{
    public static float? ForDistance(float d) => d switch
    {
        >= 9f => 0f,
        >= 6f => 0.04f,
        >= 3f => 0.07f,
        >= 2f => null,
        _ => 0.12f,
    };
}
