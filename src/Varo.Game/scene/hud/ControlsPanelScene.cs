using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.UI;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>The controls card: the mouse's three ways, the HUD's keys in two columns (from <see cref="HudKeys"/>), and
/// the window's keys, each a key cap with what it does beside it.</summary>
internal static class ControlsPanelScene
{
    private const float Width = 900, Margin = 60, RowHeight = 78, CapHeight = 60, Caption = 42;

    // A row across the card, and one of two side by side, from the card's left margin.
    private const float Whole = Width - 2 * Margin, Half = Width / 2 - Margin;

    public static ControlsPanel Build(UiParts ui, Transform canvas)
    {
        var (root, card) = ui.Dialog(canvas, "ControlsPanel", "操作说明", new Vector2(Width, 0));
        var panel = root.GameObject.AddComponent<ControlsPanel>();

        float y = -170;
        Row(ui, card, "Click", new Vector2(Margin, y), "左键", "点按钮、房间和设施", Whole);
        Row(ui, card, "Drag", new Vector2(Margin, y -= RowHeight), "按住拖动", "移动视野", Whole);
        Row(ui, card, "Wheel", new Vector2(Margin, y -= RowHeight), "滚轮", "以光标为中心缩放", Whole);

        Heading(ui, card, "KeysTitle", y -= RowHeight + 10, "快捷键");
        var keys = HudKeys.All;
        var cells = new Grid(new Vector2(Margin, y -= 70), new Vector2(Half, -RowHeight), Columns: 2);
        for (int i = 0; i < keys.Length; i++) Row(ui, card, keys[i].Key.ToString(), cells[i], keys[i].Cap, keys[i].Does, Half);

        y -= (keys.Length + 1) / 2 * RowHeight + 20;
        Row(ui, card, "FullScreen", new Vector2(Margin, y), "F11", "全屏", Half);
        Row(ui, card, "Close", new Vector2(Margin + Half, y), "Esc", "关闭面板", Half);
        Row(ui, card, "Help", new Vector2(Margin, y -= RowHeight), "F1 / ?", "操作说明", Whole);
        ui.Text(ui.Rect("Note", card, Bottom, new Vector2(0, 40), new Vector2(Whole, 56)), "面板打开时，快捷键不起作用", 36, Palette.Ink.WithAlpha(0.7f));
        // As tall as its rows, the note under them.
        card.SizeDelta = new Vector2(Width, -y + RowHeight + 120);
        root.GameObject.SetActive(false);
        return panel;
    }

    private static void Heading(UiParts ui, RectTransform card, string name, float y, string text) =>
        ui.Text(ui.Rect(name, card, TopLeft, new Vector2(Margin, y), new Vector2(400, 60)), text, 46, Palette.OrangeDeep, TextAlign.MiddleLeft, bold: true);

    /// <summary>A key cap at <paramref name="at"/> (from the card's top left) and what it does to its right.</summary>
    private static void Row(UiParts ui, RectTransform card, string name, Vector2 at, string key, string does, float width)
    {
        var row = ui.Rect(name, card, TopLeft, at, new Vector2(width, RowHeight));
        var cap = ui.KeyCap("Cap", row, Left, Vector2.Zero, key, CapHeight);
        float gap = cap.SizeDelta.X + 20;
        ui.Text(ui.Rect("Does", row, Left, new Vector2(gap, 0), new Vector2(width - gap, RowHeight)), does, Caption, Palette.Ink, TextAlign.MiddleLeft);
    }
}
