using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;

namespace Varo.Desktop.Rendering;

/// <summary>
/// A copy of the draw list last put on screen, to tell how much of a new one would come out the same (the leading
/// commands that match it exactly) and how fast what changed is moving. Labels are compared by what they show,
/// since each label refills one run object frame after frame. Allocates nothing once its arrays have grown.
/// </summary>
internal sealed class DrawnCommands
{
    /// <summary>What a label's run looked like when drawn.</summary>
    private readonly record struct TextLook(string Text, float FontSize, Color Color, TextAlign Align, Vector2 BoxSize,
        Matrix3x2 ToScreen, bool Wrap, float LineSpacing, bool Bold, Color OutlineColor, float OutlineWidth)
    {
        public static TextLook Of(TextRun r) =>
            new(r.Text, r.FontSize, r.Color, r.Align, r.BoxSize, r.ToScreen, r.Wrap, r.LineSpacing, r.Bold, r.OutlineColor, r.OutlineWidth);

        public bool Shows(TextRun r) =>
            r.CharOffsets == null && string.Equals(Text, r.Text, StringComparison.Ordinal) && FontSize == r.FontSize && Color == r.Color
            && Align == r.Align && BoxSize == r.BoxSize && ToScreen == r.ToScreen && Wrap == r.Wrap && LineSpacing == r.LineSpacing
            && Bold == r.Bold && OutlineColor == r.OutlineColor && OutlineWidth == r.OutlineWidth;
    }

    private DrawCommand[] _commands = [];
    private TextLook[] _looks = [];
    private int _width, _height;
    private Color _background;

    /// <summary>Commands remembered.</summary>
    public int Count { get; private set; }

    /// <summary>How many leading commands of <paramref name="list"/> are drawn exactly as the remembered ones.</summary>
    public int SamePrefix(DrawList list)
    {
        if (list.ScreenWidth != _width || list.ScreenHeight != _height || list.ClearColor != _background) return 0;
        var items = list.Items;
        int n = Math.Min(items.Length, Count);
        for (int i = 0; i < n; i++)
            if (!Same(items[i], i)) return i;
        return n;
    }

    /// <summary>How far, in pixels, the farthest corner of any command of <paramref name="list"/> is from where it was;
    /// infinite when commands came in or went out (as many as before or not), or the screen changed. A command that
    /// shows another picture than before has changed, not moved.</summary>
    public float Motion(DrawList list)
    {
        var items = list.Items;
        if (items.Length != Count || list.ScreenWidth != _width || list.ScreenHeight != _height) return float.PositiveInfinity;
        float farthest = 0;
        for (int i = 0; i < Count; i++)
            if (Alike(items[i], i)) farthest = MathF.Max(farthest, Moved(items[i], i));
        return farthest;
    }

    private bool Alike(in DrawCommand c, int i) => c.Kind == _commands[i].Kind && c.Texture == _commands[i].Texture;

    private float Moved(in DrawCommand c, int i)
    {
        if (c.Kind == DrawKind.Quad)
        {
            ref readonly var was = ref _commands[i];
            return MathF.Max(MathF.Max(Vector2.Distance(c.P0, was.P0), Vector2.Distance(c.P1, was.P1)),
                MathF.Max(Vector2.Distance(c.P2, was.P2), Vector2.Distance(c.P3, was.P3)));
        }
        if (c.Text is not { } run) return 0;
        var look = _looks[i];
        return MathF.Max(MathF.Max(Corner(run, look, 0, 0), Corner(run, look, 1, 0)), MathF.Max(Corner(run, look, 1, 1), Corner(run, look, 0, 1)));
    }

    // How far a corner of the label's box went.
    private static float Corner(TextRun now, in TextLook was, float x, float y) =>
        Vector2.Distance(Vector2.Transform(now.BoxSize * new Vector2(x, y), now.ToScreen), Vector2.Transform(was.BoxSize * new Vector2(x, y), was.ToScreen));

    /// <summary>True when <paramref name="list"/> would draw exactly what is remembered.</summary>
    public bool Unchanged(DrawList list) => list.Items.Length == Count && SamePrefix(list) == Count;

    public void Remember(DrawList list)
    {
        var items = list.Items;
        if (_commands.Length < items.Length)
        {
            _commands = new DrawCommand[items.Length * 2];
            _looks = new TextLook[items.Length * 2];
        }
        items.CopyTo(_commands);
        for (int i = 0; i < items.Length; i++)
            _looks[i] = items[i].Text is { } run ? TextLook.Of(run) : default;
        Count = items.Length;
        _width = list.ScreenWidth;
        _height = list.ScreenHeight;
        _background = list.ClearColor;
    }

    private bool Same(in DrawCommand c, int i)
    {
        ref readonly var was = ref _commands[i];
        if (c.Kind != was.Kind || c.Texture != was.Texture || c.Color != was.Color || c.HasClip != was.HasClip
            || (c.HasClip && c.Clip != was.Clip)) return false;
        if (c.Kind == DrawKind.Text) return c.Text != null && c.Text == was.Text && _looks[i].Shows(c.Text);
        return c.P0 == was.P0 && c.P1 == was.P1 && c.P2 == was.P2 && c.P3 == was.P3
            && c.Uv0 == was.Uv0 && c.Uv1 == was.Uv1 && c.Uv2 == was.Uv2 && c.Uv3 == was.Uv3 && c.Repeat == was.Repeat;
    }
}
