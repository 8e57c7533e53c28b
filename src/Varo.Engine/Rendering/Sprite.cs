using System.Numerics;

namespace Varo.Engine.Rendering;

/// <summary>Edges of a nine-slice image, in texture pixels: left, bottom, right, top.</summary>
public readonly record struct SliceBorder(float Left, float Bottom, float Right, float Top)
{
    public bool IsEmpty => Left <= 0 && Bottom <= 0 && Right <= 0 && Top <= 0;
}

/// <summary>A rectangle of a texture with a pivot, a world size (pixels per unit) and optional nine-slice edges.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, float pixelsPerUnit = 100f, Vector2? pivot = null, SliceBorder border = default)
    {
        Texture = texture;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Border = border;
    }

    public string Name => Texture.Name;
    public Texture Texture { get; }
    public float PixelsPerUnit { get; }

    /// <summary>0..1 inside the sprite, (0,0) bottom-left.</summary>
    public Vector2 Pivot { get; }
    public SliceBorder Border { get; }

    public float Width => Texture.Width;
    public float Height => Texture.Height;

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Texture.Width / PixelsPerUnit, Texture.Height / PixelsPerUnit);

    public override string ToString() => Name;
}
