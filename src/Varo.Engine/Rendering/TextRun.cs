using System.Numerics;

namespace Varo.Engine.Rendering;

public enum TextAlign { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// A label as the host must draw it. Layout happens in the label's own units: a box of <see cref="BoxSize"/>
/// with (0,0) at its bottom-left; <see cref="ToScreen"/> maps those units to screen pixels, so the host can
/// rasterise the font at the on-screen size and keep it crisp. Each label owns one run and refills it per frame.
/// </summary>
public sealed class TextRun
{
    public string Text = "";
    public float FontSize = 36;
    public Color Color = Color.White;
    public TextAlign Align = TextAlign.MiddleCenter;
    public Vector2 BoxSize;
    public Matrix3x2 ToScreen = Matrix3x2.Identity;
    public bool Wrap;
    public float LineSpacing = 1f;
    public bool Bold;
    public Color OutlineColor = Color.Black;

    /// <summary>Outline thickness in label units; 0 for none.</summary>
    public float OutlineWidth;

    /// <summary>Per-character offsets in label units (the wavy label); null when all sit on the line.</summary>
    public Vector2[]? CharOffsets;

    /// <summary>Scale from label units to screen pixels (for the rasterising size).</summary>
    public float PixelScale => MathF.Sqrt(MathF.Abs(ToScreen.M11 * ToScreen.M22 - ToScreen.M12 * ToScreen.M21));
}
