using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Varo.Desktop.Hosting;
using Varo.Desktop.Text;
using Varo.Engine.Rendering;
using NVector2 = System.Numerics.Vector2;

namespace Varo.Desktop.Rendering;

/// <summary>Puts the engine's draw list on screen: bars around the game view, the view's background, then every
/// quad and label in painter's order through one batch.</summary>
internal sealed class DrawListRenderer
{
    private static readonly Color BarColor = new(12, 12, 16);

    private readonly QuadBatcher _batcher;
    private readonly GpuTextures _textures;
    private readonly TextDrawer _text;

    public DrawListRenderer(QuadBatcher batcher, GpuTextures textures, TextDrawer text)
    {
        _batcher = batcher;
        _textures = textures;
        _text = text;
    }

    /// <summary>Draw calls of the last frame, its clear counted as one.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Pixels the last frame wrote, the clear included, in screens (window areas).</summary>
    public double FillScreens { get; private set; }

    public void Render(DrawList list, Letterbox view)
    {
        var device = _batcher.Device;
        device.Viewport = new Viewport(0, 0, device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
        device.Clear(BarColor);
        _batcher.Begin(view);

        _batcher.SetState(_textures.White, wrap: false, clip: false, Rectangle.Empty);
        float w = view.Width, h = view.Height;
        _batcher.Add(new NVector2(0, 0), new NVector2(w, 0), new NVector2(w, h), new NVector2(0, h),
            NVector2.Zero, NVector2.Zero, NVector2.Zero, NVector2.Zero, DrawColors.Premultiplied(list.ClearColor with { A = 1 }));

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
            _batcher.SetState(_textures.Get(c.Texture), c.Repeat, c.HasClip, scissor);
            _batcher.Add(c.P0, c.P1, c.P2, c.P3, c.Uv0, c.Uv1, c.Uv2, c.Uv3, DrawColors.Premultiplied(c.Color));
        }
        _batcher.End();
        double screen = (double)device.PresentationParameters.BackBufferWidth * device.PresentationParameters.BackBufferHeight;
        DrawCalls = _batcher.DrawCalls + 1;
        FillScreens = 1 + _batcher.FillPixels / screen;
    }
}
