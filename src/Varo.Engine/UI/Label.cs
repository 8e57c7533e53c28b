using System.Numerics;
using Varo.Engine.Rendering;

namespace Varo.Engine.UI;

/// <summary>
/// A text label. Its rectangle is the layout box; the host lays the text out inside it with the real font.
/// The label owns one <see cref="TextRun"/> and refills it each frame, so drawing an unchanged label allocates
/// nothing. Labels let the pointer through unless told otherwise, so text on a button never steals its clicks.
/// </summary>
public sealed class Label : Graphic, IPreferredSize
{
    private readonly TextRun _run = new();
    private string _text = "";

    // The last measurement, so layouts that ask every frame do not measure again.
    private string? _measuredText;
    private float _measuredFontSize, _measuredWidth, _measuredSpacing;
    private Vector2 _measured;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>In canvas units.</summary>
    public float FontSize { get; set; } = 36;
    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;
    public bool Wrap { get; set; }

    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;
    public bool Bold { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>In canvas units; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Per-character offsets in canvas units (the wavy label); null when every character sits on the line.</summary>
    public Vector2[]? CharOffsets { get; set; }

    /// <summary>The size the text takes, wrapped at the label's width when it wraps.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            float width = Wrap ? RectTransform.Size.X : 0f;
            if (!ReferenceEquals(_measuredText, _text) || _measuredFontSize != FontSize || _measuredWidth != width || _measuredSpacing != LineSpacing)
            {
                var size = Scene.Services.TextMeasurer.Measure(_text, FontSize, width);
                _measured = size with { Y = size.Y * LineSpacing };
                _measuredText = _text;
                _measuredFontSize = FontSize;
                _measuredWidth = width;
                _measuredSpacing = LineSpacing;
            }
            return _measured;
        }
    }

    public override void Emit(DrawList list, in UiSpace space)
    {
        var rt = RectTransform;
        var r = rt.Rect;
        var m = rt.LocalToWorld;
        // The box's own axes on screen: one label unit along x and along y from its bottom-left corner.
        var origin = space.ToScreen(Vector3.Transform(new Vector3(r.X, r.Y, 0), m));
        var unitX = space.ToScreen(Vector3.Transform(new Vector3(r.X + 1, r.Y, 0), m)) - origin;
        var unitY = space.ToScreen(Vector3.Transform(new Vector3(r.X, r.Y + 1, 0), m)) - origin;

        _run.Text = _text;
        _run.FontSize = FontSize;
        _run.Color = Faded(Color, space);
        _run.Align = Alignment;
        _run.BoxSize = r.Size;
        _run.ToScreen = new Matrix3x2(unitX.X, unitX.Y, unitY.X, unitY.Y, origin.X, origin.Y);
        _run.Wrap = Wrap;
        _run.LineSpacing = LineSpacing;
        _run.Bold = Bold;
        _run.OutlineColor = Faded(OutlineColor, space);
        _run.OutlineWidth = OutlineWidth;
        _run.CharOffsets = CharOffsets;
        list.AddText(_run);
    }
}
