/*
 * Builds the template gallery's menu in code and hands back its panel component. Build lays down a
 * title card, then one tile per row of the table, then the level bar, all under a see-through
 * background. The names given to the background, tiles and bar buttons come from
 * TemplatesMenuPanel itself, so the built tree and that component must stay in step. The component
 * goes on the root, and the level label made by LevelBar is stored in it before it is returned.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.UI;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>The gallery's menu: a title, a tile per template panel (the button is named after the panel), and
/// the level switcher's bar above the level's landmark.</summary>
internal static class TemplatesMenuPanelScene
{
    /// <summary>
    /// First cell, step to the next, and columns per row: index 4 lands in column 1, row 1, at (0,
    /// -554). With 300 by 260 tiles the steps leave gaps of 24 both ways.
    /// </summary>
    private static readonly Grid TileCells = new(new Vector2(-324, -270), new Vector2(324, -284), Columns: 3);

    /// <summary>
    /// Order here is order on screen, since the index picks the cell; nine rows fill three lines of
    /// three.
    /// </summary>
    private static readonly (string Panel, string Icon, string Caption)[] Tiles =
    [
        (nameof(GamePanel), "joystick", "开始界面"),
        (nameof(WinPanel), "trophy", "胜利"),
        (nameof(FailPanel), "crying_face", "失败"),
        (nameof(SkinTrialPanel), "unicorn", "皮肤试用"),
        (nameof(RecordingPanel), "movie_camera", "录屏分享"),
        (nameof(ResurgencePanel), "beating_heart", "复活"),
        (nameof(RoulettePanel), "slot_machine", "幸运转盘"),
        (nameof(SudokuPanel), "wrapped_gift", "九宫格宝箱"),
        (nameof(ShopPanel), "shopping_bags", "皮肤商店"),
    ];

    public static TemplatesMenuPanel Build(UiParts ui, Transform canvas)
    {
        var root = ui.Fill("TemplatesMenuPanel", canvas);
        var bg = ui.Fill(TemplatesMenuPanel.Parts.MenuBG, root);
        var clear = bg.GameObject.AddComponent<Image>();
        clear.Color = Color.Clear;
        // The background spans the whole canvas, so it must let presses through to what lies
        // behind.
        clear.RaycastTarget = false;

        var title = ui.Rect("Title", bg, Top, new Vector2(0, -40), new Vector2(960, 190));
        ui.ShadowUnder(title);
        ui.Card(title, Palette.Orange, 60).RaycastTarget = false;
        ui.OutlinedText(ui.Rect("TitleText", title, Top, new Vector2(0, -18), new Vector2(900, 100)), "模板面板", 76, Palette.OrangeDeep);
        ui.Text(ui.Rect("SubtitleText", title, Bottom, new Vector2(0, 16), new Vector2(900, 56)), "面板框架自带的通用面板，点一下打开", 38, Color.White, bold: true);

        for (int i = 0; i < Tiles.Length; i++)
        {
            var (panel, icon, caption) = Tiles[i];
            // The tile's object name is derived from the panel's name, which ties a button to the
            // panel it stands for.
            Tile(ui, bg, TemplatesMenuPanel.TileOf(panel), icon, caption, TileCells[i]);
        }

        var menu = root.GameObject.AddComponent<TemplatesMenuPanel>();
        menu.levelText = LevelBar(ui, bg);
        return menu;
    }

    private static void Tile(UiParts ui, Transform parent, string name, string icon, string caption, Vector2 position)
    {
        var rt = ui.Rect(name, parent, Top, position, new Vector2(300, 260));
        ui.ShadowUnder(rt);
        ui.Card(rt, Palette.Cream, 48);
        rt.GameObject.AddComponent<Button>();
        ui.Icon("Icon", rt, icon, Top, new Vector2(0, -26), 150);
        ui.Text(ui.Rect("Caption", rt, Bottom, new Vector2(0, 18), new Vector2(280, 60)), caption, 44, Palette.Ink, bold: true);
    }

    /// <summary>◀ level ▶ and the shooting-level button; returns the level's label.</summary>
    private static Label LevelBar(UiParts ui, Transform parent)
    {
        // Across the 960 width: previous 12 to 132, text 140 to 520, next 528 to 648, shooting
        // button 668 to 948. Widening one piece means moving its neighbours.
        var bar = ui.Rect("LevelBar", parent, Bottom, new Vector2(0, 636), new Vector2(960, 120));
        ui.ShadowUnder(bar);
        ui.Card(bar, Palette.Cream.WithAlpha(0.95f), 60).RaycastTarget = false;
        ui.Button(TemplatesMenuPanel.Buttons.PrevLevelBtn, bar, Left, new Vector2(12, 0), new Vector2(120, 96), Palette.Orange, "◀", 52, Palette.OrangeDeep);
        var text = ui.Text(ui.Rect("LevelText", bar, Left, new Vector2(140, 0), new Vector2(380, 96)), "第 1 关", 52, Palette.Ink, bold: true);
        ui.Button(TemplatesMenuPanel.Buttons.NextLevelBtn, bar, Left, new Vector2(528, 0), new Vector2(120, 96), Palette.Orange, "▶", 52, Palette.OrangeDeep);
        // The built-in caption stays empty because the icon and an outlined label are added as
        // children.
        var shoot = ui.Button(TemplatesMenuPanel.Buttons.ShootLevelBtn, bar, Right, new Vector2(-12, 0), new Vector2(280, 96), Palette.Green, "", 0, Palette.GreenDeep);
        ui.Icon("Icon", shoot.Transform, "bullseye", Left, new Vector2(18, 0), 72);
        ui.OutlinedText(ui.Rect("Label", shoot.Transform, Right, new Vector2(-18, 0), new Vector2(180, 96)), "射击关", 48, Palette.GreenDeep);
        return text;
    }
}
