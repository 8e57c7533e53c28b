using Varo.Engine.Rendering;
using Vector2 = System.Numerics.Vector2;

namespace Varo.Desktop.Rendering;

/// <summary>One piece of a cut quad: corners as in a draw command, texture coordinates within 0..1.</summary>
internal readonly record struct QuadPiece(Vector2 P0, Vector2 P1, Vector2 P2, Vector2 P3, Vector2 Uv0, Vector2 Uv1, Vector2 Uv2, Vector2 Uv3);

/// <summary>
/// A quad whose texture coordinates run past 0..1 with clamped sampling (a gathered curtain), made fit to draw
/// from an atlas region, where sampling past the picture would reach its neighbours: the quad is cut where the
/// coordinates cross 0 and 1, and the pieces outside take the edge of the picture, as clamping would.
/// </summary>
internal static class ClampedQuad
{
    public static bool InRange(in DrawCommand c) => InRange(c.Uv0) && InRange(c.Uv1) && InRange(c.Uv2) && InRange(c.Uv3);

    private static bool InRange(Vector2 uv) => uv.X is >= 0 and <= 1 && uv.Y is >= 0 and <= 1;

    /// <summary>At most this many pieces: the quad cut twice each way.</summary>
    public const int MaxPieces = 9;

    /// <summary>Cuts the quad into <paramref name="pieces"/> (room for <see cref="MaxPieces"/>); the number of pieces,
    /// or 0 when the coordinates do not form an upright rectangle, the only shape it cuts.</summary>
    public static int Cut(in DrawCommand c, Span<QuadPiece> pieces)
    {
        if (c.Uv0.X != c.Uv3.X || c.Uv1.X != c.Uv2.X || c.Uv0.Y != c.Uv1.Y || c.Uv3.Y != c.Uv2.Y) return 0;
        Span<float> s = stackalloc float[4];
        Span<float> t = stackalloc float[4];
        int ns = Cuts(c.Uv0.X, c.Uv1.X, s), nt = Cuts(c.Uv0.Y, c.Uv3.Y, t), n = 0;
        for (int j = 0; j + 1 < nt; j++)
            for (int i = 0; i + 1 < ns; i++)
            {
                float s0 = s[i], s1 = s[i + 1], t0 = t[j], t1 = t[j + 1];
                float u0 = Clamp(Lerp(c.Uv0.X, c.Uv1.X, s0)), u1 = Clamp(Lerp(c.Uv0.X, c.Uv1.X, s1));
                float v0 = Clamp(Lerp(c.Uv0.Y, c.Uv3.Y, t0)), v1 = Clamp(Lerp(c.Uv0.Y, c.Uv3.Y, t1));
                pieces[n++] = new QuadPiece(At(c, s0, t0), At(c, s1, t0), At(c, s1, t1), At(c, s0, t1),
                    new Vector2(u0, v0), new Vector2(u1, v0), new Vector2(u1, v1), new Vector2(u0, v1));
            }
        return n;
    }

    // 0, the points between where the coordinate crosses 0 or 1, and 1, in order.
    private static int Cuts(float from, float to, Span<float> cuts)
    {
        int n = 0;
        cuts[n++] = 0;
        float first = Crossing(from, to, from < to ? 0 : 1), second = Crossing(from, to, from < to ? 1 : 0);
        if (first > 0 && first < 1) cuts[n++] = first;
        if (second > 0 && second < 1 && second != first) cuts[n++] = second;
        cuts[n++] = 1;
        return n;
    }

    private static float Crossing(float from, float to, float at) => from == to ? -1 : (at - from) / (to - from);

    private static Vector2 At(in DrawCommand c, float s, float t)
    {
        var bottom = Vector2.Lerp(c.P0, c.P1, s);
        var top = Vector2.Lerp(c.P3, c.P2, s);
        return Vector2.Lerp(bottom, top, t);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
    private static float Clamp(float v) => Math.Clamp(v, 0f, 1f);
}
