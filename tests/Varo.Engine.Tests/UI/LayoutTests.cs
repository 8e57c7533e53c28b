/*
 * Checks where the layout groups place their children and how content grows and scrolls. Each test
 * builds a container, adds rows or cells with sizes of their own, and lets a tick or a direct
 * Rebuild arrange them. The results are then read as world rectangles through WorldRect. Since y
 * points up, items that stack downwards from the top get smaller y values, and each expected y is
 * the top edge minus the item's height.
 */
using System.Numerics;
using Varo.Engine.Rendering;
using Varo.Engine.UI;

namespace Varo.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>World rectangle of an element (on a 1080 × 1920 screen canvas, screen pixels).</summary>
    private static Rect WorldRect(GameObject go)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        // Corner 0 is the bottom left and corner 2 the top right, so these two are enough for an
        // upright rectangle.
        go.RectTransform!.GetWorldCorners(c);
        return Rect.FromMinMax(new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
    }

    /// <summary>
    /// The size given here is only the row's own; a layout group may replace the width, and a grid
    /// replaces both.
    /// </summary>
    private static GameObject Row(GameObject parent, string name, float height, float width = 100)
    {
        var row = new GameObject(name, parent.Transform, rect: true);
        row.RectTransform!.SizeDelta = new Vector2(width, height);
        return row;
    }

    [Fact]
    public void RowsStackFromTheTopInsideThePaddingAndSkipInactiveOnes()
    {
        var scene = TestScene.Create();
        var content = Ui.Box(Ui.Canvas(scene), "Content", 100, 100, 500, 1000);
        var layout = content.AddComponent<VerticalLayoutGroup>();
        // The order is left, right, top, bottom: rows start at 100 + 10 and are 500 - 10 - 20 =
        // 470 wide.
        layout.Padding = new Padding(10, 20, 30, 40);
        layout.Spacing = 5;
        var a = Row(content, "A", 100);
        Row(content, "Hidden", 70).SetActive(false);
        var b = Row(content, "B", 50);
        var c = Row(content, "C", 80);
        c.RectTransform!.Pivot = new Vector2(0, 0); // pivots do not change where a row goes
        scene.Start();
        scene.Tick(1 / 60f);

        // The content's top is at y = 1100; rows start 30 below it, 470 wide from x = 110.
        Assert.Equal(new Rect(110, 970, 470, 100), WorldRect(a));
        // Row A ends at 970; after one gap of 5, B's top is at 965 and its bottom at 915. The
        // hidden row between them takes neither its height nor a second gap.
        Assert.Equal(new Rect(110, 915, 470, 50), WorldRect(b));
        Assert.Equal(new Rect(110, 830, 470, 80), WorldRect(c));
        Assert.Equal(new Vector2(500, 30 + 100 + 5 + 50 + 5 + 80 + 40), layout.PreferredSize);
    }

    [Fact]
    public void UncontrolledOrPreferredWidthsAreAlignedByChildAlignment()
    {
        var scene = TestScene.Create();
        var content = Ui.Box(Ui.Canvas(scene), "Content", 0, 0, 600, 600);
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.ChildAlignment = TextAlign.MiddleCenter;
        layout.ChildForceExpandWidth = false;
        // Wider than the container on purpose: the row is cut to the available 600.
        var fixedRow = Row(content, "Fixed", 100, width: 1000);
        var text = Row(content, "Text", 50);
        var label = text.AddComponent<Label>();
        label.FontSize = 40;
        label.Text = "房租"; // 80 wide with the headless measurer
        scene.Start();
        scene.Tick(1 / 60f);

        // 150 of height centred in 600: the stack starts 225 below the top.
        Assert.Equal(new Rect(0, 275, 600, 100), WorldRect(fixedRow));
        // The label's preferred width of 80 replaces the row's own 100 and is centred: (600 - 80)
        // / 2 = 260.
        Assert.Equal(new Rect(260, 225, 80, 50), WorldRect(text));

        // Without width control the row keeps its own 200, and only its position is set: (600 -
        // 200) / 2 = 200. Rebuild applies this at once, without a tick.
        layout.ChildControlWidth = false;
        text.RectTransform!.SizeDelta = new Vector2(200, 50);
        layout.Rebuild();
        Assert.Equal(new Rect(200, 225, 200, 50), WorldRect(text));
    }

    [Fact]
    public void FittedContentGrowsWithRowsAddedLaterAndTheListScrollsToTheLastOne()
    {
        var scene = TestScene.Create();
        var view = Ui.Panel(Ui.Canvas(scene), "TaskScrollView", 0, 0, 600, 500).GameObject;
        view.AddComponent<RectMask2D>();
        var content = new GameObject("Content", view.Transform, rect: true);
        var rt = content.RectTransform!;
        // The content hangs from the view's top edge at full width. With the pivot at the top,
        // added height extends it downwards and the first row stays in place.
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = Vector2.One;
        rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = Vector2.Zero;
        content.AddComponent<VerticalLayoutGroup>().Spacing = 10;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = rt;
        scroll.Horizontal = false;
        var row = new Prefab("TaskPre", () =>
        {
            var go = new GameObject("TaskPre", rect: true);
            go.RectTransform!.SizeDelta = new Vector2(0, 120);
            return go;
        });
        scene.Start();
        for (int i = 0; i < 3; i++) scene.Instantiate(row, content.Transform);
        scene.Tick(1 / 60f);
        // Read now, because the same rectangle grows when more rows are added.
        float threeRows = rt.Size.Y;
        for (int i = 0; i < 5; i++) scene.Instantiate(row, content.Transform);
        scene.Tick(1 / 60f);

        // 0 is the bottom end of the list. The tick before this has already brought the content to
        // its full 1030, so the scroll range of 1030 - 500 = 530 includes the new rows.
        scroll.VerticalNormalizedPosition = 0;
        scene.Tick(1 / 60f);

        Assert.Equal(3 * 120 + 2 * 10, threeRows);
        Assert.Equal(8 * 120 + 7 * 10, rt.Size.Y);
        var last = content.Transform.GetChild(7).GameObject;
        // The last row rests on the bottom edge of the view, stretched from its own width of 0 to
        // the full 600.
        Assert.Equal(new Rect(0, 0, 600, 120), WorldRect(last));
    }

    [Fact]
    public void GridCellsFillRowsFromTheTopCentredAcrossTheWidthAndSkipInactiveOnes()
    {
        var scene = TestScene.Create();
        var content = Ui.Box(Ui.Canvas(scene), "Boxes", 100, 100, 800, 1000);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.Padding = new Padding(0, 0, 20, 10);
        grid.CellSize = new Vector2(200, 150);
        grid.Spacing = new Vector2(10, 30);
        grid.ColumnCount = 3;
        var cells = new List<GameObject>();
        for (int i = 0; i < 5; i++) cells.Add(Row(content, "Cell" + i, 40, 40)); // the grid sizes them
        Row(content, "Hidden", 40).SetActive(false);
        cells[4].RectTransform!.Pivot = Vector2.Zero; // pivots do not change where a cell goes
        scene.Start();
        scene.Tick(1 / 60f);

        // Three cells and two gaps are 620 wide, centred in 800: the first column starts at x = 190.
        // The content's top is at y = 1100; the first row's top 20 below it.
        Assert.Equal(new Rect(190, 930, 200, 150), WorldRect(cells[0]));
        // Columns are one cell and one gap apart: 190 + 2 × 210 = 610.
        Assert.Equal(new Rect(610, 930, 200, 150), WorldRect(cells[2]));
        Assert.Equal(new Rect(190, 750, 200, 150), WorldRect(cells[3]));
        // The last row has only two cells, yet it keeps the columns of the first instead of being
        // centred by itself.
        Assert.Equal(new Rect(400, 750, 200, 150), WorldRect(cells[4]));
        // Five cells in three columns need two rows, so the height counts two cells, one gap, and
        // the padding of 20 above and 10 below.
        Assert.Equal(new Vector2(620, 20 + 150 + 30 + 150 + 10), grid.PreferredSize);
    }
}
