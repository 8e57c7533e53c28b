using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.UI;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>The pieces the water-and-power panel and the shop panel are made of: a card over a dimmed world
/// with its title and close button, two level tabs, the info block with its picture frame, the level line, the
/// progress bar and the upgrade button. Positions are from the card's top-left corner, y up.</summary>
internal static class UpgradeCardParts
{
    public const float Width = 1000, Height = 960;

    /// <summary>Where the card's bottom edge stands above the screen's bottom: the card covers up to this plus its height.</summary>
    public const float CardBottom = 190;
    public static readonly Vector2 InfoSize = new(940, 420);
    public static readonly Vector2 PictureSize = new(380, 380);
    private static readonly Grid TabCells = new(new Vector2(30, -166), new Vector2(320, 0));

    /// <summary>A panel's root, its card with the card's shadow, and the title in the card's header.</summary>
    public readonly record struct Built(RectTransform Root, RectTransform Card, RectTransform Shadow, Label Title);

    /// <summary>The panel's root, dimming the world, with the card (title in its header, close button) standing on
    /// the bottom bar's top.</summary>
    public static Built Card(UiParts ui, Transform canvas, string name, string title, float height = Height)
    {
        var root = ui.Fill(name, canvas);
        root.GameObject.AddComponent<Image>().Color = Palette.Dim;
        var card = ui.Rect("BG", root, Bottom, new Vector2(0, CardBottom), new Vector2(Width, height));
        var shadow = ui.ShadowUnder(card);
        ui.Card(card, Palette.Cream, 56);
        var label = ui.Header(card, Width, title, height: 140, titleName: "TopTxt");
        return new Built(root, card, shadow, label);
    }

    /// <summary>A level tab (see <see cref="LevelTab"/>) with its icon and caption on both faces.</summary>
    public static GameObject Tab(UiParts ui, RectTransform card, string name, int index, string icon, string caption)
    {
        var rt = ui.Rect(name, card, TopLeft, TabCells[index], new Vector2(300, 120));
        ui.LevelTabFaces(rt, 40, new Vector2(10, 14), 60, face =>
        {
            ui.Icon("Icon", face, icon, Left, new Vector2(18, 0), 88);
            ui.Text(ui.Rect("Caption", face, Left, new Vector2(114, 0), new Vector2(170, 80)), caption, 46, Palette.Ink, TextAlign.MiddleLeft, bold: true);
        });
        var hit = rt.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        rt.GameObject.AddComponent<Button>();
        return rt.GameObject;
    }

    /// <summary>The info block under the tabs; what it holds, and in which order, is the panel's.</summary>
    public static Image InfoBlock(UiParts ui, RectTransform card)
    {
        var rt = ui.Rect("RentImg", card, Top, new Vector2(0, -310), InfoSize);
        var image = ui.Card(rt, Palette.Sand, 44);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A picture group, and where its pictures go, framed at the block's left.</summary>
    public static (RectTransform group, RectTransform pictures) PictureGroup(UiParts ui, Transform info, string name)
    {
        var group = ui.Fill(name, info);
        var pictures = ui.Rect("Pictures", group, TopLeft, new Vector2(20, -20), PictureSize).At(UpgradePanel.GroupPictures);
        return (group, pictures);
    }

    /// <summary>A line of text in the block's right half, <paramref name="y"/> below its top.</summary>
    public static Label InfoText(UiParts ui, Transform info, string name, float y, float height, string text, float size, Color color, float x = 430) =>
        ui.Text(ui.Rect(name, info, TopLeft, new Vector2(x, -y), new Vector2(InfoSize.X - x - 20, height)), text, size, color, TextAlign.MiddleLeft, bold: size >= 50);

    public static GameObject Bar(UiParts ui, RectTransform card, string caption)
    {
        ui.Text(ui.Rect("BarCaption", card, Bottom, new Vector2(-170, 132), new Vector2(560, 50)), caption, 38, Palette.Ink, TextAlign.MiddleLeft);
        return ui.ProgressBar("Bar", card, Bottom, new Vector2(-170, 66), new Vector2(560, 64), "Percent", "0%", 40).GameObject;
    }

    /// <summary>The upgrade button: the coin, and the price or "满级".</summary>
    public static Button UpgradeButton(UiParts ui, RectTransform card)
    {
        var button = ui.Button(UpgradePanel.UpgradeBtn, card, Bottom, new Vector2(300, 40), new Vector2(320, 124), Palette.Green, "", 0, Palette.GreenDeep);
        ui.Icon("Coin", button.Transform, "coin", Left, new Vector2(22, 0), 80);
        ui.OutlinedText(Inset(ui.Fill("Price", button.Transform), 100).At(UpgradePanel.PriceLabel), "0", 58, Palette.GreenDeep);
        return button;
    }
}
