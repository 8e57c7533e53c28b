using System.Numerics;

namespace Varo.Game;

/// <summary>The shape the game lays its screen out for: the reference resolution of its screen UI, whose ratio is
/// also the aspect of the view the host fits into the window, and the window size a first start opens at.</summary>
public sealed record ScreenShape(int ReferenceWidth, int ReferenceHeight, int WindowWidth, int WindowHeight)
{
    /// <summary>Portrait, like the phone game: laid out at 1080 × 1920, opened at half that.</summary>
    public static readonly ScreenShape Portrait = new(1080, 1920, 540, 960);

    public Vector2 ReferenceResolution => new(ReferenceWidth, ReferenceHeight);
}
