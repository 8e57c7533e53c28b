using System.Numerics;
using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>One hour of the income chart: its bar, a segment a source stacked from the bottom, the shade of time
/// away behind it, the tint it stands on while chosen, and its hour under the plot. The pointer on the column, or a
/// tap, chooses it.</summary>
public sealed class IncomeChartColumn : Component, IPointerEnterHandler, IPointerDownHandler
{
    public IncomeChart? chart;
    public int index;
    public Image? away;
    public Image? highlight;

    /// <summary>One a source, in <see cref="IncomeSource"/> order, each anchored at the plot's foot.</summary>
    public RectTransform[] segments = [];

    public Label? hourLabel;

    public void OnPointerEnter(PointerEventData eventData) => chart?.Select(index);

    public void OnPointerDown(PointerEventData eventData) => chart?.Select(index);

    /// <summary>Stacks the hour's figures on a plot whose top stands for <paramref name="top"/> coins.</summary>
    public void Show(IncomeHour? hour, bool wasAway, int top)
    {
        away?.GameObject.SetActive(wasAway);
        float y = 0;
        for (int s = 0; s < segments.Length; s++)
        {
            float height = hour == null ? 0 : IncomeChart.PlotHeight * hour[(IncomeSource)s] / top;
            var segment = segments[s];
            segment.GameObject.SetActive(height > 0);
            segment.AnchoredPosition = new Vector2(0, y);
            segment.SizeDelta = new Vector2(segment.SizeDelta.X, height);
            y += height;
        }
    }

    public void Choose(bool chosen) => highlight?.GameObject.SetActive(chosen);
}
