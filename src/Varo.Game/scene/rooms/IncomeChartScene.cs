using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.UI;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>The statistics' chart page (see <see cref="IncomeChart"/>), over the sheet below its tabs: the caption
/// with the day's total, the chart's card (the grid and its figures, 24 columns, the bubble, the note of an empty
/// day), the legend of the sources and of time away, and how to look at one hour.</summary>
internal static class IncomeChartScene
{
    private const float CardWidth = 980, CardHeight = 800, PlotLeft = 124, PlotFoot = 80, LabelHeight = 70;
    private const float BarInset = (IncomeChart.ColumnWidth - IncomeChart.BarWidth) / 2;

    /// <summary>Each source's colour and its name in the legend, bottom of the bar first.</summary>
    private static readonly (IncomeSource Source, Color Color, string Caption)[] Sources =
    [
        (IncomeSource.Rent, Palette.ChartRent, "房租"),
        (IncomeSource.Trip, Palette.ChartTrip, "店铺"),
        (IncomeSource.Visitor, Palette.ChartVisitor, "访客"),
        (IncomeSource.Reward, Palette.ChartReward, "任务奖励"),
        (IncomeSource.ComeBack, Palette.ChartComeBack, "离线收益"),
    ];

    public static IncomeChart Build(UiParts ui, RectTransform page)
    {
        var chart = page.GameObject.AddComponent<IncomeChart>();
        ui.Text(ui.Rect("Caption", page, TopLeft, new Vector2(40, -270), new Vector2(600, 60)), "近24小时收入", 44, Palette.Ink, TextAlign.MiddleLeft, bold: true);
        chart.totalText = ui.Text(ui.Rect("TotalTxt", page, TopRight, new Vector2(-40, -270), new Vector2(420, 60)), "共0", 44, Palette.GreenDeep, TextAlign.MiddleRight, bold: true);

        var card = ui.Rect("Chart", page, TopLeft, new Vector2(30, -345), new Vector2(CardWidth, CardHeight));
        ui.Card(card, Color.White, 36).RaycastTarget = false;
        var plot = ui.Rect("Plot", card, BottomLeft, new Vector2(PlotLeft, PlotFoot), new Vector2(IncomeChart.ColumnWidth * IncomeChart.Hours, IncomeChart.PlotHeight));
        chart.axisLabels = Grid(ui, plot);
        chart.columns = new IncomeChartColumn[IncomeChart.Hours];
        for (int i = 0; i < IncomeChart.Hours; i++) chart.columns[i] = Column(ui, plot, chart, i);
        (chart.bubble, chart.bubbleText) = Bubble(ui, plot);
        chart.emptyTip = ui.Text(ui.Fill("EmptyTip", plot), "这24小时还没有收入", 38, Palette.Ink.WithAlpha(0.6f)).GameObject;

        Legend(ui, page);
        ui.Text(ui.Rect("Hint", page, TopLeft, new Vector2(40, -1315), new Vector2(960, 50)), "指向或点按柱子，看那一小时的收入", 32, Palette.Ink.WithAlpha(0.6f));
        return chart;
    }

    /// <summary>The grid lines from the foot up, each with its figure at the plot's left.</summary>
    private static Label[] Grid(UiParts ui, RectTransform plot)
    {
        var figures = new Label[IncomeChartScale.Steps + 1];
        float step = IncomeChart.PlotHeight / IncomeChartScale.Steps;
        for (int i = 0; i < figures.Length; i++)
        {
            var line = ui.Rect("Line" + i, plot, BottomLeft, new Vector2(0, i * step - (i == 0 ? 2 : 1)), new Vector2(plot.SizeDelta.X, i == 0 ? 4 : 2));
            var image = line.GameObject.AddComponent<Image>();
            image.Color = i == 0 ? Palette.Track : Palette.ChartGrid;
            image.RaycastTarget = false;
            figures[i] = ui.Text(ui.Rect("Figure" + i, plot, BottomLeft, new Vector2(-PlotLeft, i * step - 22), new Vector2(PlotLeft - 14, 44)),
                "0", 30, Palette.Ink.WithAlpha(0.7f), TextAlign.MiddleRight);
        }
        return figures;
    }

    /// <summary>A column: the hour's slot from its name under the plot to the plot's top, which the pointer chooses.</summary>
    private static IncomeChartColumn Column(UiParts ui, RectTransform plot, IncomeChart chart, int index)
    {
        float width = IncomeChart.ColumnWidth;
        var rt = ui.Rect("Hour" + index, plot, BottomLeft, new Vector2(index * width, -LabelHeight), new Vector2(width, LabelHeight + IncomeChart.PlotHeight));
        var hit = rt.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var column = rt.GameObject.AddComponent<IncomeChartColumn>();
        column.chart = chart;
        column.index = index;
        column.away = Flat(ui, "Away", rt, new Vector2(0, LabelHeight), new Vector2(width, IncomeChart.PlotHeight), Palette.ChartAway);
        column.highlight = Flat(ui, "Chosen", rt, new Vector2(1, LabelHeight), new Vector2(width - 2, IncomeChart.PlotHeight), Palette.ChartChosen);
        column.away.GameObject.SetActive(false);
        column.highlight.GameObject.SetActive(false);
        var bar = ui.Rect("Bar", rt, BottomLeft, new Vector2(BarInset, LabelHeight), new Vector2(IncomeChart.BarWidth, IncomeChart.PlotHeight));
        column.segments = Sources.Select(s =>
        {
            var segment = Flat(ui, s.Source.ToString(), bar, Vector2.Zero, new Vector2(IncomeChart.BarWidth, 0), s.Color).RectTransform;
            segment.GameObject.SetActive(false);
            return segment;
        }).ToArray();
        // Wider than the column: a name stands under every third, and may reach over its neighbours.
        column.hourLabel = ui.Text(ui.Rect("HourTxt", rt, Bottom, new Vector2(0, 8), new Vector2(3 * width, 48)), "", 28, Palette.Ink.WithAlpha(0.7f));
        return column;
    }

    private static Image Flat(UiParts ui, string name, Transform parent, Vector2 position, Vector2 size, Color color)
    {
        var image = ui.Rect(name, parent, BottomLeft, position, size).GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The dark bubble with the chosen hour's total, standing on its foot's middle.</summary>
    private static (RectTransform, Label) Bubble(UiParts ui, RectTransform plot)
    {
        var bubble = ui.Rect("Bubble", plot, BottomLeft, Vector2.Zero, new Vector2(IncomeChart.BubbleWidth, 70));
        bubble.Pivot = new Vector2(0.5f, 0);
        ui.Card(bubble, Palette.TipFace, 30).RaycastTarget = false;
        var text = ui.Text(ui.Fill("Text", bubble), "", 34, Color.White, bold: true);
        return (bubble, text);
    }

    /// <summary>Two rows of three: the sources bottom of the bar first, then time away.</summary>
    private static void Legend(UiParts ui, RectTransform page)
    {
        var legend = ui.Rect("Legend", page, TopLeft, new Vector2(60, -1170), new Vector2(960, 128));
        (string Name, Color Color, string Caption)[] items = [.. Sources.Select(s => (s.Source.ToString(), s.Color, s.Caption)), ("Away", Palette.ChartAway, "离开")];
        var cells = new Grid(Vector2.Zero, new Vector2(320, -64), Columns: 3);
        for (int i = 0; i < items.Length; i++)
        {
            var item = ui.Rect(items[i].Name, legend, TopLeft, cells[i], new Vector2(300, 56));
            var swatch = ui.Rect("Swatch", item, Left, Vector2.Zero, new Vector2(36, 36));
            ui.Card(swatch, items[i].Color, 10).RaycastTarget = false;
            ui.Text(ui.Rect("Caption", item, Left, new Vector2(50, 0), new Vector2(250, 56)), items[i].Caption, 36, Palette.Ink, TextAlign.MiddleLeft);
        }
    }
}
