using FontStashSharp;

namespace Varo.Desktop.Text;

/// <summary>
/// Rasterises glyphs white and premultiplied, so any colour can be multiplied in. The stroked form is the glyph
/// grown by a round brush of the outline width, all in one colour: drawn under the plain glyph it makes a clean
/// outline of whatever colour the label asks for (the stock stroke is a black ring only).
/// </summary>
internal static class OutlineGlyphRenderer
{
    public static readonly GlyphRenderer Instance = Render;

    /// <summary>Empty pixels kept around the grown glyph: the font pads a stroked glyph by the effect amount, and
    /// a brush reaching right to the bitmap's edge would be cut there and show seams between letters. So the
    /// effect amount asked for is the outline width plus this margin.</summary>
    public const int Margin = 2;

    public static int EffectAmount(int outlinePixels) => outlinePixels + Margin;

    private static void Render(byte[] input, byte[] output, GlyphRenderOptions options)
    {
        int width = options.Size.X, height = options.Size.Y;
        if (options.Effect != FontSystemEffect.Stroked || options.EffectAmount <= 0)
        {
            if (options.Effect == FontSystemEffect.None) WriteWhite(input, output, width * height);
            else GlyphRenderers.Default(input, output, options);
            return;
        }
        int r = Math.Max(1, options.EffectAmount - Margin);
        int span = 2 * r + 1;
        // The brush's edge is soft over its last pixel, so the outline is smooth, not stepped.
        Span<float> brush = stackalloc float[span * span];
        for (int dy = -r; dy <= r; dy++)
            for (int dx = -r; dx <= r; dx++)
                brush[(dy + r) * span + dx + r] = Math.Clamp(r + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);

        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            float best = 0;
            int y0 = Math.Max(0, y - r), y1 = Math.Min(height - 1, y + r);
            int x0 = Math.Max(0, x - r), x1 = Math.Min(width - 1, x + r);
            for (int sy = y0; sy <= y1 && best < 255; sy++)
            {
                int row = sy * width, brushRow = (sy - y + r) * span + r - x;
                for (int sx = x0; sx <= x1; sx++)
                {
                    int source = input[row + sx];
                    if (source != 0) best = MathF.Max(best, source * brush[brushRow + sx]);
                }
            }
            // Thin strokes never reach full coverage at small sizes; doubling keeps the outline solid inside.
            byte alpha = (byte)Math.Min(255f, best * 2);
            int o = (y * width + x) * 4;
            output[o] = output[o + 1] = output[o + 2] = output[o + 3] = alpha;
        }
    }

    private static void WriteWhite(byte[] input, byte[] output, int pixels)
    {
        for (int i = 0; i < pixels; i++)
        {
            int o = i * 4;
            output[o] = output[o + 1] = output[o + 2] = output[o + 3] = input[i];
        }
    }
}
