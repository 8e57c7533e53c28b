using System.Numerics;
using Varo.Desktop.Rendering;
using Varo.Engine.Rendering;

namespace Varo.Desktop.Tests.Rendering;

public class ClampedQuadTests
{
    // A 100×10 quad from x = 0, its u running from u0 to u1 (v from 1 at the bottom to 0 at the top).
    private static DrawCommand Strip(float u0, float u1, float v0 = 1, float v1 = 0) => new()
    {
        Kind = DrawKind.Quad,
        P0 = new Vector2(0, 0), P1 = new Vector2(100, 0), P2 = new Vector2(100, 10), P3 = new Vector2(0, 10),
        Uv0 = new Vector2(u0, v0), Uv1 = new Vector2(u1, v0), Uv2 = new Vector2(u1, v1), Uv3 = new Vector2(u0, v1),
    };

    [Theory]
    // u from, u to: where the quad is cut (x), and the u of each piece
    [InlineData(0f, 4f, new[] { 0f, 25f, 100f }, new[] { 0f, 1f, 1f, 1f })]        // a gathered curtain: the rest is the edge column
    [InlineData(-1f, 1f, new[] { 0f, 50f, 100f }, new[] { 0f, 0f, 0f, 1f })]       // before the start: the first column
    [InlineData(-1f, 3f, new[] { 0f, 25f, 50f, 100f }, new[] { 0f, 0f, 0f, 1f, 1f, 1f })]
    [InlineData(4f, 0f, new[] { 0f, 75f, 100f }, new[] { 1f, 1f, 1f, 0f })]        // mirrored
    public void CutsWhereTheCoordinatesLeaveThePictureAndClampsThePiecesOutside(float u0, float u1, float[] xs, float[] us)
    {
        Span<QuadPiece> pieces = stackalloc QuadPiece[ClampedQuad.MaxPieces];
        int n = ClampedQuad.Cut(Strip(u0, u1), pieces);

        Assert.Equal(xs.Length - 1, n);
        for (int i = 0; i < n; i++)
        {
            Assert.Equal(xs[i], pieces[i].P0.X, 3);
            Assert.Equal(xs[i + 1], pieces[i].P1.X, 3);
            Assert.Equal(us[2 * i], pieces[i].Uv0.X, 4);
            Assert.Equal(us[2 * i + 1], pieces[i].Uv1.X, 4);
            Assert.Equal((pieces[i].P0.Y, pieces[i].P3.Y), (0f, 10f));
        }
    }

    [Fact]
    public void CutsBothWaysWhenBothCoordinatesRunOver()
    {
        Span<QuadPiece> pieces = stackalloc QuadPiece[ClampedQuad.MaxPieces];
        Assert.Equal(4, ClampedQuad.Cut(Strip(0, 2, v0: 2, v1: 0), pieces));
        foreach (var p in pieces[..4])
            foreach (var uv in new[] { p.Uv0, p.Uv1, p.Uv2, p.Uv3 })
                Assert.True(uv.X is >= 0 and <= 1 && uv.Y is >= 0 and <= 1, $"{uv} left the picture");
    }

    [Fact]
    public void LeavesShapesItCannotFollowToThePictureOnItsOwn()
    {
        var turned = Strip(0, 2);
        turned.Uv2 = new Vector2(1.5f, 0); // the top edge samples differently from the bottom one
        Span<QuadPiece> pieces = stackalloc QuadPiece[ClampedQuad.MaxPieces];
        Assert.Equal(0, ClampedQuad.Cut(turned, pieces));
        Assert.False(ClampedQuad.InRange(turned));
        Assert.True(ClampedQuad.InRange(Strip(0, 1)));
    }
}
