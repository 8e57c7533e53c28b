using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.UI;

namespace Varo.Game.Scenes;

/// <summary>The game's UI vocabulary for scene building: rounded cards, icons, labels and buttons in the house look.
/// Positions are canvas units (of the screen shape's reference resolution), y up; colours come from <see cref="Palette"/>.</summary>
internal sealed class UiParts
{
    // The points of a parent a part is anchored at (and pivots on), (0, 0) its bottom-left corner. Builders take
    // them with `using static UiParts`.
    public static readonly Vector2 Center = new(0.5f, 0.5f), Top = new(0.5f, 1), Bottom = new(0.5f, 0), Left = new(0, 0.5f), Right = new(1, 0.5f),
        TopLeft = new(0, 1), TopRight = new(1, 1), BottomLeft = new(0, 0), BottomRight = new(1, 0);

    public UiParts(Scene scene, ShapeTextures shapes)
    {
        Scene = scene;
        Shapes = shapes;
    }

    public Scene Scene { get; }
    public ShapeTextures Shapes { get; }

    /// <summary>A UI object anchored at one point of its parent (anchor and pivot the same point).</summary>
    public RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = new GameObject(name, parent, rect: true).RectTransform!;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = anchor;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>A UI object filling its parent.</summary>
    public RectTransform Fill(string name, Transform parent, float inset = 0)
    {
        var rt = new GameObject(name, parent, rect: true).RectTransform!;
        rt.Stretch(inset, inset, inset, inset);
        return rt;
    }

    /// <summary><paramref name="rt"/> filling its parent but for a margin at the left (where an icon stands) and the right.</summary>
    public static RectTransform Inset(RectTransform rt, float left, float right = 0)
    {
        rt.Stretch(left: left, right: right);
        return rt;
    }

    public Image Card(RectTransform rt, Color color, int radius = 48)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = Shapes.RoundedRect(Math.Max(64, radius * 2 + 8), radius);
        image.Type = ImageType.Sliced;
        image.Color = color;
        return image;
    }

    // A card's shadow is its sibling, named after it with this ending.
    private const string ShadowSuffix = "Shadow";

    /// <summary>A soft shadow a little below a card, as a sibling drawn before it.</summary>
    public RectTransform ShadowUnder(RectTransform card, float drop = 10)
    {
        var parent = card.Parent!;
        var shadow = new GameObject(card.GameObject.Name + ShadowSuffix, parent, rect: true).RectTransform!;
        shadow.AnchorMin = card.AnchorMin;
        shadow.AnchorMax = card.AnchorMax;
        shadow.Pivot = card.Pivot;
        shadow.AnchoredPosition = card.AnchoredPosition + new Vector2(0, -drop);
        shadow.SizeDelta = card.SizeDelta + new Vector2(24, 24);
        shadow.SetSiblingIndex(card.SiblingIndex);
        var image = shadow.GameObject.AddComponent<Image>();
        image.Sprite = Shapes.SoftShadow(128, 40, 16);
        image.Type = ImageType.Sliced;
        image.Color = Palette.Shadow;
        image.RaycastTarget = false;
        return shadow;
    }

    public Image Icon(string name, Transform parent, string sprite, Vector2 anchor, Vector2 position, float size)
    {
        var image = Rect(name, parent, anchor, position, new Vector2(size, size)).GameObject.AddComponent<Image>();
        image.Sprite = Scene.Assets.LoadSprite("sprites/" + sprite);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    public Label Text(RectTransform rt, string text, float size, Color color, TextAlign align = TextAlign.MiddleCenter, bool bold = false)
    {
        var label = rt.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = align;
        label.Bold = bold;
        return label;
    }

    /// <summary>White bold text with a dark edge, readable on any colour.</summary>
    public Label OutlinedText(RectTransform rt, string text, float size, Color edge, TextAlign align = TextAlign.MiddleCenter)
    {
        var label = Text(rt, text, size, Color.White, align, bold: true);
        label.OutlineColor = edge;
        label.OutlineWidth = 3;
        return label;
    }

    /// <summary>A rounded progress bar (see <see cref="ProgressBarView"/>): the green fill, and the text over it.</summary>
    public RectTransform ProgressBar(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string textName, string text, float fontSize)
    {
        var bar = Rect(name, parent, anchor, position, size);
        float radius = size.Y / 2, inset = size.Y / 10;
        Card(bar, Palette.Track, (int)radius).RaycastTarget = false;
        var fill = Fill("Fill", bar, inset).At(ProgressBarView.Fill).GameObject.AddComponent<Image>();
        fill.Sprite = Shapes.RoundedBox((int)(size.X - 2 * inset), (int)(size.Y - 2 * inset), (int)(radius - inset));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.Color = Palette.Green;
        fill.RaycastTarget = false;
        OutlinedText(Fill(textName, bar).At(ProgressBarView.Text), text, fontSize, Palette.GreenDeep);
        return bar;
    }

    /// <summary>A rounded button face with a caption.</summary>
    public Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color face, string caption, float fontSize, Color edge)
    {
        var rt = Rect(name, parent, anchor, position, size);
        Card(rt, face, (int)MathF.Min(60, size.Y / 2));
        var button = rt.GameObject.AddComponent<Button>();
        if (caption.Length > 0) OutlinedText(Fill("Label", rt), caption, fontSize, edge);
        return button;
    }

    /// <summary>A dim full-screen panel with the card that pops in (at <see cref="MiniToolsBasePanel.DialogCard"/>): a
    /// header with the title, and a close button unless the dialog must be answered.</summary>
    public (RectTransform root, RectTransform card) Dialog(Transform canvas, string name, string title, Vector2 size,
        string cardName = "BG", bool closeButton = true, Color? header = null, Color? headerEdge = null)
    {
        var root = Fill(name, canvas);
        var card = Rect(cardName, root, Center, new Vector2(0, 80), size).At(MiniToolsBasePanel.DialogCard);
        Card(card, Palette.Cream, 56);
        root.GameObject.AddComponent<Image>().Color = Palette.Dim;
        Header(card, size.X, title, closeButton: closeButton, face: header, edge: headerEdge);
        return (root, card);
    }

    /// <summary>The band along the top of a card with its title (and an icon at its left), and the close button on
    /// the card's corner.</summary>
    public Label Header(RectTransform card, float width, string title, float fontSize = 60, string? icon = null,
        bool closeButton = true, Color? face = null, Color? edge = null, float height = 130, string titleName = "Title")
    {
        var header = Rect("Header", card, Top, Vector2.Zero, new Vector2(width, height));
        Card(header, face ?? Palette.Orange, 56).RaycastTarget = false;
        if (icon != null) Icon("Icon", header, icon, Left, new Vector2(36, 0), 96);
        var label = OutlinedText(Fill(titleName, header), title, fontSize, edge ?? Palette.OrangeDeep);
        if (closeButton) CloseButton(card);
        return label;
    }

    /// <summary>The red × on a card's top-right corner.</summary>
    public Button CloseButton(RectTransform card) =>
        Button(MiniToolsBasePanel.CloseBtn, card, TopRight, new Vector2(14, 14), new Vector2(100, 100), Palette.CloseFace, "×", 66, Palette.CloseEdge);

    /// <summary>A tab in two looks (see <see cref="TwoLookTab"/>), a face and a caption each; with
    /// <paramref name="selectedFirst"/> the selected look is the first pair.</summary>
    public Button Tab(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string caption, bool selectedFirst)
    {
        var rt = Rect(name, parent, anchor, position, size);
        void Look(bool selected, int at)
        {
            var face = Fill(selected ? "SelectedFace" : "Face", rt).At(at);
            Card(face, selected ? Palette.Orange : Palette.TabFace, 44).RaycastTarget = false;
            var text = Fill(selected ? "SelectedText" : "Text", rt).At(at + 1);
            if (selected) OutlinedText(text, caption, 50, Palette.OrangeDeep);
            else Text(text, caption, 50, Palette.Ink.WithAlpha(0.7f), bold: true);
        }
        Look(selectedFirst, TwoLookTab.FirstLook);
        Look(!selectedFirst, TwoLookTab.SecondLook);
        var hit = rt.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        return rt.GameObject.AddComponent<Button>();
    }

    /// <summary>The five addressed children of a level tab (see <see cref="LevelTab"/>): its selected and
    /// unselected faces, each filled by <paramref name="face"/> (the tab's icon and caption), then the not-bought
    /// marker, the level badge and its number at the tab's top-right corner — drawn after the faces, so over them.</summary>
    public void LevelTabFaces(RectTransform tab, int radius, Vector2 cornerInset, float badgeSize, Action<RectTransform> face)
    {
        foreach (var (name, color, at) in new[] { ("Selected", Palette.Orange, LevelTab.Selected), ("Unselected", Palette.TabFace, LevelTab.Unselected) })
        {
            var look = Fill(name, tab).At(at);
            Card(look, color, radius).RaycastTarget = false;
            face(look);
        }
        var marker = Rect("NotBought", tab, TopRight, cornerInset, new Vector2(96, 44)).At(LevelTab.NotBought);
        Card(marker, Palette.Unbought, 22).RaycastTarget = false;
        OutlinedText(Fill("Text", marker), "未购", 30, Palette.Slate);
        var badge = Rect("Badge", tab, TopRight, cornerInset, new Vector2(badgeSize, badgeSize)).At(LevelTab.Badge).GameObject.AddComponent<Image>();
        badge.Sprite = Shapes.Circle(64);
        badge.Color = Palette.Badge;
        badge.RaycastTarget = false;
        OutlinedText(Rect("Level", tab, TopRight, cornerInset, new Vector2(badgeSize, badgeSize)).At(LevelTab.Number), "1", 34, Palette.CloseEdge);
    }

    /// <summary>A key as a small dark cap with its name in white, as wide as the name needs; anchored and pivoted at
    /// <paramref name="anchor"/> of its parent.</summary>
    public RectTransform KeyCap(string name, Transform parent, Vector2 anchor, Vector2 position, string key, float height)
    {
        var cap = Rect(name, parent, anchor, position, new Vector2(KeyCapWidth(key, height), height));
        Card(cap, Palette.KeyCap, (int)(height / 3)).RaycastTarget = false;
        Text(Fill("Key", cap), key, height * KeyCapFont, Color.White, bold: true);
        return cap;
    }

    public float KeyCapWidth(string key, float height) =>
        MathF.Max(height, Scene.Services.TextMeasurer.Measure(key, height * KeyCapFont).X + height * 0.55f);

    private const float KeyCapFont = 0.7f;

    /// <summary>The caption under a round HUD button: its font size and its line's height.</summary>
    public const float IconCaptionSize = 42, IconCaptionHeight = 56;

    /// <summary>A round HUD button for a cream bar: a disc with an icon and a dark caption under it.</summary>
    public Button IconButton(string name, Transform parent, Vector2 anchor, Vector2 position, string sprite, string caption)
    {
        var rt = Rect(name, parent, anchor, position, new Vector2(170, 190));
        var disc = Rect("Disc", rt, Top, new Vector2(0, 0), new Vector2(150, 150));
        var discImage = disc.GameObject.AddComponent<Image>();
        discImage.Sprite = Shapes.Circle(128);
        discImage.Color = Palette.Cream;
        Icon("Icon", disc, sprite, Center, Vector2.Zero, 100);
        // Solid dark text: an outline smears at small window sizes, and white on cream reads poorly.
        Text(Rect("Caption", rt, Bottom, new Vector2(0, 0), new Vector2(190, IconCaptionHeight)), caption, IconCaptionSize, Palette.Ink, bold: true);
        var hit = rt.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear; // the whole button area takes the tap
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = discImage;
        return button;
    }
}
