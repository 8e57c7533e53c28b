using System.Numerics;
using Varo.Engine.Rendering;

namespace Varo.Engine.UI;

/// <summary>What a graphic needs to put itself on screen: its canvas's mapping and the inherited fade.</summary>
public readonly struct UiSpace
{
    public UiSpace(Canvas canvas, float alpha)
    {
        Canvas = canvas;
        Alpha = alpha;
    }

    public Canvas Canvas { get; }
    public float Alpha { get; }

    public Vector2 ToScreen(Vector3 world) => Canvas.ToScreen(world);

    /// <summary>Screen-space bounds of a rectangle of an element's local space (for clipping).</summary>
    public Rect ScreenBounds(RectTransform rt)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var s = ToScreen(c);
            min = Vector2.Min(min, s);
            max = Vector2.Max(max, s);
        }
        return Rect.FromMinMax(min, max);
    }
}
