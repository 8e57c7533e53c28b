using System.Numerics;

namespace Varo.Game;

/// <summary>The shape the game lays its screen out for: the reference resolution of its screen UI, the window size a
/// first start opens at, and how wide a view it fills. Its reference is the narrowest view: a taller window gets
/// bars above and below. A wider window is filled up to <see cref="WidestAspect"/> at the same height of layout, the
/// extra width going to the sides of the world and the HUD's corners; past that, bars at the sides.</summary>
public sealed record ScreenShape(int ReferenceWidth, int ReferenceHeight, int WindowWidth, int WindowHeight, float WidestAspect)
{
    /// <summary>Portrait, like the phone game: laid out at 1080 × 1920, opened at half that, filling windows up to
    /// 5:2 (wider than 21:9 monitors).</summary>
    public static readonly ScreenShape Portrait = new(1080, 1920, 540, 960, 2.5f);

    public Vector2 ReferenceResolution => new(ReferenceWidth, ReferenceHeight);

    public float NarrowestAspect => (float)ReferenceWidth / ReferenceHeight;

    /// <summary>The largest view that fits a window of that size at an aspect the game lays out for.</summary>
    public (int Width, int Height) ViewIn(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        double aspect = Math.Clamp((double)windowWidth / windowHeight, NarrowestAspect, WidestAspect);
        if (windowWidth >= windowHeight * aspect - 0.5)
            return (Math.Max(1, Math.Min(windowWidth, (int)Math.Round(windowHeight * aspect))), windowHeight);
        return (windowWidth, Math.Max(1, Math.Min(windowHeight, (int)Math.Round(windowWidth / aspect))));
    }
}
