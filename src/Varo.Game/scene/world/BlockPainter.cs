using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.UI;

namespace Varo.Game.Scenes;

/// <summary>Shapes, emoji pictures, furnishing pieces and world-space tap targets for the block and its yard.
/// Shell shapes join the day/night tint list; pictures keep their own colours.</summary>
internal sealed class BlockPainter(Scene scene, ShapeTextures shapes, SolidSprites solids, List<SpriteRenderer> tinted)
{
    public const int TapOrder = 45;

    // Name plates read at least as large as the HUD's captions at the starting view (40 canvas units there).
    private const float NameFont = 40;

    public Scene Scene { get; } = scene;
    public ShapeTextures Shapes { get; } = shapes;

    /// <summary>A flat-coloured block whose colour lives in the texture, so the night tint can multiply it.</summary>
    public SpriteRenderer Solid(string name, Transform parent, Vector2 center, Vector2 size, Color color, int order) =>
        Add(name, parent, center, size, solids.Of(color), Color.White, order, tint: true);

    /// <summary>A flat colour, translucency included, as a texture: for washes whose renderer fades them.</summary>
    public Sprite Flat(Color color) => solids.Of(color);

    /// <summary>A rounded panel; tinted at night unless <paramref name="tint"/> is off.</summary>
    public SpriteRenderer Rounded(string name, Transform parent, Vector2 center, Vector2 size, Color color, int order, bool tint = true) =>
        tint ? Shape(name, parent, ShapeForm.Box, center, size, color, order)
             : Add(name, parent, center, size, Shapes.RoundedRect(128, 12), color, order, tint: false);

    /// <summary>A rounded box, disc or dome that the night tints; large shapes get a finer texture so their edges
    /// stay crisp when the view zooms in.</summary>
    public SpriteRenderer Shape(string name, Transform parent, ShapeForm form, Vector2 center, Vector2 size, Color color, int order) =>
        Add(name, parent, center, size, solids.Shape(form, color, size.X > 0.8f || size.Y > 0.8f ? 128 : 64), Color.White, order, tint: true);

    public SpriteRenderer Picture(string name, Transform parent, string sprite, Vector2 center, float size, int order, Color? color = null) =>
        Add(name, parent, center, new Vector2(size, size), Scene.Assets.LoadSprite("sprites/" + sprite), color ?? Color.White, order, tint: false);

    public SpriteRenderer Add(string name, Transform parent, Vector2 center, Vector2 size, Sprite? sprite, Color color, int order, bool tint)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(center, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Size = size;
        r.Color = color;
        r.SortingOrder = order;
        if (tint) tinted.Add(r);
        return r;
    }

    public Transform Group(string name, Transform parent, Vector2 at, float scale = 1f, bool active = true)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0);
        go.Transform.LocalScale = new Vector3(scale, scale, scale);
        go.SetActive(active);
        return go.Transform;
    }

    /// <summary>A clear tap target on its own world-space canvas, sized in world units.</summary>
    public Button TapTarget(string name, Transform parent, Vector2 center, Vector2 size)
    {
        var go = WorldCanvases.Make(name, parent, center, size, TapOrder).GameObject;
        go.AddComponent<Image>().Color = Color.Clear;
        return go.AddComponent<Button>();
    }

    /// <summary>A building's name plate on its tap target's canvas, sized to the name.</summary>
    public Label NamePlate(Transform canvas, Vector2 canvasPosition, string name) =>
        Plate("Name", canvas, canvasPosition, new Vector2(name.Length * NameFont + 48, NameFont + 18), name, Palette.NamePlate, NameFont);

    /// <summary>A plate on a tap target's canvas: a rounded plate with a label, both hidden together.</summary>
    public Label Plate(string name, Transform canvas, Vector2 canvasPosition, Vector2 canvasSize, string text, Color plate, float fontSize)
    {
        var go = new GameObject(name, canvas, rect: true);
        var rt = go.RectTransform!;
        rt.SizeDelta = canvasSize;
        rt.AnchoredPosition = canvasPosition;
        var back = go.AddComponent<Image>();
        back.Sprite = Shapes.RoundedRect(64, 30);
        back.Color = plate;
        back.Type = ImageType.Sliced;
        back.RaycastTarget = false;
        var label = go.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Bold = true;
        return label;
    }
}
