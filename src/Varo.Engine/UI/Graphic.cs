using System.Numerics;
using Varo.Engine.Rendering;

namespace Varo.Engine.UI;

/// <summary>Base of everything drawn on a canvas. A graphic with <see cref="RaycastTarget"/> set can be hit
/// by the pointer; the event system hands the hit to the handlers on it or its ancestors.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A widget's state colour (a pressed button), multiplied in when drawing so <see cref="Color"/>
    /// stays the graphic's own colour for the game and its tweens.</summary>
    internal Color Tint { get; set; } = Color.White;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Adds this graphic's quads or text to the frame.</summary>
    public abstract void Emit(DrawList list, in UiSpace space);

    /// <summary>Whether a screen point falls on this graphic (its rectangle, by default).</summary>
    public virtual bool Contains(Vector2 screenPoint, Canvas canvas)
    {
        var world = canvas.FromScreen(screenPoint);
        var local = RectTransform.InverseTransformPoint(world);
        return RectTransform.Rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>A rectangle of the local space as one quad, texture coordinates given as a rectangle
    /// (v = 0 at the top of the image).</summary>
    protected void EmitQuad(DrawList list, in UiSpace space, Rect local, Texture? texture, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        var m = RectTransform.LocalToWorld;
        var canvasSpace = space;
        Vector2 S(float x, float y) => canvasSpace.ToScreen(Vector3.Transform(new Vector3(x, y, 0), m));
        list.AddQuad(texture,
            S(local.X, local.Y), S(local.X + local.Width, local.Y),
            S(local.X + local.Width, local.Y + local.Height), S(local.X, local.Y + local.Height),
            new Vector2(uvMin.X, uvMax.Y), new Vector2(uvMax.X, uvMax.Y),
            new Vector2(uvMax.X, uvMin.Y), new Vector2(uvMin.X, uvMin.Y), color);
    }

    /// <summary>Any four local points as a quad (fills and wedges).</summary>
    protected void EmitPoints(DrawList list, in UiSpace space, Texture? texture,
        Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color color)
    {
        var m = RectTransform.LocalToWorld;
        var canvasSpace = space;
        Vector2 S(Vector2 p) => canvasSpace.ToScreen(Vector3.Transform(new Vector3(p, 0), m));
        list.AddQuad(texture, S(p0), S(p1), S(p2), S(p3), uv0, uv1, uv2, uv3, color);
    }

    /// <summary>The colour to draw with: the given colour tinted by the widget state and faded by the enclosing groups.</summary>
    protected Color Faded(Color c, in UiSpace space)
    {
        var tinted = c * Tint;
        return tinted with { A = tinted.A * space.Alpha };
    }
}
