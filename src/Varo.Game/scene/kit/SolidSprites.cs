using Varo.Engine;
using Varo.Engine.Rendering;

namespace Varo.Game.Scenes;

internal enum ShapeForm { Box, Disc, Dome }

/// <summary>Sprites whose colour lives in the texture, made once per colour: the night tint replaces a renderer's
/// colour, so only a white renderer over a coloured texture darkens and comes back by day.</summary>
internal sealed class SolidSprites(ShapeTextures shapes)
{
    private readonly Dictionary<Color, Sprite> _solids = new();
    private readonly Dictionary<(ShapeForm, Color, int), Sprite> _shapes = new();
    private readonly Dictionary<(Color, int), Sprite> _cards = new();

    /// <summary>A one-pixel sprite of the colour, for flat blocks.</summary>
    public Sprite Of(Color c)
    {
        if (_solids.TryGetValue(c, out var sprite)) return sprite;
        sprite = new Sprite(Texture.FromPixels("solid" + _solids.Count, 1, 1, [B(c.R * c.A), B(c.G * c.A), B(c.B * c.A), B(c.A)]), pixelsPerUnit: 1);
        _solids[c] = sprite;
        return sprite;
    }

    /// <summary>A rounded box, disc or dome (the disc's top half) of the colour, <paramref name="size"/> pixels across.</summary>
    public Sprite Shape(ShapeForm form, Color c, int size)
    {
        if (_shapes.TryGetValue((form, c, size), out var sprite)) return sprite;
        var mask = (form == ShapeForm.Box ? shapes.RoundedRect(size, size * 3 / 32) : shapes.Circle(size)).Texture;
        int height = form == ShapeForm.Dome ? mask.Height / 2 : mask.Height;
        sprite = new Sprite(Recolour(mask, height, c, $"shape-{form}-{_shapes.Count}"));
        _shapes[(form, c, size)] = sprite;
        return sprite;
    }

    /// <summary>A nine-sliced rounded card of the colour, for UI pictures that carry their own colour.</summary>
    public Sprite Card(Color c, int radius)
    {
        if (_cards.TryGetValue((c, radius), out var sprite)) return sprite;
        var mask = shapes.RoundedRect(radius * 2 + 8, radius);
        sprite = new Sprite(Recolour(mask.Texture, mask.Texture.Height, c, $"card-{_cards.Count}"), border: mask.Border);
        _cards[(c, radius)] = sprite;
        return sprite;
    }

    /// <summary>The top <paramref name="height"/> rows of a white mask in the colour, premultiplied.</summary>
    private static Texture Recolour(Texture mask, int height, Color c, string name)
    {
        int width = mask.Width;
        var from = mask.Rgba!;
        var pixels = new byte[width * height * 4];
        for (int i = 0; i < width * height; i++)
        {
            float a = from[i * 4 + 3] / 255f * c.A; // premultiplied
            pixels[i * 4] = B(c.R * a);
            pixels[i * 4 + 1] = B(c.G * a);
            pixels[i * 4 + 2] = B(c.B * a);
            pixels[i * 4 + 3] = B(a);
        }
        return Texture.FromPixels(name, width, height, pixels);
    }

    private static byte B(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
}
