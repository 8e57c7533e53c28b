namespace Varo.Game;

/// <summary>The room's night glow restarts a two-second fade towards its target every frame; one frame of a
/// freshly started out-quad fade covers this share of the way, so the glow eases in without a tween per frame.</summary>
public static class NightFade
{
    public const float Seconds = 2f;

    public static float Step(float alpha, float target, float deltaTime)
    {
        float t = Math.Clamp(deltaTime / Seconds, 0f, 1f);
        float eased = t * (2f - t);
        return alpha + (target - alpha) * eased;
    }
}
