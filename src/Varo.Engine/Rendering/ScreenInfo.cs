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

    /// <summary>Raised when the view's size changes, at once, so what follows the view's shape (the camera's pan
    /// ranges) is laid out again before the next frame is drawn.</summary>
    public event Action? Resized;

    public void Resize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Resized?.Invoke();
    }
}
