/*
 * Builds the reward-box dialog and fills its SudokuPanel with what it needs to show nine boxes.
 * Build lays out an empty three-column grid, gathers the state sprites and the box template into a
 * SudokuData, and gives the panel one data entry per box. It places no boxes in the grid itself.
 * The dialog is left inactive.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.UI;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>The grid of nine reward boxes, with the advert button that grants more openings.</summary>
internal static class SudokuPanelScene
{
    private const int Boxes = 9;
    private const int Cell = 240;

    public static SudokuPanel Build(UiParts ui, Transform canvas, SolidSprites art)
    {
        var (root, card) = ui.Dialog(canvas, "SudokuPanel", "开宝箱", new Vector2(900, 1240), SudokuPanel.Parts.SudokuBG, closeButton: true,
            Palette.TemplateAmber, Palette.TemplateAmberDeep);
        ui.Text(ui.Rect("Desc", card, Top, new Vector2(0, -150), new Vector2(820, 60)), "免费开 3 个，看视频再开 3 个", 42, Palette.Ink, bold: true);

        // Three cells and two gaps each way: 3 * 240 + 2 * 24 = 768. The spacing and column count
        // set below must agree with this sum.
        var grid = ui.Rect("AwardBtns", card, Top, new Vector2(0, -230), new Vector2(3 * Cell + 2 * 24, 3 * Cell + 2 * 24));
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(Cell, Cell);
        layout.Spacing = new Vector2(24, 24);
        layout.ColumnCount = 3;

        var closedBox = ui.Scene.Assets.LoadSprite("sprites/wrapped_gift");
        var closedBase = art.Shape(ShapeForm.Box, Palette.BoxClosed, Cell);
        // The template gets the same closed sprites that are listed as lock states below, so a new
        // box already looks closed.
        var data = new SudokuData { awardBoxBtn = BoxTemplate(ui, closedBase, closedBox) };
        Add(data, E_SudokuStateSprite.BoxLockSprite, closedBox);
        Add(data, E_SudokuStateSprite.BoxAdLockSprite, ui.Scene.Assets.LoadSprite("sprites/locked"));
        Add(data, E_SudokuStateSprite.CoinSprite, ui.Scene.Assets.LoadSprite("sprites/coin"));
        Add(data, E_SudokuStateSprite.BaseMapLockSprite, closedBase);
        Add(data, E_SudokuStateSprite.BaseMapUnLockSprite, art.Shape(ShapeForm.Box, Palette.BoxOpen, Cell));

        var panel = root.GameObject.AddComponent<SudokuPanel>();
        panel.sudokuData = data;
        panel.awardBtns = grid;
        // The entries start with their default values; there is one for each of the 3 by 3 cells,
        // so Boxes must change with the grid's size.
        for (int i = 0; i < Boxes; i++) panel.awardBtnDatasList.Add(new AwardBtnData());

        TemplateDialogParts.AdButton(ui, card, SudokuPanel.Buttons.AdGetBtn, "再开 3 个", bottom: 56);
        root.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Files a sprite under its state, as text and as the enum value. The sprite may be null, as a
    /// loaded one can be, and is then stored as null.
    /// </summary>
    private static void Add(SudokuData data, E_SudokuStateSprite state, Sprite? sprite) =>
        data.spriteDatasList.Add(new SpriteData<E_SudokuStateSprite> { name = state.ToString(), e_Name = state, curveSprite = sprite });

    /// <summary>A closed box: its base with a button, the box picture, then the label for what it gave.</summary>
    private static Prefab BoxTemplate(UiParts ui, Sprite closedBase, Sprite? closedBox) => new("AwardBoxBtn", () =>
    {
        // The box is built without a parent, at the grid's cell size.
        var go = new GameObject("AwardBoxBtn", null, rect: true);
        var rt = go.RectTransform!;
        rt.SizeDelta = new Vector2(Cell, Cell);
        go.AddComponent<Image>().Sprite = closedBase;
        go.AddComponent<Button>();
        var picture = ui.Rect("AwardImg", rt, Center, new Vector2(0, 14), new Vector2(128, 128)).At(SudokuPanel.BoxPicture).GameObject.AddComponent<Image>();
        picture.Sprite = closedBox;
        // Leaves taps to the button on the base, which this picture partly covers.
        picture.RaycastTarget = false;
        // The label starts empty, as a closed box has given nothing yet.
        ui.OutlinedText(ui.Rect("AwardGetText", rt, Bottom, new Vector2(0, 8), new Vector2(Cell, 56)), "", 44, Palette.OrangeDeep);
        return go;
    });
}
