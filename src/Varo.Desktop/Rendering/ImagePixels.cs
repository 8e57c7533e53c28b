using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace Varo.Desktop.Rendering;

/// <summary>Decodes a picture file to premultiplied RGBA, rows from the top, as the framework's own loader would.</summary>
internal static class ImagePixels
{
    public static (int Width, int Height, byte[] Rgba) Load(string path)
    {
        using var file = File.OpenRead(path);
        var image = ImageResult.FromStream(file, ColorComponents.RedGreenBlueAlpha);
        // The engine's colours are premultiplied into the blend; PNGs arrive straight.
        DefaultColorProcessors.PremultiplyAlpha(image.Data);
        return (image.Width, image.Height, image.Data);
    }
}
