using Microsoft.Xna.Framework;

namespace Varo.Desktop.Rendering;

/// <summary>
/// Where a frame's pixels can differ from the frame before it: the quads of the two frames are lined up in order
/// (the same leading and trailing ones, then one place where quads came in or went out), and every quad left
/// without its exact twin marks the pixels it reaches, in both frames. Outside those marks both frames put the same
/// quads, in the same order, over the same pixels, so they show the same picture. The marks are gathered into a few
/// rectangles that never overlap, so each pixel is drawn once.
/// </summary>
internal sealed class ChangedRegions
{
    public const int MaxRegions = 16;

    // Marks closer than this join one rectangle: one pass over a slightly larger area costs less than two.
    private const int JoinDistance = 8;

    private readonly Rectangle[] _regions = new Rectangle[MaxRegions];
    private bool[] _front = [], _back = [];

    public int Count { get; private set; }

    public ReadOnlySpan<Rectangle> Regions => _regions.AsSpan(0, Count);

    /// <summary>Pixels the regions cover.</summary>
    public long Area { get; private set; }

    /// <summary>Finds where <paramref name="now"/> differs from <paramref name="was"/>, both laid out for the same view.</summary>
    public void Find(FrameQuads was, FrameQuads now)
    {
        Count = 0;
        int o = was.Count, n = now.Count;
        int prefix = 0;
        while (prefix < o && prefix < n && now.Same(prefix, was, prefix)) prefix++;
        int suffix = 0;
        while (suffix < o - prefix && suffix < n - prefix && now.Same(n - 1 - suffix, was, o - 1 - suffix)) suffix++;
        int a = o - prefix - suffix, b = n - prefix - suffix;
        // The frame with fewer quads in the middle is lined up against the other; marks go on both alike.
        if (a <= b) LineUp(was, now, prefix, a, b);
        else LineUp(now, was, prefix, b, a);
        Area = 0;
        foreach (var r in Regions) Area += (long)r.Width * r.Height;
    }

    /// <summary>Lines up the <paramref name="shorter"/> middle (<paramref name="a"/> quads from <paramref name="from"/>)
    /// against the <paramref name="longer"/> one (<paramref name="b"/> quads): the first t quads with the first t, the
    /// rest with the last ones, the extra quads in between, with t where the fewest pairs differ.</summary>
    private void LineUp(FrameQuads shorter, FrameQuads longer, int from, int a, int b)
    {
        int extra = b - a;
        if (_front.Length < a)
        {
            _front = new bool[a * 2];
            _back = new bool[a * 2];
        }
        int backMisses = 0;
        for (int i = 0; i < a; i++)
        {
            _front[i] = !longer.Same(from + i, shorter, from + i);
            _back[i] = extra > 0 ? !longer.Same(from + i + extra, shorter, from + i) : _front[i];
            if (_back[i]) backMisses++;
        }
        int split = 0, best = backMisses, frontMisses = 0;
        for (int t = 1; t <= a && extra > 0; t++)
        {
            if (_front[t - 1]) frontMisses++;
            if (_back[t - 1]) backMisses--;
            if (frontMisses + backMisses < best) (best, split) = (frontMisses + backMisses, t);
        }
        for (int i = 0; i < a; i++)
        {
            int twin = i < split ? from + i : from + i + extra;
            if (!(i < split ? _front[i] : _back[i])) continue;
            Mark(shorter.Boxes[from + i].Pixels);
            Mark(longer.Boxes[twin].Pixels);
        }
        for (int i = 0; i < extra; i++) Mark(longer.Boxes[from + split + i].Pixels);
    }

    private void Mark(Rectangle pixels)
    {
        if (pixels.Width <= 0 || pixels.Height <= 0) return;
        while (true)
        {
            // Whatever it meets joins it, and what the joined rectangle then meets too.
            for (int i = 0; i < Count; i++)
            {
                if (!Near(_regions[i], pixels)) continue;
                pixels = Rectangle.Union(pixels, _regions[i]);
                _regions[i] = _regions[--Count];
                i = -1;
            }
            if (Count < MaxRegions)
            {
                _regions[Count++] = pixels;
                return;
            }
            // Full: the rectangle that grows least by it takes it in.
            int cheapest = 0;
            long least = long.MaxValue;
            for (int i = 0; i < Count; i++)
            {
                long growth = AreaOf(Rectangle.Union(pixels, _regions[i])) - AreaOf(_regions[i]);
                if (growth < least) (least, cheapest) = (growth, i);
            }
            pixels = Rectangle.Union(pixels, _regions[cheapest]);
            _regions[cheapest] = _regions[--Count];
        }
    }

    private static bool Near(Rectangle a, Rectangle b) =>
        a.Left - JoinDistance < b.Right && b.Left - JoinDistance < a.Right && a.Top - JoinDistance < b.Bottom && b.Top - JoinDistance < a.Bottom;

    private static long AreaOf(Rectangle r) => (long)r.Width * r.Height;
}
