using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Varo.Desktop.Hosting;
using Vector2 = System.Numerics.Vector2;

namespace Varo.Desktop.Rendering;

/// <summary>How a run of quads samples its texture and where it may draw; the scissor, in window pixels, only when
/// clipped.</summary>
internal readonly record struct QuadState(Texture2D? Texture, QuadMode Mode, bool Clip, Rectangle Scissor);

/// <summary>Where a quad can put pixels, in window pixels (y down), clipped to the view or its scissor; its area, for
/// counting the fill; and whether it hides whatever is under the box, being an opaque upright rectangle.</summary>
internal readonly record struct QuadBox(float Left, float Top, float Right, float Bottom, float Area, bool Hides)
{
    public bool IsEmpty => Right <= Left || Bottom <= Top;

    /// <summary>Whether every pixel of <paramref name="region"/> is drawn over by it, hiding what was there.</summary>
    public bool Covers(Rectangle region) =>
        Hides && Left <= region.Left && Right >= region.Right && Top <= region.Top && Bottom >= region.Bottom;

    /// <summary>The whole pixels it touches.</summary>
    public Rectangle Pixels => IsEmpty ? Rectangle.Empty
        : new Rectangle((int)MathF.Floor(Left), (int)MathF.Floor(Top), (int)MathF.Ceiling(Right) - (int)MathF.Floor(Left),
            (int)MathF.Ceiling(Bottom) - (int)MathF.Floor(Top));

    /// <summary>The share of the area that falls inside <paramref name="limit"/>: exact for upright rectangles, the
    /// bounding box's share for turned ones.</summary>
    public float AreaWithin(Rectangle limit)
    {
        float box = (Right - Left) * (Bottom - Top);
        if (box <= 0) return 0;
        float w = MathF.Min(Right, limit.Right) - MathF.Max(Left, limit.Left);
        float h = MathF.Min(Bottom, limit.Bottom) - MathF.Max(Top, limit.Top);
        return w <= 0 || h <= 0 ? 0 : Area * (w * h / box);
    }
}

/// <summary>
/// One frame laid out as textured quads, before anything is drawn: what each command of the draw list turns into
/// (glyphs included), in painter's order, with the state each quad draws with and the pixels it can reach. Two
/// frames laid out this way can be compared quad for quad, and any run of them drawn. Arrays grow and are kept, so
/// laying frames out allocates nothing once they are large enough.
/// </summary>
internal sealed class FrameQuads
{
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[4096 * 4];
    private QuadState[] _states = new QuadState[4096];
    private QuadBox[] _boxes = new QuadBox[4096];
    private int[] _commandStarts = new int[2048];
    private QuadState _state;
    private float _limitLeft, _limitTop, _limitRight, _limitBottom;

    /// <summary>The view the frame was laid out for.</summary>
    public Letterbox View { get; private set; }

    public int Count { get; private set; }

    /// <summary>The draw list's index of the first command laid out; anything before it (the view's background) is
    /// laid out first.</summary>
    public int FirstCommand { get; private set; }

    private int Commands { get; set; }

    public ReadOnlySpan<VertexPositionColorTexture> Vertices => _vertices.AsSpan(0, Count * 4);
    public ReadOnlySpan<QuadState> States => _states.AsSpan(0, Count);
    public ReadOnlySpan<QuadBox> Boxes => _boxes.AsSpan(0, Count);

    /// <summary>Starts laying out a frame for <paramref name="view"/> from the draw list's command <paramref name="firstCommand"/>.</summary>
    public void Begin(Letterbox view, int firstCommand)
    {
        View = view;
        FirstCommand = firstCommand;
        Count = 0;
        Commands = 0;
        SetState(null, QuadMode.Blend, false, Rectangle.Empty);
    }

    /// <summary>The quads that follow belong to the next command.</summary>
    public void NextCommand()
    {
        if (Commands + 1 >= _commandStarts.Length) Array.Resize(ref _commandStarts, _commandStarts.Length * 2);
        _commandStarts[Commands++] = Count;
    }

    /// <summary>The first quad of the draw list's command <paramref name="index"/>; the quad count past the last.</summary>
    public int QuadOfCommand(int index)
    {
        int k = index - FirstCommand;
        return k < 0 ? 0 : k < Commands ? _commandStarts[k] : Count;
    }

    /// <summary>The state the next quads draw with. The scissor is in window pixels (y down).</summary>
    public void SetState(Texture2D? texture, QuadMode mode, bool clip, Rectangle scissor)
    {
        _state = new QuadState(texture, mode, clip, clip ? scissor : Rectangle.Empty);
        if (clip)
        {
            (_limitLeft, _limitTop, _limitRight, _limitBottom) = (scissor.Left, scissor.Top, scissor.Right, scissor.Bottom);
            return;
        }
        (_limitLeft, _limitTop, _limitRight, _limitBottom) = (View.X, View.Y, View.X + View.Width, View.Y + View.Height);
    }

    /// <summary>Corners bottom-left, bottom-right, top-right, top-left in game-view pixels (y up); <paramref name="color"/>
    /// premultiplied; <paramref name="opaque"/> when every pixel it draws is.</summary>
    public void Add(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color color,
        bool opaque = false)
    {
        if (Count == _states.Length)
        {
            Array.Resize(ref _vertices, _vertices.Length * 2);
            Array.Resize(ref _states, _states.Length * 2);
            Array.Resize(ref _boxes, _boxes.Length * 2);
        }
        int v = Count * 4;
        _vertices[v] = Vertex(p0, uv0, color);
        _vertices[v + 1] = Vertex(p1, uv1, color);
        _vertices[v + 2] = Vertex(p2, uv2, color);
        _vertices[v + 3] = Vertex(p3, uv3, color);
        _states[Count] = _state;
        _boxes[Count] = Box(p0, p1, p2, p3, opaque);
        Count++;
    }

    /// <summary>The last quad that hides all of <paramref name="region"/>: nothing before it shows there. 0 when none does.</summary>
    public int LastHiding(Rectangle region)
    {
        int q = Count - 1;
        while (q > 0 && !_boxes[q].Covers(region)) q--;
        return Math.Max(q, 0);
    }

    /// <summary>Whether quad <paramref name="i"/> of this frame draws exactly what quad <paramref name="j"/> of
    /// <paramref name="other"/> does.</summary>
    public bool Same(int i, FrameQuads other, int j) =>
        _states[i] == other._states[j]
        // As bytes: the vertex type is not equatable, and comparing it as an object would box every vertex.
        && MemoryMarshal.AsBytes(_vertices.AsSpan(i * 4, 4)).SequenceEqual(MemoryMarshal.AsBytes(other._vertices.AsSpan(j * 4, 4)));

    private static VertexPositionColorTexture Vertex(Vector2 p, Vector2 uv, Color color) =>
        new(new Vector3(p.X, p.Y, 0), color, new Microsoft.Xna.Framework.Vector2(uv.X, uv.Y));

    // The corners' box in window pixels, clipped to what the quad may reach.
    private QuadBox Box(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, bool opaque)
    {
        float area = MathF.Abs((p0.X * p1.Y - p1.X * p0.Y) + (p1.X * p2.Y - p2.X * p1.Y) + (p2.X * p3.Y - p3.X * p2.Y) + (p3.X * p0.Y - p0.X * p3.Y)) * 0.5f;
        var min = Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3));
        var max = Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3));
        float left = View.X + min.X, right = View.X + max.X;
        float top = View.Y + View.Height - max.Y, bottom = View.Y + View.Height - min.Y;
        float box = (right - left) * (bottom - top);
        float cl = MathF.Max(left, _limitLeft), cr = MathF.Min(right, _limitRight);
        float ct = MathF.Max(top, _limitTop), cb = MathF.Min(bottom, _limitBottom);
        if (box <= 0 || cr <= cl || cb <= ct) return default;
        bool upright = area >= box * 0.9999f;
        return new QuadBox(cl, ct, cr, cb, area * ((cr - cl) * (cb - ct) / box), opaque && upright);
    }
}
