using Varo.Engine;
using Varo.Engine.Rendering;

namespace Varo.Game.Scenes;

/// <summary>
/// The prize wheel's dish, drawn in code: a gold rim round coloured segments with white spokes between them.
/// Angles run clockwise from the top, as the pointer sees them; segment i is centred at
/// <c>i × 360 ÷ count + centre</c> degrees.
/// </summary>
internal static class WheelArt
{
    private static readonly Color Rim = Color.FromHex("#F6B93B"), RimEdge = Color.FromHex("#C8871C"), Spoke = Color.FromHex("#FFFDF5");

    public static Sprite Dish(int size, Color[] faces, float centre)
    {
        int count = faces.Length;
        float step = 360f / count;
        float r = size / 2f, rimInner = r * 0.9f;
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - r, dy = y + 0.5f - r;
                float dist = MathF.Sqrt(dx * dx + dy * dy);
                float coverage = Math.Clamp(r - dist, 0, 1);
                if (coverage <= 0) continue;
                Color c;
                if (dist >= rimInner) c = dist >= r - 3 ? RimEdge : Rim;
                else
                {
                    float angle = (MathF.Atan2(dx, -dy) * 180 / MathF.PI + 360) % 360;
                    float fromFirstEdge = (angle - centre + step / 2 + 720) % 360;
                    int segment = (int)(fromFirstEdge / step) % count;
                    float toEdge = MathF.Min(fromFirstEdge % step, step - fromFirstEdge % step) * MathF.PI / 180 * dist;
                    c = toEdge < 3 ? Spoke : faces[segment];
                }
                int i = (y * size + x) * 4;
                pixels[i] = B(c.R * coverage);
                pixels[i + 1] = B(c.G * coverage);
                pixels[i + 2] = B(c.B * coverage);
                pixels[i + 3] = B(coverage);
            }
        return new Sprite(Texture.FromPixels("wheel-dish", size, size, pixels));
    }

    private static byte B(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
}
