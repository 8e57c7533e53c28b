using Varo.Engine;
using Varo.Engine.Rendering;

namespace Varo.Game.Scenes;

/// <summary>One-pixel sprites of a colour, made once per colour, for flat shapes whose renderer colour is a tint.</summary>
internal sealed class SolidSprites
{
    private readonly Dictionary<Color, Sprite> _sprites = new();

    public Sprite Of(Color c)
    {
        if (_sprites.TryGetValue(c, out var sprite)) return sprite;
        byte B(float v) => (byte)Math.Clamp(MathF.Round(v * c.A * 255f), 0, 255); // premultiplied
        var pixels = new byte[] { B(c.R), B(c.G), B(c.B), (byte)Math.Clamp(MathF.Round(c.A * 255f), 0, 255) };
        sprite = new Sprite(Texture.FromPixels("solid" + _sprites.Count, 1, 1, pixels), pixelsPerUnit: 1);
        _sprites[c] = sprite;
        return sprite;
    }
}
