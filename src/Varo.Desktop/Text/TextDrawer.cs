using System.Runtime.CompilerServices;
using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Varo.Desktop.Rendering;
using Varo.Engine.Rendering;
using Matrix3x2 = System.Numerics.Matrix3x2;
using NVector2 = System.Numerics.Vector2;

namespace Varo.Desktop.Text;

/// <summary>
/// Lays a label's text run out as glyph quads among the frame's others. The font is rasterised at the label's size on screen
/// and laid out in those pixels (y down from the box's top), then every glyph quad is mapped back into the
/// label's units and through its screen transform, so rotated, scaled and mirrored labels stay crisp.
/// </summary>
internal sealed class TextDrawer : IFontStashRenderer2
{
    private sealed class CachedLayout
    {
        public readonly TextLayout Lines = new();
        public string? Text;
        public int Pixels;
        public float OnScreen; // the size on screen at the last frame, unrounded: a slow tween moves it by less than a pixel
        public float WrapWidth;
        public bool Bold;
    }

    private readonly GraphicsDevice _device;
    private readonly GlyphAdvances _advances;
    private readonly ConditionalWeakTable<TextRun, CachedLayout> _layouts = new();
    private FrameQuads _frame = null!;
    private Matrix3x2 _toView;
    private bool _clip;
    private Rectangle _scissor;

    public TextDrawer(GraphicsDevice device, GlyphAdvances advances)
    {
        _device = device;
        _advances = advances;
    }

    public GraphicsDevice GraphicsDevice => _device;

    public void Draw(TextRun run, bool clip, Rectangle scissor, FrameQuads into)
    {
        _frame = into;
        if (run.FontSize <= 0) return;
        float onScreen = run.FontSize * run.PixelScale;
        int exact = FontSizes.Rasterised(onScreen);
        if (exact == 0) return;
        var cached = CacheOf(run);
        // A label growing, shrinking or zoomed uses the ladder's few sizes until it settles.
        bool scaling = cached.OnScreen > 0 && MathF.Abs(onScreen - cached.OnScreen) > 1e-3f * onScreen;
        int pixels = scaling ? FontSizes.WhileScaling(onScreen) : exact;
        cached.OnScreen = onScreen;
        float k = pixels / run.FontSize; // layout pixels per label unit
        var font = _advances.Use(run.Bold, pixels);
        var layout = LayoutFor(run, cached, pixels, k);

        _clip = clip;
        _scissor = scissor;
        // Layout pixels (y down from the box's top) to label units (y up), then to the screen.
        _toView = new Matrix3x2(1 / k, 0, 0, -1 / k, 0, run.BoxSize.Y) * run.ToScreen;
        if (MathF.Abs(_toView.M12) < 1e-4f && MathF.Abs(_toView.M21) < 1e-4f)
        {
            // Upright text starts on a whole pixel so each glyph maps onto the screen's pixel grid, not between.
            _toView.M31 = MathF.Round(_toView.M31);
            _toView.M32 = MathF.Round(_toView.M32);
        }

        float lineHeight = font.LineHeight * run.LineSpacing;
        float blockHeight = font.LineHeight + lineHeight * (layout.Count - 1);
        float boxWidth = run.BoxSize.X * k, boxHeight = run.BoxSize.Y * k;
        float top = MathF.Round(VerticalPart(run.Align) * (boxHeight - blockHeight));

        int outline = run.OutlineWidth > 0 ? Math.Max(1, (int)MathF.Round(run.OutlineWidth * k)) : 0;
        // Every outline first, so a neighbour's outline never covers a letter already filled.
        if (outline > 0) DrawLines(run, font, layout, top, lineHeight, boxWidth, k, DrawColors.Premultiplied(run.OutlineColor), FontSystemEffect.Stroked, OutlineGlyphRenderer.EffectAmount(outline));
        DrawLines(run, font, layout, top, lineHeight, boxWidth, k, DrawColors.Premultiplied(run.Color), FontSystemEffect.None, 0);
    }

    private void DrawLines(TextRun run, DynamicSpriteFont font, TextLayout layout, float top, float lineHeight, float boxWidth,
        float k, Color color, FontSystemEffect effect, int effectAmount)
    {
        string text = run.Text;
        var offsets = run.CharOffsets;
        // A stroked glyph's bitmap is padded by the effect amount on every side but placed like the plain one.
        float pad = effect == FontSystemEffect.Stroked ? effectAmount : 0;
        for (int l = 0; l < layout.Count; l++)
        {
            var line = layout[l];
            float x = MathF.Round(HorizontalPart(run.Align) * (boxWidth - line.Width));
            float y = MathF.Round(top + l * lineHeight);
            for (int i = line.Start; i < line.Start + line.Length; i++)
            {
                char c = text[i];
                float advance = char.IsControl(c) ? 0 : _advances.Advance(c);
                if (!char.IsWhiteSpace(c) && !char.IsControl(c))
                {
                    var at = new Vector2(x - pad, y - pad);
                    if (offsets != null && i < offsets.Length) at += new Vector2(offsets[i].X * k, -offsets[i].Y * k);
                    font.DrawText(this, new StringSegment(text, i, 1), at, color, effect: effect, effectAmount: effectAmount);
                }
                x += advance;
            }
        }
    }

    private CachedLayout CacheOf(TextRun run)
    {
        if (!_layouts.TryGetValue(run, out var cached))
        {
            cached = new CachedLayout();
            _layouts.Add(run, cached);
        }
        return cached;
    }

    private TextLayout LayoutFor(TextRun run, CachedLayout cached, int pixels, float k)
    {
        float wrap = run.Wrap ? run.BoxSize.X * k : 0;
        if (cached.Pixels != pixels || cached.WrapWidth != wrap || cached.Bold != run.Bold || !string.Equals(cached.Text, run.Text, StringComparison.Ordinal))
        {
            cached.Lines.Build(run.Text, wrap, _advances);
            cached.Text = run.Text;
            cached.Pixels = pixels;
            cached.WrapWidth = wrap;
            cached.Bold = run.Bold;
        }
        return cached.Lines;
    }

    // Share of the free space left of (or above) the text: 0, a half, or all of it.
    private static float HorizontalPart(TextAlign align) => align switch
    {
        TextAlign.UpperCenter or TextAlign.MiddleCenter or TextAlign.LowerCenter => 0.5f,
        TextAlign.UpperRight or TextAlign.MiddleRight or TextAlign.LowerRight => 1f,
        _ => 0f,
    };

    private static float VerticalPart(TextAlign align) => align switch
    {
        TextAlign.MiddleLeft or TextAlign.MiddleCenter or TextAlign.MiddleRight => 0.5f,
        TextAlign.LowerLeft or TextAlign.LowerCenter or TextAlign.LowerRight => 1f,
        _ => 0f,
    };

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        _frame.SetState(texture, QuadMode.Blend, _clip, _scissor);
        _frame.Add(ToView(bottomLeft), ToView(bottomRight), ToView(topRight), ToView(topLeft),
            Uv(bottomLeft), Uv(bottomRight), Uv(topRight), Uv(topLeft), topLeft.Color);
    }

    private NVector2 ToView(in VertexPositionColorTexture v) => NVector2.Transform(new NVector2(v.Position.X, v.Position.Y), _toView);

    private static NVector2 Uv(in VertexPositionColorTexture v) => new(v.TextureCoordinate.X, v.TextureCoordinate.Y);
}
