using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Varo.Desktop.Hosting;
using Varo.Desktop.Text;
using Log = Varo.Engine.Log;
using Varo.Engine.Rendering;
using NVector2 = System.Numerics.Vector2;

namespace Varo.Desktop.Rendering;

/// <summary>Puts the engine's draw list on screen: bars around the game view, the view's background, then every
/// quad and label in painter's order through one batch, drawing from the shared atlas pages wherever it can.</summary>
internal sealed class DrawListRenderer : IDisposable
{
    private static readonly Color BarColor = new(12, 12, 16);

    private readonly QuadBatcher _batcher;
    private readonly AtlasPages _atlas;
    private readonly HostTextures _textures;
    private readonly TextDrawer _text;

    public DrawListRenderer(GraphicsDevice device, FontLibrary fonts, GlyphAdvances advances, Log log)
    {
        _batcher = new QuadBatcher(device);
        _atlas = new AtlasPages(device, fonts, log);
        _textures = new HostTextures(device, _atlas, log);
        _text = new TextDrawer(_batcher, advances);
    }

    /// <summary>Draw calls of the last frame, its clear counted as one.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Pixels the last frame wrote, the clear included, in screens (window areas).</summary>
    public double FillScreens { get; private set; }

    public void Render(DrawList list, Letterbox view)
    {
        var device = _batcher.Device;
        _atlas.FollowFonts();
        device.Viewport = new Viewport(0, 0, device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
        device.Clear(BarColor);
        _batcher.Begin(view);

        var white = _atlas.White;
        _batcher.SetState(white.Page, wrap: false, clip: false, Rectangle.Empty);
        float w = view.Width, h = view.Height;
        var spot = white.Map(NVector2.Zero);
        _batcher.Add(new NVector2(0, 0), new NVector2(w, 0), new NVector2(w, h), new NVector2(0, h),
            spot, spot, spot, spot, DrawColors.Premultiplied(list.ClearColor with { A = 1 }));

        var items = list.Items;
        for (int i = 0; i < items.Length; i++)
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
        _batcher.End();
        double screen = (double)device.PresentationParameters.BackBufferWidth * device.PresentationParameters.BackBufferHeight;
        DrawCalls = _batcher.DrawCalls + 1;
        FillScreens = 1 + _batcher.FillPixels / screen;
    }

    private void AddQuad(in DrawCommand c, Rectangle scissor)
    {
        var color = DrawColors.Premultiplied(c.Color);
        if (!c.Repeat)
        {
            var region = _textures.Region(c.Texture);
            _batcher.SetState(region.Page, wrap: false, c.HasClip, scissor);
            if (ClampedQuad.InRange(c))
            {
                _batcher.Add(c.P0, c.P1, c.P2, c.P3, region.Map(c.Uv0), region.Map(c.Uv1), region.Map(c.Uv2), region.Map(c.Uv3), color);
                return;
            }
            if (ClampedQuad.TryAdd(_batcher, c, region, color)) return;
        }
        // Wrapped sampling, or clamping a shape the cut cannot follow: the picture on its own.
        var alone = _textures.Alone(c.Texture);
        if (alone == null)
        {
            var white = _atlas.White;
            _batcher.SetState(white.Page, wrap: false, c.HasClip, scissor);
            var spot = white.Map(NVector2.Zero);
            _batcher.Add(c.P0, c.P1, c.P2, c.P3, spot, spot, spot, spot, color);
            return;
        }
        _batcher.SetState(alone, c.Repeat, c.HasClip, scissor);
        _batcher.Add(c.P0, c.P1, c.P2, c.P3, c.Uv0, c.Uv1, c.Uv2, c.Uv3, color);
    }

    public void Dispose()
    {
        _textures.Dispose();
        _atlas.Dispose();
        _batcher.Dispose();
    }
}
