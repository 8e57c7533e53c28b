using Varo.Engine.Rendering;
using Vector2 = System.Numerics.Vector2;

namespace Varo.Desktop.Rendering;

/// <summary>Whether a quad reaches over the whole game view (all four of the view's corners inside it).</summary>
internal static class OpaqueCover
{
    public static bool Covers(in DrawCommand c, float width, float height) =>
        Inside(c, new Vector2(0, 0)) && Inside(c, new Vector2(width, 0)) && Inside(c, new Vector2(width, height)) && Inside(c, new Vector2(0, height));

    // On the inner side of all four edges, whichever way round the corners go; the quads are convex.
    private static bool Inside(in DrawCommand c, Vector2 q)
    {
        float a = Side(c.P0, c.P1, q), b = Side(c.P1, c.P2, q), d = Side(c.P2, c.P3, q), e = Side(c.P3, c.P0, q);
        return (a >= 0 && b >= 0 && d >= 0 && e >= 0) || (a <= 0 && b <= 0 && d <= 0 && e <= 0);
    }

    private static float Side(Vector2 from, Vector2 to, Vector2 q) => (to.X - from.X) * (q.Y - from.Y) - (to.Y - from.Y) * (q.X - from.X);
}
