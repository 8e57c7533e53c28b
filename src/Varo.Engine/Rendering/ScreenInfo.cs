using System.Numerics;

namespace Varo.Engine.Rendering;

/// <summary>Size in pixels of the game's view (the part of the window the game draws in), and the reference
/// resolution its screen UI is laid out at. The host sizes the view; the game chooses the reference.</summary>
public sealed class ScreenInfo
{
    public int Width { get; private set; } = 1;
    public int Height { get; private set; } = 1;

    /// <summary>The view's size in screen-canvas units. Screen-space canvases are matched to it by height, so a
    /// wider view gives the layout room at the sides; zero leaves canvas units as pixels.</summary>
    public Vector2 ReferenceResolution { get; set; }

    /// <summary>The view's height in screen-canvas units.</summary>
    public float ReferenceHeight => ReferenceResolution.Y > 0 ? ReferenceResolution.Y : Height;

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
