namespace Varo.Engine.Rendering;

/// <summary>
/// The game's rounded look, drawn in code: nine-slice rounded rectangles and pills for panels, buttons and bars,
/// discs, soft shadows and vertical gradients. White shapes are meant to be tinted by the image's colour.
/// Each shape is made once per owner and shared; a scene keeps one of these, so textures never outlive it.
/// </summary>
public sealed class ShapeTextures
{
    private enum Kind { RoundedRect, RoundedBox, Circle, Pill, SoftShadow, VerticalGradient }

    private readonly record struct Key(Kind Kind, int A, int B, int C, Color Top, Color Bottom);

    private readonly Dictionary<Key, Sprite> _made = new();

    /// <summary>A <paramref name="size"/>-pixel square with corners of <paramref name="radius"/> pixels, sliced so the
    /// corners keep their size however far it stretches.</summary>
    public Sprite RoundedRect(int size, int radius)
    {
        size = Math.Max(1, size);
        radius = Math.Clamp(radius, 0, size / 2);
        var key = new Key(Kind.RoundedRect, size, radius, 0, default, default);
        return _made.TryGetValue(key, out var made) ? made : Keep(key,
            Sliced($"rounded-{size}-{radius}", ShapeRaster.RoundedBox(size, size, radius, blur: 0), size, size, radius));
    }

    /// <summary>A <paramref name="width"/> × <paramref name="height"/> box with round corners, not sliced: the fill
    /// of a bar, which is cut rather than stretched, so its ends stay round at any fill.</summary>
    public Sprite RoundedBox(int width, int height, int radius)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        radius = Math.Clamp(radius, 0, Math.Min(width, height) / 2);
        var key = new Key(Kind.RoundedBox, width, height, radius, default, default);
        return _made.TryGetValue(key, out var made) ? made : Keep(key,
            Make($"box-{width}x{height}-{radius}", ShapeRaster.RoundedBox(width, height, radius, blur: 0), width, height, default));
    }

    public Sprite Circle(int size)
    {
        size = Math.Max(1, size);
        var key = new Key(Kind.Circle, size, 0, 0, default, default);
        return _made.TryGetValue(key, out var made) ? made : Keep(key,
            Make($"circle-{size}", ShapeRaster.RoundedBox(size, size, size * 0.5f, blur: 0), size, size, default));
    }

    /// <summary>A bar with half-round ends, twice as wide as high. The ends stay round when it is stretched to
    /// the height it was made for (or scaled to it with the image's pixels-per-unit multiplier).</summary>
    public Sprite Pill(int height)
    {
        height = Math.Max(2, height);
        var key = new Key(Kind.Pill, height, 0, 0, default, default);
        return _made.TryGetValue(key, out var made) ? made : Keep(key,
            Sliced($"pill-{height}", ShapeRaster.RoundedBox(height * 2, height, height * 0.5f, blur: 0), height * 2, height, height / 2));
    }

    /// <summary>A blurred rounded rectangle to lay under a panel: the shape is inset by <paramref name="blur"/> pixels
    /// from each edge and fades out over twice that, so stretch it <paramref name="blur"/> units past the panel.</summary>
    public Sprite SoftShadow(int size, int radius, int blur)
    {
        size = Math.Max(1, size);
        blur = Math.Clamp(blur, 0, size / 4);
        radius = Math.Clamp(radius, 0, size / 2 - blur);
        var key = new Key(Kind.SoftShadow, size, radius, blur, default, default);
        return _made.TryGetValue(key, out var made) ? made : Keep(key,
            Sliced($"shadow-{size}-{radius}-{blur}", ShapeRaster.RoundedBox(size, size, radius, blur), size, size,
                Math.Min(size / 2, radius + 2 * blur)));
    }

    /// <summary>One pixel wide and <paramref name="height"/> high, <paramref name="top"/> in the top row (sky, walls).</summary>
    public Sprite VerticalGradient(Color top, Color bottom, int height)
    {
        height = Math.Max(2, height);
        var key = new Key(Kind.VerticalGradient, height, 0, 0, top, bottom);
        return _made.TryGetValue(key, out var made) ? made : Keep(key,
            Make($"gradient-{height}", ShapeRaster.VerticalGradient(top, bottom, height), 1, height, default));
    }

    private Sprite Keep(Key key, Sprite sprite) => _made[key] = sprite;

    private static Sprite Sliced(string name, byte[] rgba, int width, int height, int border) =>
        Make(name, rgba, width, height, new SliceBorder(border, border, border, border));

    private static Sprite Make(string name, byte[] rgba, int width, int height, SliceBorder border) =>
        new(Texture.FromPixels("shape/" + name, width, height, rgba), border: border);
}
