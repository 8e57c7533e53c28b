using Microsoft.Xna.Framework;

namespace Varo.Desktop.Rendering;

internal static class DrawColors
{
    /// <summary>The engine's straight-alpha colour in the premultiplied form the blend expects.</summary>
    public static Color Premultiplied(Varo.Engine.Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new Color(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }
}
