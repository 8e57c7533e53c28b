using System.Numerics;
using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>
/// The statistics' second page: the coins earned in each of the last 24 hours by the player's clock, one bar an hour
/// with the current one growing at the right, each bar stacked by source, the hours the game did not run shaded, and
/// the chosen hour's total in a bubble over its column. It is redrawn when the history changes while it is shown, and
/// does nothing in a frame in which nothing changes.
/// </summary>
public sealed class IncomeChart : Component
{
    public const int Hours = 24;
    public const float PlotHeight = 600, ColumnWidth = 35, BarWidth = 25;

    /// <summary>The bubble stands this far over the plot, above the chosen column, and keeps inside the plot's width:
    /// over the bars it would hide their neighbours.</summary>
    public const float BubbleGap = 12, BubbleWidth = 300;

    /// <summary>Every third hour is named under its bar.</summary>
    private const int LabelEvery = 3;

    public IncomeChartColumn[] columns = [];

    /// <summary>The grid's figures from the foot (0) to the top.</summary>
    public Label[] axisLabels = [];

    public Label? totalText;
    public GameObject? emptyTip;
    public RectTransform? bubble;
    public Label? bubbleText;

    private Action? _refresh;
    private IncomeHistory? _shown;
    private int _top = -1, _end = -1;
    private int _chosen = Hours - 1;

    /// <summary>The column chosen, 0 the oldest hour; the current hour until the player points at another.</summary>
    public int Chosen => _chosen;

    /// <summary>The figure the plot's top stands for.</summary>
    public int Top => _top;

    private static IncomeHistory History => GameManager.Instance!.income!;

    protected override void Awake() => _refresh = Refresh;

    protected override void OnEnable()
    {
        _shown = History;
        _shown.Changed += _refresh;
        Refresh();
    }

    // The history kept from the enabling: at quit the manager may be gone before this page.
    protected override void OnDisable()
    {
        if (_shown != null) _shown.Changed -= _refresh;
        _shown = null;
    }

    public void Select(int index)
    {
        if (index < 0 || index >= columns.Length || index == _chosen) return;
        columns[_chosen].Choose(false);
        _chosen = index;
        ShowChosen();
    }

    private int HourAt(int index) => _end - (Hours - 1) + index;

    private void Refresh()
    {
        var history = History;
        int end = history.CurrentHour;
        int tallest = 0, sum = 0;
        for (int i = 0; i < Hours; i++)
        {
            int total = history.At(end - (Hours - 1) + i)?.Total ?? 0;
            tallest = Math.Max(tallest, total);
            sum = MiniToolsUIData.SaturatingAdd(sum, total);
        }
        if (end != _end) NameHours(end);
        int top = IncomeChartScale.Top(tallest);
        if (top != _top) NameAxis(top);
        for (int i = 0; i < columns.Length; i++)
        {
            int hour = HourAt(i);
            columns[i].Show(history.At(hour), history.WasAway(hour), top);
        }
        if (totalText != null) totalText.Text = "共" + MoneyText.Format(sum);
        emptyTip?.SetActive(sum == 0);
        ShowChosen();
    }

    private void NameHours(int end)
    {
        _end = end;
        for (int i = 0; i < columns.Length; i++)
        {
            int hourOfDay = HourAt(i) % 24;
            if (columns[i].hourLabel is { } label) label.Text = hourOfDay % LabelEvery == 0 ? hourOfDay + "时" : "";
        }
    }

    private void NameAxis(int top)
    {
        _top = top;
        for (int i = 0; i < axisLabels.Length; i++)
            axisLabels[i].Text = MoneyText.Format((int)((long)top * i / (axisLabels.Length - 1)));
    }

    private void ShowChosen()
    {
        if (columns.Length == 0) return;
        columns[_chosen].Choose(true);
        int hour = HourAt(_chosen);
        var history = History;
        string when = _chosen == Hours - 1 ? "本小时" : hour % 24 + "时";
        if (bubbleText != null)
            bubbleText.Text = history.At(hour) is { } kept ? when + " " + MoneyText.Format(kept.Total)
                : history.WasAway(hour) ? when + " 离开"
                : when + " 无记录"; // before the history begins
        if (bubble == null) return;
        float plotWidth = ColumnWidth * Hours;
        float x = Math.Clamp((_chosen + 0.5f) * ColumnWidth, BubbleWidth / 2, plotWidth - BubbleWidth / 2);
        bubble.AnchoredPosition = new Vector2(x, PlotHeight + BubbleGap);
    }
}
