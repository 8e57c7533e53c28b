using System.Numerics;

namespace Varo.Engine.Rendering;

/// <summary>The frame's draw commands in painter's order. Reused frame after frame, so drawing allocates nothing.</summary>
public sealed class DrawList
{
    // A full block with its pop-ups passes a thousand commands; growing past them mid-game would be a large
    // allocation (and a full collection) in the middle of play.
    private DrawCommand[] _items = new DrawCommand[2048];

    public int Count { get; private set; }
    public Color ClearColor { get; set; } = Color.Black;
    public int ScreenWidth { get; internal set; }
    public int ScreenHeight { get; internal set; }

    public ref DrawCommand this[int index] => ref _items[index];
    public ReadOnlySpan<DrawCommand> Items => _items.AsSpan(0, Count);

    internal bool HasClip;
    internal Rect Clip;

    public void Clear() => Count = 0;

    public void AddQuad(Texture? texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color color, bool repeat = false)
    {
        if (color.A <= 0) return;
        ref var c = ref Next();
        c.Kind = DrawKind.Quad;
        c.Texture = texture;
        c.P0 = p0; c.P1 = p1; c.P2 = p2; c.P3 = p3;
        c.Uv0 = uv0; c.Uv1 = uv1; c.Uv2 = uv2; c.Uv3 = uv3;
        c.Color = color;
        c.Repeat = repeat;
        c.Text = null;
    }

    public void AddText(TextRun run)
    {
        if (run.Color.A <= 0 || run.Text.Length == 0) return;
        ref var c = ref Next();
        c.Kind = DrawKind.Text;
        c.Texture = null;
        c.Text = run;
        c.Color = run.Color;
    }

    private ref DrawCommand Next()
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        ref var c = ref _items[Count++];
        c.HasClip = HasClip;
        c.Clip = Clip;
        return ref c;
    }
}
