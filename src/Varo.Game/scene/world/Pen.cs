using System.Numerics;
using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game.Scenes;

/// <summary>Draws into one group, in world units from the group's origin; colours are "#RRGGBB[AA]".</summary>
internal readonly struct Pen(BlockPainter paint, Transform group)
{
    public Pen In(string name, float x, float y) => new(paint, paint.Group(name, group, new Vector2(x, y)));

    public void Box(string name, float x, float y, float w, float h, string color, int order) => Draw(name, ShapeForm.Box, x, y, w, h, color, order);
    public void Disc(string name, float x, float y, float w, float h, string color, int order) => Draw(name, ShapeForm.Disc, x, y, w, h, color, order);
    public void Dome(string name, float x, float y, float w, float h, string color, int order) => Draw(name, ShapeForm.Dome, x, y, w, h, color, order);

    /// <summary>Square corners, for stripes and lines that meet.</summary>
    public void Flat(string name, float x, float y, float w, float h, string color, int order) =>
        paint.Solid(name, group, new Vector2(x, y), new Vector2(w, h), Color.FromHex(color), order);

    public void Pic(string name, string sprite, float x, float y, float size, int order) =>
        paint.Picture(name, group, sprite, new Vector2(x, y), size, order);

    /// <summary>A soft glow, hidden until the night switches it on with the other lights.</summary>
    public GameObject Light(string name, float x, float y, float size, string color)
    {
        var glow = paint.Add(name, group, new Vector2(x, y), new Vector2(size, size), paint.Shapes.SoftShadow(128, 60, 40), Color.FromHex(color), WorldScene.LightOrder, tint: false);
        glow.GameObject.SetActive(false);
        return glow.GameObject;
    }

    /// <summary>Painted lettering on a world-space canvas of its own.</summary>
    public void Letters(string name, string text, float x, float y, float w, float h, float fontSize, string color, int order)
    {
        var label = WorldCanvases.Make(name, group, new Vector2(x, y), new Vector2(w, h), order).GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Bold = true;
        label.Color = Color.FromHex(color);
    }

    private void Draw(string name, ShapeForm form, float x, float y, float w, float h, string color, int order) =>
        paint.Shape(name, group, form, new Vector2(x, y), new Vector2(w, h), Color.FromHex(color), order);
}
