/*
 * Loads a screenshot into a flat byte array and answers questions about its colours by counting
 * pixels. Rectangles are not clipped, so callers must keep them inside the image.
 */
using StbImageSharp;

namespace Varo.Desktop.Tests.Smoke;

/// <summary>A decoded screenshot: RGBA rows from the top.</summary>
internal sealed class Png
{
    private Png(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    public static Png Load(string path)
    {
        // Forces four channels whatever the file stores; the indexing below relies on four bytes
        // per pixel.
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        return new Png(image.Width, image.Height, image.Data);
    }

    /// <summary>
    /// Packs the four channels into one int, good for testing equality. In a 540-wide image, (1, 2)
    /// starts at byte (2 * 540 + 1) * 4 = 4324.
    /// </summary>
    public int Pixel(int x, int y) => BitConverter.ToInt32(Rgba, (y * Width + x) * 4);

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < Rgba.Length; i += 4) seen.Add(BitConverter.ToInt32(Rgba, i));
        return seen.Count;
    }

    /// <summary>Pixels within <paramref name="tolerance"/> of one colour inside a rectangle (top-left origin).</summary>
    public int CountNear(byte r, byte g, byte b, int x0, int y0, int width, int height, int tolerance = 12)
    {
        int count = 0;
        for (int y = y0; y < y0 + height; y++)
            for (int x = x0; x < x0 + width; x++)
            {
                int i = (y * Width + x) * 4;
                // Each channel is judged alone and alpha is ignored: with tolerance 12, a red of
                // 226 accepts 214 to 238.
                if (Math.Abs(Rgba[i] - r) <= tolerance && Math.Abs(Rgba[i + 1] - g) <= tolerance && Math.Abs(Rgba[i + 2] - b) <= tolerance) count++;
            }
        return count;
    }

    /// <summary>Pixels that differ between two images of one size inside a rectangle (top-left origin).</summary>
    public int DifferingPixels(Png other, int x0, int y0, int width, int height)
    {
        int count = 0;
        for (int y = y0; y < y0 + height; y++)
            for (int x = x0; x < x0 + width; x++)
                if (Pixel(x, y) != other.Pixel(x, y)) count++;
        return count;
    }
}
