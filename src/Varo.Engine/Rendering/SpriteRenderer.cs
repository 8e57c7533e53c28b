using System.Numerics;

namespace Varo.Engine.Rendering;

/// <summary>Draws a sprite at its object, in world units (sprite pixels ÷ pixels per unit).</summary>
public sealed class SpriteRenderer : Renderer2D
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public Material? Material { get; set; }

    /// <summary>World size to stretch to; null uses the sprite's own size.</summary>
    public Vector2? Size { get; set; }

    public Vector2 DrawSize => Size ?? Sprite?.WorldSize ?? Vector2.One;

    internal override void Emit(DrawList list, Camera camera)
    {
        if (Sprite == null && Size == null) return;
        var size = DrawSize;
        var pivot = Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
        var local = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        var uvMin = new Vector2(FlipX ? 1 : 0, FlipY ? 1 : 0);
        var uvMax = new Vector2(FlipX ? 0 : 1, FlipY ? 0 : 1);
        WorldQuad.Emit(list, camera, Transform.LocalToWorld, local, Sprite?.Texture, uvMin, uvMax, Color, Material);
    }
}
