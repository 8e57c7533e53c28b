using System.Numerics;
using Varo.Engine.Rendering;

namespace Varo.Engine.UI;

/// <summary>
/// Stacks the active children top to bottom (the rows of a list), every frame after the per-frame ticks, so
/// rows added, removed or resized this frame are in place before drawing. Each child keeps its own height;
/// its width is the row width when the layout controls and expands it. Children are anchored at the top-left,
/// so a content that grows downward leaves them where they are.
/// </summary>
public sealed class VerticalLayoutGroup : Component, IPreferredSize
{
    private static readonly Vector2 TopLeft = new(0, 1);

    public Padding Padding { get; set; }
    public float Spacing { get; set; }
    public TextAlign ChildAlignment { get; set; } = TextAlign.UpperLeft;

    /// <summary>The layout sets the children's widths: the row width when expanding, else their preferred width.</summary>
    public bool ChildControlWidth { get; set; } = true;
    public bool ChildForceExpandWidth { get; set; } = true;

    /// <summary>The padding around the widest child and the children stacked with their spacing.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            float width = 0, height = 0;
            int count = 0;
            for (int i = 0; i < Transform.ChildCount; i++)
            {
                if (LaidOut(i) is not { } child) continue;
                var size = child.Size;
                width = MathF.Max(width, size.X);
                height += size.Y;
                count++;
            }
            if (count > 1) height += Spacing * (count - 1);
            return new Vector2(width + Padding.Left + Padding.Right, height + Padding.Top + Padding.Bottom);
        }
    }

    protected internal override void LateUpdate() => Rebuild();

    /// <summary>Lays the children out now (the layout also runs by itself every frame).</summary>
    public void Rebuild()
    {
        if (Transform is not RectTransform rt) return;
        var box = rt.Size;
        float rowWidth = box.X - Padding.Left - Padding.Right;

        float stacked = 0;
        int count = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (LaidOut(i) is not { } child) continue;
            var size = child.Size;
            if (ChildControlWidth) size.X = ControlledWidth(child, rowWidth);
            // Point anchors at the top-left, keeping the size the child had under its old anchors.
            child.AnchorMin = child.AnchorMax = TopLeft;
            child.SizeDelta = size;
            stacked += size.Y;
            count++;
        }
        if (count > 1) stacked += Spacing * (count - 1);

        float y = Padding.Top + (box.Y - Padding.Top - Padding.Bottom - stacked) * AlignY(ChildAlignment);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (LaidOut(i) is not { } child) continue;
            var size = child.SizeDelta;
            float x = Padding.Left + (rowWidth - size.X) * AlignX(ChildAlignment);
            child.AnchoredPosition = new Vector2(x + child.Pivot.X * size.X, -(y + (1 - child.Pivot.Y) * size.Y));
            y += size.Y + Spacing;
        }
    }

    private RectTransform? LaidOut(int index)
    {
        var child = Transform.GetChild(index);
        return child.GameObject.ActiveSelf && !child.IsDestroyed ? child as RectTransform : null;
    }

    private float ControlledWidth(RectTransform child, float rowWidth)
    {
        if (ChildForceExpandWidth) return rowWidth;
        float wanted = child.GameObject.GetComponent<IPreferredSize>() is { } content ? content.PreferredSize.X : child.Size.X;
        return MathF.Min(wanted, rowWidth);
    }

    private static float AlignX(TextAlign a) => a switch
    {
        TextAlign.UpperCenter or TextAlign.MiddleCenter or TextAlign.LowerCenter => 0.5f,
        TextAlign.UpperRight or TextAlign.MiddleRight or TextAlign.LowerRight => 1f,
        _ => 0f,
    };

    private static float AlignY(TextAlign a) => a switch
    {
        TextAlign.MiddleLeft or TextAlign.MiddleCenter or TextAlign.MiddleRight => 0.5f,
        TextAlign.LowerLeft or TextAlign.LowerCenter or TextAlign.LowerRight => 1f,
        _ => 0f,
    };
}
