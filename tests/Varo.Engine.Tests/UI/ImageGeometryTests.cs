/*
 * Checks the quads that an image emits: which part of its rectangle they cover, which part of the
 * texture they show, and their colour. Most tests get a started scene from ImageAt, set the
 * image's properties afterwards, and read the commands that Ui.Draw returns. Expected values are
 * in screen pixels with y pointing up, while texture v points down, so a bottom edge has the
 * larger v. Bounds are compared through SameRect, and radial wedges, whose bounds say too little,
 * through Area4.
 */
using System.Numerics;
using Varo.Engine.Rendering;
using Varo.Engine.UI;

namespace Varo.Engine.Tests.UI;

public class ImageGeometryTests
{
    /// <summary>
    /// Spans (100, 200) to (500, 400). It is twice as wide as high, so a mix-up of width and height
    /// shows in the results.
    /// </summary>
    private static readonly Rect Area = new(100, 200, 400, 200);

    /// <summary>
    /// Starts the scene before returning, so whatever a test sets on the image afterwards must take
    /// effect without another Start. A null sprite is allowed and still draws a plain quad.
    /// </summary>
    private static (Scene Scene, Image Image) ImageAt(Rect at, Sprite? sprite = null)
    {
        var scene = TestScene.Create();
        var image = Ui.Panel(Ui.Canvas(scene), "Img", at.X, at.Y, at.Width, at.Height);
        image.Sprite = sprite;
        scene.Start();
        return (scene, image);
    }

    /// <summary>
    /// Four bytes per pixel; the border, in texture pixels, is the same on all four sides.
    /// </summary>
    private static Sprite Square(int size, float border = 0) =>
        new(Texture.FromPixels("square", size, size, new byte[size * size * 4]), border: new SliceBorder(border, border, border, border));

    private static void SameRect(Rect expected, Rect actual)
    {
        Ui.Near(expected.Min, actual.Min);
        Ui.Near(expected.Max, actual.Max);
    }

    /// <summary>Shoelace area of a quad (a triangle repeats a corner, which adds nothing).</summary>
    private static float Area4(in DrawCommand c)
    {
        // The sign of the sum tells the winding: with y up, corners in counter-clockwise order
        // give a positive area.
        static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
        return 0.5f * (Cross(c.P0, c.P1) + Cross(c.P1, c.P2) + Cross(c.P2, c.P3) + Cross(c.P3, c.P0));
    }

    /// <summary>
    /// The screen is 1080 wide. At x = 1090 the image starts 10 past the edge and is still drawn;
    /// at x = 1600 it starts 520 past it and is dropped. At x = -300 its right edge is at 100, so
    /// it is partly visible.
    /// </summary>
    [Theory]
    [InlineData(100, 200, 1)] // on screen
    [InlineData(-300, 200, 1)] // partly off the left edge
    [InlineData(100, -2000, 0)] // parked below the screen
    [InlineData(1600, 200, 0)] // beyond the right edge and its margin
    [InlineData(1090, 200, 1)] // just off, within the margin text may spill into
    public void ScreenElementsWhollyOffTheScreenAreNotDrawn(float x, float y, int commands)
    {
        var (scene, _) = ImageAt(new Rect(x, y, 400, 200), Square(8));
        Assert.Equal(commands, Ui.Draw(scene).Count);
    }

    /// <summary>
    /// The far origins are where an error would show: 0.25 from the right is 100 of 400, starting
    /// at 500 - 100 = 400, and 0.25 from the top is 50 of 200, starting at 400 - 50 = 350.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.5f, 100, 200, 200, 200)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 400, 200, 100, 200)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.5f, 100, 200, 400, 100)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.25f, 100, 350, 400, 50)]
    public void LinearFillCoversItsShareFromTheOrigin(FillMethod method, FillOrigin origin, float amount,
        float x, float y, float w, float h)
    {
        var (scene, image) = ImageAt(Area, Square(8));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        var list = Ui.Draw(scene);

        Assert.Equal(1, list.Count);
        SameRect(new Rect(x, y, w, h), Ui.Bounds(list[0]));
    }

    /// <summary>
    /// The texture must be cut like the rectangle, not squeezed into the filled part. A quarter
    /// from the right shows u from 0.75 to 1; the lower half shows v from 1 at the bottom up to
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.5f, 0, 1, 0.5f, 0)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 0.75f, 1, 1, 0)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.5f, 0, 1, 1, 0.5f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.25f, 0, 0.25f, 1, 0)]
    public void LinearFillShowsTheSameShareOfTheTexture(FillMethod method, FillOrigin origin, float amount,
        float bottomLeftU, float bottomLeftV, float topRightU, float topRightV)
    {
        var (scene, image) = ImageAt(Area, Square(8));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        var c = Ui.Draw(scene)[0];

        // v runs from the top row of the texture.
        Ui.Near(new Vector2(bottomLeftU, bottomLeftV), c.Uv0);
        Ui.Near(new Vector2(topRightU, topRightV), c.Uv2);
    }

    /// <summary>
    /// A quarter turn from the bottom centre ends at the middle of a side, so the wedge is a full
    /// 200 × 100 rectangle and fits in one quad. Checking the area as well as the bounds rules out
    /// a triangle, which would have the same bounds but half the area.
    /// </summary>
    [Theory]
    [InlineData(true, 100, 200)]  // from the bottom, clockwise on screen: the lower-left quarter
    [InlineData(false, 300, 200)] // counter-clockwise: the lower-right quarter
    public void QuarterRadialFillCoversOneQuadrant(bool clockwise, float x, float y)
    {
        var (scene, image) = ImageAt(Area);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = FillOrigin.Bottom;
        image.FillClockwise = clockwise;
        image.FillAmount = 0.25f;

        var list = Ui.Draw(scene);

        Assert.Equal(1, list.Count);
        SameRect(new Rect(x, y, 200, 100), Ui.Bounds(list[0]));
        Assert.Equal(200 * 100, Area4(list[0]), 1);
    }

    /// <summary>
    /// The sweep must follow the rectangle's proportions rather than true angles. One eighth
    /// reaches the corner and covers 200 × 100 / 2 = 10000 of the 80000; a true 45 degree ray would
    /// cut off only 5000. Area does not depend on the direction of the sweep, so FillClockwise is
    /// left at its default.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Bottom, 0.125f)]
    [InlineData(FillOrigin.Right, 0.375f)]
    [InlineData(FillOrigin.Top, 0.625f)]
    [InlineData(FillOrigin.Left, 0.875f)]
    [InlineData(FillOrigin.Bottom, 1f)]
    public void RadialFillAreaMatchesTheAmountAtEighthTurns(FillOrigin origin, float amount)
    {
        // Each eighth of a turn sweeps one of eight equal triangles of the rectangle.
        var (scene, image) = ImageAt(Area);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        var list = Ui.Draw(scene);

        float total = 0;
        for (int i = 0; i < list.Count; i++)
        {
            float a = Area4(list[i]);
            // The message appears on failure: a negative area means that the corners run
            // clockwise. Without this check, wedges of opposite sign could cancel out in the
            // total.
            Assert.True(a >= 0, "a wedge is wound clockwise");
            total += a;
        }
        Assert.Equal(amount * Area.Width * Area.Height, total, 0);
    }

    /// <summary>
    /// A zero fill must give no command at all, not a quad of zero size.
    /// </summary>
    [Fact]
    public void EmptyFillDrawsNothing()
    {
        var (scene, image) = ImageAt(Area);
        image.Type = ImageType.Filled;
        image.FillAmount = 0;

        Assert.Equal(0, Ui.Draw(scene).Count);
    }

    /// <summary>
    /// In the 20 × 20 case two 16-pixel corners need 32, so they are scaled down to 10 each.
    /// Nothing is left for the edges and the middle, and only the four corners are drawn.
    /// </summary>
    [Theory]
    [InlineData(400, 200, 1f, 16)]  // stretched: corners keep their 16 pixels
    [InlineData(400, 200, 2f, 8)]   // the multiplier halves them
    [InlineData(20, 20, 1f, 10)]    // smaller than two corners: they shrink to fit
    public void NineSliceCornersKeepTheirSize(float w, float h, float multiplier, float corner)
    {
        var (scene, image) = ImageAt(new Rect(100, 200, w, h), Square(64, border: 16));
        image.Type = ImageType.Sliced;
        image.PixelsPerUnitMultiplier = multiplier;

        var list = Ui.Draw(scene);

        Assert.Equal(w - 2 * corner > 0 ? 9 : 4, list.Count);
        SameRect(new Rect(100, 200, corner, corner), Ui.Bounds(list[0]));
        SameRect(new Rect(100 + w - corner, 200 + h - corner, corner, corner), Ui.Bounds(list[list.Count - 1]));
        // The corner always shows 16 of the 64 texture pixels, a share of 0.25, however large it
        // is on screen.
        Ui.Near(new Vector2(0, 1), list[0].Uv0);
        Ui.Near(new Vector2(0.25f, 0.75f), list[0].Uv2);
    }

    [Fact]
    public void SlicedMiddleStretchesOverTheRest()
    {
        var (scene, image) = ImageAt(Area, Square(64, border: 16));
        image.Type = ImageType.Sliced;

        // The nine pieces come in grid order from bottom left to top right, so index 4 is the
        // middle one.
        var centre = Ui.Draw(scene)[4];

        // Both borders come off each axis: 400 - 32 = 368 wide and 200 - 32 = 168 high, starting
        // 16 in from the corner.
        SameRect(new Rect(116, 216, 368, 168), Ui.Bounds(centre));
        Ui.Near(new Vector2(0.25f, 0.75f), centre.Uv0);
        Ui.Near(new Vector2(0.75f, 0.25f), centre.Uv2);
    }

    [Fact]
    public void PreserveAspectFitsTheSpriteInsideTheRectangle()
    {
        var wide = new Sprite(Texture.FromPixels("wide", 100, 50, new byte[100 * 50 * 4]));
        var (scene, image) = ImageAt(new Rect(100, 200, 200, 200), wide);
        image.PreserveAspect = true;

        // The spare height goes by the pivot, which is the bottom-left corner here.
        SameRect(new Rect(100, 200, 200, 100), Ui.Bounds(Ui.Draw(scene)[0]));
        // Centring the pivot alone would shift the 200 × 200 rectangle by half its size, so the
        // position moves by 100 each way to keep it in place. The spare 100 of height is now split
        // evenly, which puts the sprite at y = 250.
        image.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        image.RectTransform.AnchoredPosition += new Vector2(100, 100);
        SameRect(new Rect(100, 250, 200, 100), Ui.Bounds(Ui.Draw(scene)[0]));
        image.SetNativeSize();
        Assert.Equal(new Vector2(100, 50), image.RectTransform.Size);
    }

    /// <summary>
    /// The group's alpha multiplies the image's own: 0.8 × 0.5 = 0.4, compared to five decimals
    /// because of float rounding.
    /// </summary>
    [Fact]
    public void GroupAlphaFadesTheImage()
    {
        var (scene, image) = ImageAt(Area);
        image.Color = new Color(1, 1, 1, 0.8f);
        image.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;

        Assert.Equal(0.4f, Ui.Draw(scene)[0].Color.A, 5);
    }
}
