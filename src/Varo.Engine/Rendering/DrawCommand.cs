using System.Numerics;

namespace Varo.Engine.Rendering;

public enum DrawKind : byte { Quad, Text }

/// <summary>
/// One thing for the host to draw, already placed on screen: the engine does all geometry (camera, canvases,
/// nine-slice, fills, mirroring), the host only puts textured quads and text on the screen.
/// Screen points are pixels of the game view, origin bottom-left, y up.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;

    /// <summary>Null draws the plain colour.</summary>
    public Texture? Texture;

    /// <summary>Corners: bottom-left, bottom-right, top-right, top-left (a triangle repeats a corner).</summary>
    public Vector2 P0, P1, P2, P3;

    /// <summary>Texture coordinates of the corners, 0..1 with v = 0 at the top row of the image.</summary>
    public Vector2 Uv0, Uv1, Uv2, Uv3;

    public Color Color;

    /// <summary>Sample with wrapping (tiled or scrolling materials).</summary>
    public bool Repeat;

    /// <summary>Screen-space clip rectangle (scroll views), when <see cref="HasClip"/>.</summary>
    public bool HasClip;
    public Rect Clip;

    /// <summary>For <see cref="DrawKind.Text"/>: the label to lay out and draw.</summary>
    public TextRun? Text;
}
