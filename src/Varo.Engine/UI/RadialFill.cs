using System.Numerics;

namespace Varo.Engine.UI;

/// <summary>A wedge of a radial fill as a quad of unit-square points, counter-clockwise from the centre
/// (a triangle repeats its last point).</summary>
internal readonly record struct Wedge(Vector2 P0, Vector2 P1, Vector2 P2, Vector2 P3);

/// <summary>
/// Cuts a 360° fill of the unit square into wedges, one per quarter around the centre that the swept angle
/// touches (five at most: the quarter it starts in can be cut twice). Angles are taken in the unit square, so a
/// quarter of the fill is a quarter of the rectangle whatever its shape.
/// </summary>
internal static class RadialFill
{
    public const int MaxWedges = 5;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The outer corner of each quarter, counter-clockwise from the right edge.</summary>
    private static readonly Vector2[] Corners = [new(1, 1), new(0, 1), new(0, 0), new(1, 0)];

    public static int Build(float amount, FillOrigin origin, bool clockwise, Span<Wedge> wedges)
    {
        if (amount <= 0) return 0;
        float sweep = 360f * Math.Min(amount, 1f);
        float start = origin switch { FillOrigin.Right => 0f, FillOrigin.Top => 90f, FillOrigin.Left => 180f, _ => 270f };
        float lo = clockwise ? start - sweep : start;
        lo = ((lo % 360f) + 360f) % 360f;
        float hi = lo + sweep;

        int count = 0;
        for (int turn = 0; turn < 2; turn++)
            for (int quarter = 0; quarter < 4; quarter++)
            {
                float qLo = turn * 360f + quarter * 90f;
                float s = MathF.Max(lo, qLo), e = MathF.Min(hi, qLo + 90f);
                if (e - s <= 1e-4f) continue;
                var corner = Corners[quarter];
                var a = PointAt(s);
                var b = PointAt(e);
                wedges[count++] = s < qLo + 45f && e > qLo + 45f ? new Wedge(Centre, a, corner, b) : new Wedge(Centre, a, b, b);
            }
        return count;
    }

    /// <summary>Where a ray from the centre at that angle leaves the unit square.</summary>
    private static Vector2 PointAt(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(r), MathF.Sin(r));
        float reach = 0.5f / MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y));
        return Vector2.Clamp(Centre + dir * reach, Vector2.Zero, Vector2.One);
    }
}
