/*
 * Runs the glyph renderer on tiny hand-made coverage bitmaps and checks the pixels it writes, once
 * with a stroke and once without an effect. Both tests go through one helper, which allocates the
 * output for a square bitmap.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;
using Varo.Desktop.Text;

namespace Varo.Desktop.Tests;

public class OutlineGlyphRendererTests
{
    private static byte[] Render(byte[] input, int side, FontSystemEffect effect, int amount)
    {
        // Coverage comes in as one byte per pixel and goes out as four, hence the factor 4.
        var output = new byte[side * side * 4];
        OutlineGlyphRenderer.Instance(input, output, new GlyphRenderOptions { Effect = effect, EffectAmount = amount, Size = new Point(side, side) });
        return output;
    }

    [Fact]
    public void TheStrokeIsTheGlyphGrownByARoundBrushInOneColour()
    {
        const int side = 15, centre = 7, outline = 3;
        var dot = new byte[side * side];
        // With a single lit pixel, the stroke shows the shape of the brush itself, so distances
        // from the centre can be checked directly.
        dot[centre * side + centre] = 255;

        var stroke = Render(dot, side, FontSystemEffect.Stroked, OutlineGlyphRenderer.EffectAmount(outline));

        byte Alpha(int x, int y) => stroke[(y * side + x) * 4 + 3];
        Assert.Equal(255, Alpha(centre, centre));
        Assert.Equal(255, Alpha(centre + outline, centre));       // full at the outline width
        Assert.Equal(255, Alpha(centre + 2, centre + 2));          // round: 2.8 px away is inside
        Assert.Equal(0, Alpha(centre + 3, centre + 3));            // 4.2 px away is outside: not a square
        Assert.Equal(0, Alpha(centre + outline + 1, centre));
        for (int i = 0; i < stroke.Length; i += 4)
            Assert.True(stroke[i] == stroke[i + 3], "white premultiplied, so any outline colour multiplies in");
    }

    [Fact]
    public void PlainGlyphsAreWhitePremultiplied()
    {
        var plain = Render([0, 128, 255, 7], 2, FontSystemEffect.None, 0);

        Assert.Equal(new byte[] { 0, 0, 0, 0, 128, 128, 128, 128, 255, 255, 255, 255, 7, 7, 7, 7 }, plain);
    }
}
