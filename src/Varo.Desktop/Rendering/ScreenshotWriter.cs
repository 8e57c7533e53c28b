using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Varo.Desktop.Rendering;

/// <summary>Saves the whole back buffer, bars included, as a PNG: what the player sees in the window.</summary>
internal static class ScreenshotWriter
{
    public static void Save(GraphicsDevice device, string path)
    {
        int width = device.PresentationParameters.BackBufferWidth;
        int height = device.PresentationParameters.BackBufferHeight;
        var pixels = new Color[width * height];
        device.GetBackBufferData(pixels);
        // The window is opaque whatever alpha the blending left behind.
        for (int i = 0; i < pixels.Length; i++) pixels[i].A = 255;
        using var image = new Texture2D(device, width, height);
        image.SetData(pixels);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        using var file = File.Create(path);
        image.SaveAsPng(file, width, height);
    }
}
