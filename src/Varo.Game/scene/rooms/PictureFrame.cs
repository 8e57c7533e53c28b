using System.Numerics;
using Varo.Engine;
using Varo.Engine.UI;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>One level picture of an upgrade panel: a rounded frame with a backdrop and ground, a row of stars
/// for the level group, and shapes and emoji placed from the frame's centre (y up, canvas units).</summary>
internal sealed class PictureFrame
{
    private readonly UiParts _ui;

    private PictureFrame(UiParts ui, RectTransform root)
    {
        _ui = ui;
        Root = root;
    }

    public RectTransform Root { get; }

    /// <summary>A picture under <paramref name="holder"/>, hidden unless it is the first.</summary>
    public static PictureFrame Create(UiParts ui, Transform holder, int index, Color sky, Color ground, int stars)
    {
        var root = ui.Fill("Picture" + index, holder);
        ui.Card(root, sky, 40).RaycastTarget = false;
        var soil = ui.Rect("Ground", root, Bottom, new Vector2(0, 12), new Vector2(UpgradeCardParts.PictureSize.X - 24, 96));
        ui.Card(soil, ground, 30).RaycastTarget = false;
        var frame = new PictureFrame(ui, root);
        // The stars stand on the ground, under whatever the picture shows.
        var starCells = new Grid(new Vector2(-(stars - 1) / 2f * 46, -132), new Vector2(46, 0));
        for (int i = 0; i < stars; i++) frame.Emoji("star", starCells[i], 42);
        root.GameObject.SetActive(index == 0);
        return frame;
    }

    public Image Box(string name, Vector2 center, Vector2 size, Color color, int radius = 14)
    {
        var image = _ui.Card(_ui.Rect(name, Root, Center, center, size), color, radius);
        image.RaycastTarget = false;
        return image;
    }

    public Image Emoji(string sprite, Vector2 center, float size) => _ui.Icon(sprite, Root, sprite, Center, center, size);

    /// <summary>A small house: body, roof and door, with a sign on its front.</summary>
    public void Hut(Vector2 center, Vector2 size, Color body, Color trim, string sign)
    {
        Box("Body", center, size, body, 18);
        Box("Roof", center + new Vector2(0, size.Y / 2), new Vector2(size.X + 24, 30), trim, 14);
        Box("Door", center + new Vector2(-size.X * 0.25f, -size.Y * 0.2f), new Vector2(size.X * 0.26f, size.Y * 0.6f), trim, 10);
        Emoji(sign, center + new Vector2(size.X * 0.2f, size.Y * 0.05f), size.X * 0.38f);
    }
}
