/*
 * Turns a draw list into pixels in two stages that the caller puts in order. LayOut only fills a
 * FrameQuads, through _building, which AddQuad and AddPlain add to; the Paint methods then append
 * runs of those quads to the one batcher and end the batch on the still layer or the back buffer.
 * BeginFrame comes before both, resetting the batcher's counters, and PaintLayer has to run before
 * PaintScreen can copy the layer in. PaintScreen and PaintRegions finish in Count, so DrawCalls
 * and FillScreens keep the previous figures until then.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Varo.Desktop.Hosting;
using Varo.Desktop.Text;
using Log = Varo.Engine.Log;
using Varo.Engine.Rendering;
using EngineTexture = Varo.Engine.Rendering.Texture;
using NVector2 = System.Numerics.Vector2;

namespace Varo.Desktop.Rendering;

/// <summary>Puts the engine's draw list on screen as <see cref="FramePresenter"/> tells it: lays it out as quads (the
/// view's background, then quads and labels in painter's order, from the shared atlas pages wherever it can) and
/// draws them through one batch, whole with the bars around the view or only inside given regions; and the still
/// layer, a render target it keeps for the presenter.</summary>
internal sealed class DrawListRenderer : IFramePainter
{
    private static readonly Color BarColor = new(12, 12, 16);

    private readonly QuadBatcher _batcher;
    private readonly AtlasPages _atlas;
    private readonly HostTextures _textures;
    private readonly TextDrawer _text;
    /// <summary>
    /// Reused for each copy of the layer, so that the copy needs no new arrays.
    /// </summary>
    private readonly FrameQuads _layerQuad = new();
    /// <summary>
    /// Null until the first PaintLayer; replaced when the view's size changes.
    /// </summary>
    private RenderTarget2D? _layer;
    private FrameQuads _building = null!;
    private readonly BackBufferRows _rows;

    public DrawListRenderer(GraphicsDevice device, FontLibrary fonts, GlyphAdvances advances, Log log)
    {
        _batcher = new QuadBatcher(device);
        _atlas = new AtlasPages(device, fonts, log);
        _textures = new HostTextures(device, _atlas, log);
        _text = new TextDrawer(device, advances);
        _rows = new BackBufferRows(device);
    }

    public (int Width, int Height) BackBuffer
    {
        get
        {
            var pp = _batcher.Device.PresentationParameters;
            return (pp.BackBufferWidth, pp.BackBufferHeight);
        }
    }

    public int DrawCalls { get; private set; }
    public double FillScreens { get; private set; }

    public void BeginFrame()
    {
        _atlas.FollowFonts();
        _batcher.ResetCounters();
    }

    public bool IsOpaque(EngineTexture? texture)
    {
        _textures.Region(texture); // reads the pixels, and with them whether they are opaque
        return _textures.IsOpaque(texture);
    }

    /// <summary>
    /// A negative from asks for the background too. That quad is added before any NextCommand, so
    /// it belongs to no command: QuadOfCommand(0) is then 1, and a run from quad 0 includes it.
    /// </summary>
    public void LayOut(DrawList list, Letterbox view, int from, FrameQuads frame)
    {
        _building = frame;
        frame.Begin(view, Math.Max(from, 0));
        if (from < 0)
        {
            // Alpha is forced to 1 so that the quad counts as opaque whatever the clear colour's
            // own alpha.
            AddPlain(new NVector2(0, 0), new NVector2(view.Width, 0), new NVector2(view.Width, view.Height), new NVector2(0, view.Height),
                DrawColors.Premultiplied(list.ClearColor with { A = 1 }), false, Rectangle.Empty);
            from = 0;
        }
        var items = list.Items;
        for (int i = from; i < items.Length; i++)
        {
            // Called before anything can skip the command: one that adds no quads still needs its
            // entry, or QuadOfCommand would give later commands the wrong start.
            frame.NextCommand();
            ref readonly var c = ref items[i];
            var scissor = c.HasClip ? view.ToWindow(c.Clip) : Rectangle.Empty;
            if (c.HasClip && (scissor.Width == 0 || scissor.Height == 0)) continue;
            if (c.Kind == DrawKind.Text)
            {
                if (c.Text != null) _text.Draw(c.Text, c.HasClip, scissor, frame);
                continue;
            }
            AddQuad(c, scissor);
        }
    }

    public void PaintLayer(FrameQuads frame, int from, int to)
    {
        var view = frame.View;
        // A new target has none of the old pixels, so after a size change the run must start at
        // quad 0.
        if (_layer == null || _layer.Width != view.Width || _layer.Height != view.Height)
        {
            _layer?.Dispose();
            _layer = new RenderTarget2D(_batcher.Device, view.Width, view.Height, false, SurfaceFormat.Color, DepthFormat.None, 0,
                RenderTargetUsage.PreserveContents);
        }
        _batcher.Begin(view);
        _batcher.Append(frame, from, to);
        _batcher.End(_layer);
    }

    public void PaintScreen(FrameQuads frame, bool overLayer, int from)
    {
        var view = frame.View;
        var device = _batcher.Device;
        var pp = device.PresentationParameters;
        // A 1440x1080 view in a 1920x1080 back buffer has bars; a view of the same size has none
        // and skips the clear.
        bool bars = view.Width != pp.BackBufferWidth || view.Height != pp.BackBufferHeight;
        if (bars)
        {
            device.Viewport = new Viewport(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
            device.Clear(BarColor);
        }
        _batcher.Begin(view);
        if (overLayer && _layer != null)
        {
            _layerQuad.Begin(view, 0);
            // Must follow Begin, which resets the state to no texture.
            _layerQuad.SetState(_layer, QuadMode.Copy, false, Rectangle.Empty);
            _layerQuad.Add(new NVector2(0, 0), new NVector2(view.Width, 0), new NVector2(view.Width, view.Height), new NVector2(0, view.Height),
                new NVector2(0, 0), new NVector2(1, 0), new NVector2(1, 1), new NVector2(0, 1), Color.White);
            _batcher.Append(_layerQuad, 0, 1);
        }
        // Appended after the layer, so these quads land on top of it.
        _batcher.Append(frame, from, frame.Count);
        _batcher.End();
        Count(bars);
    }

    /// <summary>
    /// Clears nothing and draws no bars: outside the regions the back buffer must still hold the
    /// last frame.
    /// </summary>
    public void PaintRegions(FrameQuads frame, ReadOnlySpan<Rectangle> regions)
    {
        _batcher.Begin(frame.View);
        foreach (var region in regions) _batcher.AppendWithin(frame, region);
        _batcher.End();
        Count(bars: false);
    }

    public void ReadRow(int x, int y, Span<uint> pixels) => _rows.Read(x, y, pixels);

    private void Count(bool bars)
    {
        var pp = _batcher.Device.PresentationParameters;
        double screen = (double)pp.BackBufferWidth * pp.BackBufferHeight;
        // Clearing for the bars counts as one call and one full screen. With bars and 1,036,800
        // pixels filled on 1920x1080, FillScreens is 1 + 0.5 = 1.5.
        DrawCalls = _batcher.DrawCalls + (bars ? 1 : 0);
        FillScreens = (bars ? 1 : 0) + _batcher.FillPixels / screen;
    }

    private void AddQuad(in DrawCommand c, Rectangle scissor)
    {
        var color = DrawColors.Premultiplied(c.Color);
        // Repeating quads never use a page, where wrapping would run over the whole page instead
        // of the picture.
        if (!c.Repeat && _textures.Region(c.Texture) is { } region)
        {
            _building.SetState(region.Page, QuadMode.Blend, c.HasClip, scissor);
            // Both tint and picture must be opaque, since an opaque upright quad is taken to hide
            // what lies under it.
            bool opaque = color.A == 255 && _textures.IsOpaque(c.Texture);
            if (ClampedQuad.InRange(c))
            {
                _building.Add(c.P0, c.P1, c.P2, c.P3, region.Map(c.Uv0), region.Map(c.Uv1), region.Map(c.Uv2), region.Map(c.Uv3), color, opaque);
                return;
            }
            // With u from -0.5 to 1.5 and v from 0 to 1, the cuts fall at 0.25 and 0.75 and give
            // three pieces: u held at 0, u from 0 to 1, u held at 1.
            Span<QuadPiece> pieces = stackalloc QuadPiece[ClampedQuad.MaxPieces];
            int n = ClampedQuad.Cut(c, pieces);
            for (int i = 0; i < n; i++)
            {
                ref readonly var p = ref pieces[i];
                _building.Add(p.P0, p.P1, p.P2, p.P3, region.Map(p.Uv0), region.Map(p.Uv1), region.Map(p.Uv2), region.Map(p.Uv3), color, opaque);
            }
            // With no pieces, nothing was added under the page's state, and the code below sets
            // another before it adds a quad.
            if (n > 0) return;
        }
        // Wrapped sampling, a picture too large for a page, or clamping a shape the cut cannot follow: the
        // picture on its own.
        var alone = _textures.Alone(c.Texture);
        // Without a texture the quad is still drawn, as its plain colour.
        if (alone == null)
        {
            AddPlain(c.P0, c.P1, c.P2, c.P3, color, c.HasClip, scissor);
            return;
        }
        _building.SetState(alone, c.Repeat ? QuadMode.Wrap : QuadMode.Blend, c.HasClip, scissor);
        _building.Add(c.P0, c.P1, c.P2, c.P3, c.Uv0, c.Uv1, c.Uv2, c.Uv3, color, color.A == 255 && _textures.IsOpaque(c.Texture));
    }

    private void AddPlain(NVector2 p0, NVector2 p1, NVector2 p2, NVector2 p3, Color color, bool clip, Rectangle scissor)
    {
        var white = _atlas.White;
        _building.SetState(white.Page, QuadMode.Blend, clip, scissor);
        // All four corners sample this one spot, so only the vertex colour shows.
        var spot = white.Map(NVector2.Zero);
        _building.Add(p0, p1, p2, p3, spot, spot, spot, spot, color, opaque: color.A == 255);
    }

    public void Dispose()
    {
        // The textures go before the atlas they were built on.
        _layer?.Dispose();
        _textures.Dispose();
        _atlas.Dispose();
        _batcher.Dispose();
    }
}
