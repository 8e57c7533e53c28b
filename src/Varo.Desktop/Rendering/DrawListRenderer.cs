using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Varo.Desktop.Hosting;
using Varo.Desktop.Text;
using Log = Varo.Engine.Log;
using Varo.Engine.Rendering;
using NVector2 = System.Numerics.Vector2;

namespace Varo.Desktop.Rendering;

/// <summary>Puts the engine's draw list on screen: bars around the game view, the view's background, then every
/// quad and label in painter's order through one batch, drawing from the shared atlas pages wherever it can.
/// What lies under an opaque quad over the whole view is left out, and the leading commands that have stopped
/// changing come from a layer drawn once.</summary>
internal sealed class DrawListRenderer : IDisposable
{
    private static readonly Color BarColor = new(12, 12, 16);

    private readonly QuadBatcher _batcher;
    private readonly AtlasPages _atlas;
    private readonly HostTextures _textures;
    private readonly TextDrawer _text;
    private readonly DrawnCommands _drawn = new();
    private readonly StillLayer _still;

    public DrawListRenderer(GraphicsDevice device, FontLibrary fonts, GlyphAdvances advances, Log log)
    {
        _batcher = new QuadBatcher(device);
        _atlas = new AtlasPages(device, fonts, log);
        _textures = new HostTextures(device, _atlas, log);
        _text = new TextDrawer(_batcher, advances);
        _still = new StillLayer(device);
    }

    /// <summary>Draw calls of the last frame, its clear counted as one.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Pixels the last frame wrote, the clear included, in screens (window areas).</summary>
    public double FillScreens { get; private set; }

    /// <summary>True when <paramref name="list"/> would put exactly the last frame drawn on screen again.</summary>
    public bool Unchanged(DrawList list) => _drawn.Unchanged(list);

    public void Render(DrawList list, Letterbox view)
    {
        var device = _batcher.Device;
        var pp = device.PresentationParameters;
        _atlas.FollowFonts();
        _batcher.ResetCounters();

        // Whatever lies under an opaque quad over the whole view never shows: start from the last one, or from
        // the camera's background colour where there is none.
        var items = list.Items;
        int cover = LastCover(items, view);
        int start = Math.Max(cover, 0);
        int still = _still.Plan(view, start, _drawn.SamePrefix(list));
        if (still > 0)
        {
            _batcher.Begin(view);
            DrawRange(list, view, cover, still);
            _batcher.End(_still.Target);
        }

        bool bars = view.Width != pp.BackBufferWidth || view.Height != pp.BackBufferHeight;
        if (bars)
        {
            device.Viewport = new Viewport(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
            device.Clear(BarColor);
        }
        _batcher.Begin(view);
        if (_still.Target is { } layer)
        {
            _batcher.SetState(layer, QuadMode.Copy, clip: false, Rectangle.Empty);
            _batcher.Add(new NVector2(0, 0), new NVector2(view.Width, 0), new NVector2(view.Width, view.Height), new NVector2(0, view.Height),
                new NVector2(0, 0), new NVector2(1, 0), new NVector2(1, 1), new NVector2(0, 1), Color.White);
            DrawRange(list, view, _still.Count, items.Length);
        }
        else DrawRange(list, view, cover, items.Length);
        _batcher.End();
        _drawn.Remember(list);

        double screen = (double)pp.BackBufferWidth * pp.BackBufferHeight;
        DrawCalls = _batcher.DrawCalls + (bars ? 1 : 0);
        FillScreens = (bars ? 1 : 0) + _batcher.FillPixels / screen;
    }

    /// <summary>Commands from <paramref name="from"/> up to <paramref name="to"/>; a negative start draws the
    /// background first and then everything from the beginning.</summary>
    private void DrawRange(DrawList list, Letterbox view, int from, int to)
    {
        if (from < 0)
        {
            AddPlain(new NVector2(0, 0), new NVector2(view.Width, 0), new NVector2(view.Width, view.Height), new NVector2(0, view.Height),
                DrawColors.Premultiplied(list.ClearColor with { A = 1 }), false, Rectangle.Empty);
            from = 0;
        }
        var items = list.Items;
        for (int i = from; i < to; i++)
        {
            ref readonly var c = ref items[i];
            var scissor = c.HasClip ? view.ToWindow(c.Clip) : Rectangle.Empty;
            if (c.HasClip && (scissor.Width == 0 || scissor.Height == 0)) continue;
            if (c.Kind == DrawKind.Text)
            {
                if (c.Text != null) _text.Draw(c.Text, c.HasClip, scissor);
                continue;
            }
            AddQuad(c, scissor);
        }
    }

    private int LastCover(ReadOnlySpan<DrawCommand> items, Letterbox view)
    {
        for (int i = items.Length - 1; i >= 0; i--)
        {
            ref readonly var c = ref items[i];
            if (c.Kind != DrawKind.Quad || c.HasClip || c.Color.A < 1 || c.Repeat || !ClampedQuad.InRange(c)) continue;
            if (!OpaqueCover.Covers(c, view.Width, view.Height)) continue;
            _textures.Region(c.Texture); // reads the pixels, and with them whether they are opaque
            if (_textures.IsOpaque(c.Texture)) return i;
        }
        return -1;
    }

    private void AddQuad(in DrawCommand c, Rectangle scissor)
    {
        var color = DrawColors.Premultiplied(c.Color);
        if (!c.Repeat && _textures.Region(c.Texture) is { } region)
        {
            _batcher.SetState(region.Page, QuadMode.Blend, c.HasClip, scissor);
            if (ClampedQuad.InRange(c))
            {
                _batcher.Add(c.P0, c.P1, c.P2, c.P3, region.Map(c.Uv0), region.Map(c.Uv1), region.Map(c.Uv2), region.Map(c.Uv3), color);
                return;
            }
            Span<QuadPiece> pieces = stackalloc QuadPiece[ClampedQuad.MaxPieces];
            int n = ClampedQuad.Cut(c, pieces);
            for (int i = 0; i < n; i++)
            {
                ref readonly var p = ref pieces[i];
                _batcher.Add(p.P0, p.P1, p.P2, p.P3, region.Map(p.Uv0), region.Map(p.Uv1), region.Map(p.Uv2), region.Map(p.Uv3), color);
            }
            if (n > 0) return;
        }
        // Wrapped sampling, a picture too large for a page, or clamping a shape the cut cannot follow: the
        // picture on its own.
        var alone = _textures.Alone(c.Texture);
        if (alone == null)
        {
            AddPlain(c.P0, c.P1, c.P2, c.P3, color, c.HasClip, scissor);
            return;
        }
        _batcher.SetState(alone, c.Repeat ? QuadMode.Wrap : QuadMode.Blend, c.HasClip, scissor);
        _batcher.Add(c.P0, c.P1, c.P2, c.P3, c.Uv0, c.Uv1, c.Uv2, c.Uv3, color);
    }

    private void AddPlain(NVector2 p0, NVector2 p1, NVector2 p2, NVector2 p3, Color color, bool clip, Rectangle scissor)
    {
        var white = _atlas.White;
        _batcher.SetState(white.Page, QuadMode.Blend, clip, scissor);
        var spot = white.Map(NVector2.Zero);
        _batcher.Add(p0, p1, p2, p3, spot, spot, spot, spot, color);
    }

    public void Dispose()
    {
        _still.Dispose();
        _textures.Dispose();
        _atlas.Dispose();
        _batcher.Dispose();
    }
}
