using System.Numerics;

namespace Varo.Engine.UI;

/// <summary>Screen points to an element's local space, through the canvas it is drawn on.</summary>
internal static class UiPointer
{
    public static Vector2 ScreenToLocal(Canvas canvas, RectTransform rt, Vector2 screen)
    {
        var local = rt.InverseTransformPoint(canvas.FromScreen(screen));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>Through the nearest canvas above the element; the screen point as it is when there is none.</summary>
    public static Vector2 ScreenToLocal(RectTransform rt, Vector2 screen)
    {
        var canvas = rt.GameObject.GetComponentInParent<Canvas>();
        if (canvas != null) return ScreenToLocal(canvas, rt, screen);
        var local = rt.InverseTransformPoint(new Vector3(screen, 0));
        return new Vector2(local.X, local.Y);
    }
}
