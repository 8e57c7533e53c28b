using System.Numerics;

namespace Varo.Engine.Rendering;

/// <summary>Premultiplied RGBA pixels of simple shapes, rows from the top, antialiased by signed distance.</summary>
internal static class ShapeRaster
{
    /// <summary>A white rounded box filling the image, less <paramref name="blur"/> pixels on each side. With no blur the
    /// edge is antialiased over one pixel; with blur it fades from full <paramref name="blur"/> pixels inside the edge
    /// to nothing at the image's border.</summary>
    public static byte[] RoundedBox(int width, int height, float radius, float blur)
    {
        var rgba = new byte[width * height * 4];
        var half = new Vector2(width * 0.5f - blur, height * 0.5f - blur);
        var centre = new Vector2(width * 0.5f, height * 0.5f);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float d = RoundedBoxDistance(new Vector2(x + 0.5f, y + 0.5f) - centre, half, radius);
                // The fade ends at the outermost pixels' centres, so the image's border is fully clear.
                float alpha = blur > 0 ? 1f - SmoothStep(-blur, blur - 0.5f, d) : Math.Clamp(0.5f - d, 0f, 1f);
                byte a = ToByte(alpha);
                int i = (y * width + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = rgba[i + 3] = a;
            }
        return rgba;
    }

    public static byte[] VerticalGradient(Color top, Color bottom, int height)
    {
        var rgba = new byte[height * 4];
        for (int y = 0; y < height; y++)
        {
            var c = Color.Lerp(top, bottom, height == 1 ? 0 : (float)y / (height - 1));
            int i = y * 4;
            rgba[i] = ToByte(c.R * c.A);
            rgba[i + 1] = ToByte(c.G * c.A);
            rgba[i + 2] = ToByte(c.B * c.A);
            rgba[i + 3] = ToByte(c.A);
        }
        return rgba;
    }

    /// <summary>Negative inside, in pixels; <paramref name="half"/> is half the box's size.</summary>
    private static float RoundedBoxDistance(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    private static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
