using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.UI;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>The statistics sheet, resting below the screen while closed: title, the two tabs in their two looks, and
/// their two pages. 收益: four summary cards, and a scrolling list with a row per unit that earns (flats, shops, park,
/// fountain, court): its body (icon, name, rent box, progress bar, vacancy marker, the bar's caption) and its look
/// button, where <see cref="StatisticsPre"/> finds them. 走势: the chart of the last 24 hours (<see cref="IncomeChartScene"/>).</summary>
internal static class StatisticsPanelScene
{
    private const float SheetWidth = 1040, SheetHeight = 1420, RowWidth = 980, RowHeight = 140, RowGap = 12;
    private static readonly Grid TabCells = new(new Vector2(40, -150), new Vector2(250, 0));
    private static readonly Grid SummaryCells = new(new Vector2(40, -270), new Vector2(490, -136));

    public static StatisticsPanel Build(UiParts ui, Transform canvas)
    {
        // The root covers the canvas; the sheet is its lower part, wholly off screen while closed.
        var root = ui.Fill("StatisticsPanel", canvas);
        root.LocalPosition = new Vector3(0, StatisticsPanel.ClosedY, 0);
        // The clear root takes every tap while the list is open, so nothing behind it is pressed by mistake.
        root.GameObject.AddComponent<Image>().Color = Color.Clear;
        var panel = root.GameObject.AddComponent<StatisticsPanel>();

        var sheet = ui.Rect("BG", root, Bottom, Vector2.Zero, new Vector2(SheetWidth, SheetHeight));
        ui.ShadowUnder(sheet);
        ui.Card(sheet, Palette.Cream, 56);
        ui.Header(sheet, SheetWidth, "统计", 62);

        panel.newlyBtn = Tab(ui, sheet, StatisticsPanel.Buttons.NewlyBtn, 0, "收益");
        panel.newlyBtn02 = Tab(ui, sheet, StatisticsPanel.Buttons.NewlyBtn02, 1, "走势");

        // The tabs choose a page: 收益 the summary and the rows, 走势 the chart of the hours.
        var earnings = ui.Fill("EarningsPage", sheet);
        panel.earningsPage = earnings.GameObject;
        panel.houseTxt = Summary(ui, earnings, "House", 0, 0, "house", Units.Of(UpgradeType.House).Short, "入住率:0%");
        panel.earningsTimeTxt = Summary(ui, earnings, "Earnings", 1, 0, "coin", "房租", "0/小时");
        panel.addItionTimeTxt = Summary(ui, earnings, "Addition", 0, 1, "chart_increasing", "物业加成", "0%/小时");
        panel.earningsAllTimeTxt = Summary(ui, earnings, "EarningsAll", 1, 1, "money_bag", "含加成", "0/小时");

        ui.Text(ui.Rect("ListCaption", earnings, TopLeft, new Vector2(40, -548), new Vector2(600, 56)), "各单元收益", 44, Palette.Ink, TextAlign.MiddleLeft, bold: true);
        panel.rowList = List(ui, earnings);
        var empty = ui.Text(ui.Rect("EmptyTip", earnings, TopLeft, new Vector2(40, -640), new Vector2(960, 120)), "还没有建成的公寓，去“建造”里建一套吧", 40, Palette.Ink.WithAlpha(0.6f));
        panel.emptyTip = empty.GameObject;
        var chart = ui.Fill("ChartPage", sheet);
        panel.chartPage = chart.GameObject;
        IncomeChartScene.Build(ui, chart);
        panel.NewBtnChange();
        root.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>A tab whose first pair of children is its selected look; the first tab starts selected.</summary>
    private static Button Tab(UiParts ui, RectTransform sheet, string name, int index, string caption)
    {
        var tab = ui.Tab(name, sheet, TopLeft, TabCells[index], new Vector2(230, 96), caption, selectedFirst: true);
        TwoLookTab.Show(tab, firstPair: index == 0);
        return tab;
    }

    /// <summary>A summary card of the 2 × 2 grid: an icon, a caption and the figure the panel writes.</summary>
    private static Label Summary(UiParts ui, RectTransform page, string name, int column, int row, string icon, string caption, string text)
    {
        var card = ui.Rect(name, page, TopLeft, SummaryCells[column, row], new Vector2(470, 124));
        ui.Card(card, Palette.Sand, 36).RaycastTarget = false;
        ui.Icon("Icon", card, icon, Left, new Vector2(14, 0), 88);
        ui.Text(ui.Rect("Caption", card, TopLeft, new Vector2(116, -10), new Vector2(340, 46)), caption, 36, Palette.Ink.WithAlpha(0.7f), TextAlign.MiddleLeft);
        return ui.Text(ui.Rect(name + "Txt", card, TopLeft, new Vector2(116, -52), new Vector2(340, 64)), text, 52, Palette.Ink, TextAlign.MiddleLeft, bold: true);
    }

    private static Transform List(UiParts ui, RectTransform page)
    {
        var view = ui.Rect("ListView", page, Top, new Vector2(0, -616), new Vector2(RowWidth, SheetHeight - 616 - 30));
        view.GameObject.AddComponent<Image>().Color = Color.Clear; // the gaps between rows take drags too
        view.GameObject.AddComponent<RectMask2D>();
        var content = new GameObject("Content", view, rect: true).RectTransform!;
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        content.GameObject.AddComponent<VerticalLayoutGroup>().Spacing = RowGap;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;

        foreach (var type in EarningRows) Row(ui, content, Units.Of(type));
        return content;
    }

    /// <summary>The units with a row, top to bottom: the flats, the shops and the yard facilities that earn (the
    /// fitness area pays no rent).</summary>
    private static readonly UpgradeType[] EarningRows =
    [
        .. Units.Flats.Select(flat => flat.Type),
        UpgradeType.BreakfastBars, UpgradeType.CainiaoYizhan, UpgradeType.Park, UpgradeType.Fountain, UpgradeType.Basketball,
    ];

    /// <summary>A row: a flat by its short name and its furnishing, a shop by its menu, a yard facility by its builds.</summary>
    private static void Row(UiParts ui, RectTransform content, Unit unit)
    {
        var (name, barCaption) = unit.Kind switch
        {
            UnitKind.Flat => (unit.Short, "装修"),
            UnitKind.Shop => (unit.Full, "菜单"),
            _ => (unit.Full, "建设"),
        };
        var type = unit.Type;
        var row = ui.Rect(type.ToString(), content, TopLeft, Vector2.Zero, new Vector2(RowWidth, RowHeight));
        var body = ui.Fill("Body", row).At(StatisticsPre.Body);
        ui.Card(body, Color.White, 36);
        ui.Icon("Icon", body, unit.Icon, Left, new Vector2(16, 0), 96);
        ui.Text(ui.Rect("Name", body, Left, new Vector2(124, 0), new Vector2(200, 80)), name, 46, Palette.Ink, TextAlign.MiddleLeft, bold: true);

        var rent = ui.Rect("RentBox", body, Left, new Vector2(584, 0), new Vector2(200, 70)).At(StatisticsPre.RentBox);
        ui.Card(rent, Palette.Mint, 35).RaycastTarget = false;
        ui.Icon("Coin", rent, "coin", Left, new Vector2(6, 0), 58);
        ui.Text(ui.Rect("RentTxt", rent, Left, new Vector2(66, 0), new Vector2(130, 64)).At(StatisticsPre.RentText), "0/小时", 36, Palette.GreenDeep, TextAlign.MiddleLeft, bold: true);

        ui.ProgressBar("Bar", body, Left, new Vector2(332, -16), new Vector2(230, 48), "Percent", "0%", 34).At(StatisticsPre.Bar);

        var vacancy = ui.Rect("Vacancy", body, Left, new Vector2(584, 0), new Vector2(200, 70)).At(StatisticsPre.Vacancy);
        ui.Card(vacancy, Palette.Vacant, 35).RaycastTarget = false;
        ui.Text(ui.Fill("Text", vacancy), "空置中", 38, Palette.VacantInk, bold: true);
        vacancy.GameObject.SetActive(false);
        ui.Text(ui.Rect("BarCaption", body, Left, new Vector2(336, 32), new Vector2(220, 40)), barCaption, 32, Palette.Ink.WithAlpha(0.7f), TextAlign.MiddleLeft);

        var look = ui.Button("LookBtn", row, Right, new Vector2(-14, 0), new Vector2(164, 100), Palette.Orange, "", 0, Palette.OrangeDeep).At(StatisticsPre.LookButton);
        ui.Icon("Glass", look.Transform, "magnifying_glass", Left, new Vector2(10, 0), 60);
        ui.OutlinedText(ui.Rect("Caption", look.Transform, Right, new Vector2(-10, 0), new Vector2(90, 80)), "查看", 40, Palette.OrangeDeep);
        row.GameObject.AddComponent<StatisticsPre>().type = type;
    }
}
