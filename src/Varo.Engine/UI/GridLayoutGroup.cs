using System.Numerics;

namespace Varo.Engine.UI;

/// <summary>
/// Places the active children in cells of one size, row by row from the top-left, a fixed number of cells
/// to a row, every frame after the per-frame ticks (so cells added this frame are in place before drawing).
/// Each child is sized to the cell. The block of cells sits centred across the width, below the top padding.
/// </summary>
public sealed class GridLayoutGroup : Component, IPreferredSize
{
    private static readonly Vector2 TopLeft = new(0, 1);

    public Padding Padding { get; set; }
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }

    /// <summary>Cells in a row; at least 1.</summary>
    public int ColumnCount { get; set; } = 1;

    private int Columns => Math.Max(1, ColumnCount);

    /// <summary>The padding around the rows the active children fill.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            int count = ActiveChildren();
            int columns = Math.Min(Columns, Math.Max(1, count));
            int rows = (count + Columns - 1) / Columns;
            return new Vector2(
                Padding.Left + Padding.Right + Span(columns, CellSize.X, Spacing.X),
                Padding.Top + Padding.Bottom + Span(rows, CellSize.Y, Spacing.Y));
        }
    }

    protected internal override void LateUpdate() => Rebuild();

    /// <summary>Lays the children out now (the layout also runs by itself every frame).</summary>
    public void Rebuild()
    {
        if (Transform is not RectTransform rt) return;
        int columns = Columns;
        float inner = rt.Size.X - Padding.Left - Padding.Right;
        float left = Padding.Left + (inner - Span(Math.Min(columns, ActiveChildren()), CellSize.X, Spacing.X)) / 2;
        int cell = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (LaidOut(i) is not { } child) continue;
            int column = cell % columns, row = cell / columns;
            child.AnchorMin = child.AnchorMax = TopLeft;
            child.SizeDelta = CellSize;
            float x = left + column * (CellSize.X + Spacing.X);
            float y = Padding.Top + row * (CellSize.Y + Spacing.Y);
            child.AnchoredPosition = new Vector2(x + child.Pivot.X * CellSize.X, -(y + (1 - child.Pivot.Y) * CellSize.Y));
            cell++;
        }
    }

    private static float Span(int cells, float size, float spacing) => cells <= 0 ? 0 : cells * size + (cells - 1) * spacing;

    private int ActiveChildren()
    {
        int count = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
            if (LaidOut(i) != null) count++;
        return count;
    }

    private RectTransform? LaidOut(int index)
    {
        var child = Transform.GetChild(index);
        return child.GameObject.ActiveSelf && !child.IsDestroyed ? child as RectTransform : null;
    }
}
