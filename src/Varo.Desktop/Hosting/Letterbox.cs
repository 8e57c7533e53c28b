using Microsoft.Xna.Framework;
using Varo.Game;
using Vector2 = System.Numerics.Vector2;

namespace Varo.Desktop.Hosting;

/// <summary>The game view centred in the window, as large as the game's screen shape lays out for (see
/// <see cref="ScreenShape.ViewIn"/>), with bars where the window is taller or wider than that. Window pixels have y down; game-view pixels have y up from the view's bottom-left.</summary>
internal readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, ScreenShape shape)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        var (width, height) = shape.ViewIn(windowWidth, windowHeight);
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    public Vector2 ToGameView(Vector2 windowPixel) => new(windowPixel.X - X, Height - (windowPixel.Y - Y));

    /// <summary>A game-view rectangle (y up) as window pixels (y down), for the scissor test.</summary>
    public Rectangle ToWindow(Varo.Engine.Rect view)
    {
        int left = (int)MathF.Floor(view.X), right = (int)MathF.Ceiling(view.X + view.Width);
        int bottom = (int)MathF.Floor(view.Y), top = (int)MathF.Ceiling(view.Y + view.Height);
        left = Math.Clamp(left, 0, Width);
        right = Math.Clamp(right, left, Width);
        bottom = Math.Clamp(bottom, 0, Height);
        top = Math.Clamp(top, bottom, Height);
        return new Rectangle(X + left, Y + Height - top, right - left, top - bottom);
    }
}
