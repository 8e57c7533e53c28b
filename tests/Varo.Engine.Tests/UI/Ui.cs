using System.Numerics;
using Varo.Engine.Rendering;
using Varo.Engine.UI;

namespace Varo.Engine.Tests.UI;

/// <summary>Builds UI the way the game's scene code does, on a 1080 × 1920 screen where canvas units are pixels.</summary>
internal static class Ui
{
    public static GameObject Canvas(Scene scene, string name = "UICanvas", int order = 0)
    {
        var go = new GameObject(scene, name, rect: true);
        go.AddComponent<Canvas>().SortingOrder = order;
        return go;
    }

    /// <summary>An element whose rectangle runs from (x, y) to (x + w, y + h) in its parent's rectangle, measured
    /// from the parent's bottom-left corner.</summary>
    public static GameObject Box(GameObject parent, string name, float x, float y, float w, float h)
    {
        var go = new GameObject(name, parent.Transform, rect: true);
        var rt = go.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x, y);
        rt.SizeDelta = new Vector2(w, h);
        return go;
    }

    public static Image Panel(GameObject parent, string name, float x, float y, float w, float h) =>
        Box(parent, name, x, y, w, h).AddComponent<Image>();

    public static Button Button(GameObject parent, string name, float x, float y, float w = 200, float h = 100, List<string>? clicks = null)
    {
        var go = Box(parent, name, x, y, w, h);
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        if (clicks != null) button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    public static void Press(this Scene scene, Vector2 at)
    {
        scene.Input.SetPointer(at, held: true);
        scene.Tick(1 / 60f);
    }

    public static void Release(this Scene scene, Vector2 at)
    {
        scene.Input.SetPointer(at, held: false);
        scene.Tick(1 / 60f);
    }

    public static void Tap(this Scene scene, Vector2 at)
    {
        scene.Press(at);
        scene.Release(at);
    }

    /// <summary>Press at <paramref name="from"/>, move in even steps to <paramref name="to"/>, release there.</summary>
    public static void Drag(this Scene scene, Vector2 from, Vector2 to, int steps = 10)
    {
        scene.Press(from);
        for (int i = 1; i <= steps; i++)
        {
            scene.Input.SetPointer(Vector2.Lerp(from, to, (float)i / steps), held: true);
            scene.Tick(1 / 60f);
        }
        scene.Release(to);
    }

    public static DrawList Draw(Scene scene)
    {
        var list = new DrawList();
        new SceneRenderer().Render(scene, list);
        return list;
    }

    /// <summary>Screen-space bounds of a quad.</summary>
    public static Rect Bounds(in DrawCommand c)
    {
        var min = Vector2.Min(Vector2.Min(c.P0, c.P1), Vector2.Min(c.P2, c.P3));
        var max = Vector2.Max(Vector2.Max(c.P0, c.P1), Vector2.Max(c.P2, c.P3));
        return Rect.FromMinMax(min, max);
    }

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
