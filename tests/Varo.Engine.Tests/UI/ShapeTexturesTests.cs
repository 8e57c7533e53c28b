/*
 * These tests check the sprites ShapeTextures generates by reading single pixels from their RGBA
 * bytes. Pixel finds the four bytes of a point and Alpha takes the coverage from them; the shape
 * tests sample chosen points or walk whole rows and columns. Besides the look of each shape, they
 * hold down what nine-slice drawing needs from the borders, that colours are premultiplied by
 * alpha, and that equal requests to one ShapeTextures return the same sprite.
 */
using Varo.Engine.Rendering;

namespace Varo.Engine.Tests.UI;

public class ShapeTexturesTests
{
    private static byte[] Pixel(Sprite s, int x, int y)
    {
        // Rows are stored one after another with 4 bytes a pixel, so (32, 1) in a 64-wide texture
        // starts at (64 + 32) × 4 = 384. An x beyond the width would silently read from the next
        // row.
        int i = (y * s.Texture.Width + x) * 4;
        return s.Texture.Rgba![i..(i + 4)];
    }

    private static byte Alpha(Sprite s, int x, int y) => Pixel(s, x, y)[3];

    [Fact]
    public void ShapesAreMadeOncePerOwnerAndParameters()
    {
        var shapes = new ShapeTextures();

        // Sprites are compared by reference: the same size and radius must give the same object,
        // while another radius, swapped colours or another ShapeTextures must give a different
        // one.
        Assert.Same(shapes.RoundedRect(64, 16), shapes.RoundedRect(64, 16));
        Assert.NotSame(shapes.RoundedRect(64, 16), shapes.RoundedRect(64, 20));
        Assert.NotSame(shapes.VerticalGradient(Color.White, Color.Black, 32), shapes.VerticalGradient(Color.Black, Color.White, 32));
        Assert.NotSame(shapes.Circle(32), new ShapeTextures().Circle(32));
    }

    [Fact]
    public void RoundedRectIsClearInTheCornersSolidInsideAndSoftOnTheCurve()
    {
        var rect = new ShapeTextures().RoundedRect(64, 16);

        Assert.Equal((64, 64), (rect.Texture.Width, rect.Texture.Height));
        Assert.Equal(new SliceBorder(16, 16, 16, 16), rect.Border);
        Assert.Equal(0, Alpha(rect, 0, 0));
        Assert.Equal(0, Alpha(rect, 63, 63));
        Assert.Equal(255, Alpha(rect, 32, 32));
        Assert.Equal(255, Alpha(rect, 32, 0)); // straight edges run to the border
        Assert.Equal(255, Alpha(rect, 0, 32));
        // Somewhere along the corner's diagonal the edge is partly covered.
        Assert.Contains(Enumerable.Range(0, 16), i => Alpha(rect, i, i) is > 0 and < 255);
        // Premultiplied white: colour equals coverage everywhere.
        var rgba = rect.Texture.Rgba!;
        for (int i = 0; i < rgba.Length; i += 4) Assert.True(rgba[i] == rgba[i + 3] && rgba[i + 1] == rgba[i + 3]);
    }

    [Fact]
    public void OutsideTheBorderEveryRowAndColumnIsTheSameSoSlicesStretchCleanly()
    {
        // Columns from bx to w - bx are compared with column bx, and rows likewise with row by.
        // The shadow is 96 wide with a border of 28, so its columns 28..67 must be equal. Only the
        // left and top borders are read, so the opposite ones are taken to be the same size.
        foreach (var sprite in new[] { new ShapeTextures().RoundedRect(64, 16), new ShapeTextures().SoftShadow(96, 12, 8), new ShapeTextures().Pill(40) })
        {
            int w = sprite.Texture.Width, h = sprite.Texture.Height;
            int bx = (int)sprite.Border.Left, by = (int)sprite.Border.Top;
            for (int y = 0; y < h; y++)
                for (int x = bx; x < w - bx; x++)
                    Assert.Equal(Alpha(sprite, bx, y), Alpha(sprite, x, y));
            for (int x = 0; x < w; x++)
                for (int y = by; y < h - by; y++)
                    Assert.Equal(Alpha(sprite, x, by), Alpha(sprite, x, y));
        }
    }

    [Fact]
    public void CircleIsRoundAndSymmetric()
    {
        var circle = new ShapeTextures().Circle(32);

        Assert.Equal(255, Alpha(circle, 16, 16));
        // Pixel (2, 2) has its centre about 19 from the middle of the texture, outside a radius of
        // 16.
        Assert.Equal(0, Alpha(circle, 2, 2));
        Assert.True(circle.Border.IsEmpty);
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++)
            {
                // Mirroring left to right and swapping x with y together also imply top-to-bottom
                // symmetry, so that needs no check of its own.
                Assert.Equal(Alpha(circle, x, y), Alpha(circle, 31 - x, y));
                Assert.Equal(Alpha(circle, x, y), Alpha(circle, y, x));
            }
    }

    [Fact]
    public void SoftShadowFadesOutwardToNothingAtTheEdge()
    {
        var shadow = new ShapeTextures().SoftShadow(96, 12, 8);

        // The border covers the corner radius and twice the blur: 12 + 16 = 28.
        Assert.Equal(12 + 2 * 8, shadow.Border.Left);
        Assert.Equal(0, Alpha(shadow, 48, 0));
        Assert.Equal(255, Alpha(shadow, 48, 48));
        // Going down the middle column from the top edge to the centre, alpha may stay level or
        // rise but not drop. The next check wants a middling value on the way, which a hard edge
        // would not give.
        for (int y = 1; y <= 48; y++) Assert.True(Alpha(shadow, 48, y) >= Alpha(shadow, 48, y - 1));
        Assert.Contains(Enumerable.Range(0, 24), y => Alpha(shadow, 48, y) is > 30 and < 220);
    }

    [Fact]
    public void PillHasHalfRoundEnds()
    {
        var pill = new ShapeTextures().Pill(40);

        Assert.Equal((80, 40), (pill.Texture.Width, pill.Texture.Height));
        // Half the height of 40, so each end is a half circle and the columns between them can
        // stretch.
        Assert.Equal(20, pill.Border.Left);
        Assert.Equal(255, Alpha(pill, 40, 20));
        Assert.Equal(0, Alpha(pill, 0, 0));
        Assert.True(Alpha(pill, 0, 20) > 100); // the round end reaches the side at mid-height
    }

    [Fact]
    public void GradientRunsFromTheTopColourInTheFirstRowToTheBottomOne()
    {
        var sky = new ShapeTextures().VerticalGradient(new Color(1, 0, 0), new Color(0, 0, 1, 0.5f), 5);

        Assert.Equal((1, 5), (sky.Texture.Width, sky.Texture.Height));
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, Pixel(sky, 0, 0));
        // Blue 1 at alpha 0.5 is stored as 0.5 × 255 = 127.5, rounded to 128.
        Assert.Equal(new byte[] { 0, 0, 128, 128 }, Pixel(sky, 0, 4)); // premultiplied
        // Row 2 of 5 is exactly half-way. The plain colours are mixed first, to (0.5, 0, 0.5) with
        // alpha 0.75, and multiplied afterwards: 0.375 × 255 gives 96 and 0.75 × 255 gives 191.
        // Mixing premultiplied colours would give unequal red and blue.
        Assert.Equal(new byte[] { 96, 0, 96, 191 }, Pixel(sky, 0, 2));
    }
}
