using Varo.Desktop.Hosting;
using Varo.Desktop.Rendering;
using Varo.Engine.Rendering;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Varo.Desktop.Tests.Rendering;

/// <summary>
/// The presenter's GPU side without a GPU: lays each command out as one quad (a label as its box), records what it is
/// told to paint ("layer A..B" into the kept layer, "A..B" on screen, "layer + A..B" for the layer copied in with those
/// commands over it, "regions" for a frame drawn only where it changed; A and B are commands of the draw list, -1 the
/// view's background), and paints into pixel buffers. A pixel takes the value of the last opaque quad over it, and
/// every see-through quad over that mixes its own in, in order, so a quad drawn twice or left out shows. Presenting
/// either keeps the back buffer as it was or hands back the one presented before (<see cref="Keeps"/>).
/// </summary>
internal sealed class RasterPainter : IFramePainter
{
    private int[] _back = [], _front = [], _layer = [];
    private int _layerWidth, _layerHeight;
    private bool _background;
    private readonly Dictionary<Texture, bool> _opaque = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, int> _texts = new();

    public (int Width, int Height) BackBuffer { get; set; } = (540, 960);
    public bool Keeps = true;
    public readonly List<string> Painted = new();
    public readonly List<Rectangle> Regions = new();
    public Letterbox ScreenView;
    public int DrawCalls => 0;
    public double FillScreens => 0;

    /// <summary>What the window showed at the last present.</summary>
    public int[] Shown { get; private set; } = [];

    public void BeginFrame()
    {
        Painted.Clear();
        Regions.Clear();
        int size = BackBuffer.Width * BackBuffer.Height;
        if (_back.Length != size) (_back, _front) = (new int[size], new int[size]);
    }

    public bool IsOpaque(Texture? texture)
    {
        if (texture?.Rgba is not { } rgba) return true;
        if (_opaque.TryGetValue(texture, out bool known)) return known;
        bool opaque = true;
        for (int i = 3; i < rgba.Length && opaque; i += 4) opaque = rgba[i] == 255;
        return _opaque[texture] = opaque;
    }

    /// <summary>The frame last laid out.</summary>
    public FrameQuads? LastLaidOut { get; private set; }

    public void LayOut(DrawList list, Letterbox view, int from, FrameQuads frame)
    {
        LastLaidOut = frame;
        frame.Begin(view, Math.Max(from, 0));
        _background = from < 0;
        if (from < 0)
        {
            frame.SetState(null, QuadMode.Copy, false, Rectangle.Empty);
            Add(frame, new(0, 0), new(view.Width, 0), new(view.Width, view.Height), new(0, view.Height), Varo.Engine.Color.Black, opaque: true);
            from = 0;
        }
        var items = list.Items;
        for (int i = from; i < items.Length; i++)
        {
            frame.NextCommand();
            ref readonly var c = ref items[i];
            var scissor = c.HasClip ? view.ToWindow(c.Clip) : Rectangle.Empty;
            bool opaque = c.Kind == DrawKind.Quad && c.Color.A >= 1 && !c.Repeat && IsOpaque(c.Texture) && !c.HasClip;
            frame.SetState(null, opaque ? QuadMode.Copy : QuadMode.Blend, c.HasClip, scissor);
            if (c.Kind == DrawKind.Quad)
            {
                Add(frame, c.P0, c.P1, c.P2, c.P3, c.Color, opaque);
                continue;
            }
            var run = c.Text!;
            var box = new System.Numerics.Vector2[] { new(0, 0), new(run.BoxSize.X, 0), run.BoxSize, new(0, run.BoxSize.Y) }
                .Select(p => System.Numerics.Vector2.Transform(p, run.ToScreen)).ToArray();
            // What the label shows, in its colour: another text is another picture. Numbered in the order met, since
            // a string's hash differs from run to run and two texts could then come out the same colour.
            if (!_texts.TryGetValue(run.Text, out int number)) _texts[run.Text] = number = _texts.Count;
            var look = new Varo.Engine.Color((1 + number % 255) / 255f, run.Color.G, run.Color.B, 0.75f);
            Add(frame, box[0], box[1], box[2], box[3], look);
        }
    }

    private static void Add(FrameQuads frame, System.Numerics.Vector2 p0, System.Numerics.Vector2 p1, System.Numerics.Vector2 p2,
        System.Numerics.Vector2 p3, Varo.Engine.Color color, bool opaque = false) =>
        frame.Add(p0, p1, p2, p3, default, default, default, default, DrawColors.Premultiplied(color), opaque);

    public void PaintLayer(FrameQuads frame, int from, int to)
    {
        Painted.Add($"layer {Command(frame, from)}..{Command(frame, to)}");
        (_layerWidth, _layerHeight) = (frame.View.Width, frame.View.Height);
        if (_layer.Length != BackBuffer.Width * BackBuffer.Height) _layer = new int[BackBuffer.Width * BackBuffer.Height];
        for (int q = from; q < to; q++) Paint(_layer, frame, q, Whole(frame.View));
    }

    public void PaintScreen(FrameQuads frame, bool overLayer, int from)
    {
        Painted.Add(overLayer ? $"layer + {Command(frame, from)}..{Command(frame, frame.Count)}" : $"{Command(frame, from)}..{Command(frame, frame.Count)}");
        ScreenView = frame.View;
        Array.Fill(_back, -1); // the bars
        var view = Whole(frame.View);
        if (overLayer)
        {
            Assert.Equal((frame.View.Width, frame.View.Height), (_layerWidth, _layerHeight));
            for (int y = view.Top; y < view.Bottom; y++)
                Array.Copy(_layer, y * BackBuffer.Width + view.Left, _back, y * BackBuffer.Width + view.Left, view.Width);
        }
        for (int q = from; q < frame.Count; q++) Paint(_back, frame, q, view);
    }

    public void PaintRegions(FrameQuads frame, ReadOnlySpan<Rectangle> regions)
    {
        Painted.Add("regions");
        foreach (var region in regions)
        {
            Regions.Add(region);
            for (int q = frame.LastHiding(region); q < frame.Count; q++) Paint(_back, frame, q, region);
        }
    }

    public void ReadRow(int x, int y, Span<uint> pixels)
    {
        for (int i = 0; i < pixels.Length; i++) pixels[i] = (uint)_back[y * BackBuffer.Width + x + i];
    }

    /// <summary>The driver gives the window a new back buffer, of other content.</summary>
    public void ReplaceBuffer() => Array.Fill(_back, 7);

    /// <summary>The host presents the frame drawn.</summary>
    public void Present()
    {
        Shown = (int[])_back.Clone();
        if (!Keeps) (_back, _front) = (_front, _back);
    }

    /// <summary>The frame drawn whole from scratch, for comparing with what the window shows.</summary>
    public int[] Whole(FrameQuads frame)
    {
        var pixels = new int[BackBuffer.Width * BackBuffer.Height];
        Array.Fill(pixels, -1);
        for (int q = 0; q < frame.Count; q++) Paint(pixels, frame, q, Whole(frame.View));
        return pixels;
    }

    public void Dispose() { }

    private static Rectangle Whole(Letterbox view) => new(view.X, view.Y, view.Width, view.Height);

    // Every pixel whose centre is inside the quad's box (they are upright here) and the limit.
    private void Paint(int[] pixels, FrameQuads frame, int q, Rectangle limit)
    {
        var box = frame.Boxes[q];
        var state = frame.States[q];
        if (state.Clip) limit = Rectangle.Intersect(limit, state.Scissor);
        var v = frame.Vertices.Slice(q * 4, 4);
        int look = HashCode.Combine(v[0].Position, v[2].Position, v[0].Color.PackedValue);
        int left = Math.Max((int)MathF.Ceiling(box.Left - 0.5f), limit.Left), right = Math.Min((int)MathF.Ceiling(box.Right - 0.5f), limit.Right);
        int top = Math.Max((int)MathF.Ceiling(box.Top - 0.5f), limit.Top), bottom = Math.Min((int)MathF.Ceiling(box.Bottom - 0.5f), limit.Bottom);
        for (int y = top; y < bottom; y++)
            for (int x = left; x < right; x++)
            {
                ref int p = ref pixels[y * BackBuffer.Width + x];
                p = state.Mode == QuadMode.Copy ? look : HashCode.Combine(p, look);
            }
    }

    // The draw list's command a quad index stands for: one quad a command, after the background when there is one.
    private int Command(FrameQuads frame, int quad) => quad + frame.FirstCommand - (_background ? 1 : 0);
}
