using System.Numerics;

namespace Varo.Engine.UI;

/// <summary>
/// Finds the topmost raycast target under a screen point: screen-space canvases first, then world-space ones,
/// each group from the last drawn to the first, the way <see cref="Rendering.SceneRenderer"/> orders them.
/// Within a canvas, later in the hierarchy is on top, so the walk goes children last-to-first before the parent.
/// </summary>
internal sealed class UiRaycaster
{
    private readonly struct Entry(Canvas canvas, int index)
    {
        public Canvas Canvas { get; } = canvas;
        public int Index { get; } = index;
    }

    private readonly Scene _scene;
    private readonly List<Entry> _screen = new();
    private readonly List<Entry> _world = new();
    private int _index;

    public UiRaycaster(Scene scene) => _scene = scene;

    public Graphic? Raycast(Vector2 point, out Canvas? canvas)
    {
        _screen.Clear();
        _world.Clear();
        _index = 0;
        var roots = _scene.Roots;
        for (int i = 0; i < roots.Count; i++) Collect(roots[i]);
        SortByDrawOrder(_screen);
        SortByDrawOrder(_world);

        for (int i = _screen.Count - 1; i >= 0; i--)
        {
            canvas = _screen[i].Canvas;
            canvas.FitScreen();
            if (HitIn(canvas.GameObject, canvas, point) is { } hit) return hit;
        }
        if (_world.Count > 0 && _scene.MainCamera != null)
            for (int i = _world.Count - 1; i >= 0; i--)
            {
                canvas = _world[i].Canvas;
                if (HitIn(canvas.GameObject, canvas, point) is { } hit) return hit;
            }
        canvas = null;
        return null;
    }

    private void Collect(GameObject go)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        if (go.GetComponent<Canvas>() is { Enabled: true } canvas)
        {
            (canvas.IsScreenSpace ? _screen : _world).Add(new Entry(canvas, _index++));
            return; // its subtree is searched as part of the canvas
        }
        for (int i = 0; i < go.Transform.ChildCount; i++) Collect(go.Transform.GetChild(i).GameObject);
    }

    private static Graphic? HitIn(GameObject go, Canvas canvas, Vector2 point)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return null;
        var components = go.Components;
        bool clipped = false;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is CanvasGroup { Enabled: true, BlocksRaycasts: false }) return null;
            if (c is RectMask2D { Enabled: true } && go.Transform is RectTransform rt && !rt.Rect.Contains(UiPointer.ScreenToLocal(canvas, rt, point)))
                clipped = true; // the mask clips the children, not the mask's own graphic
        }
        if (!clipped)
            for (int i = go.Transform.ChildCount - 1; i >= 0; i--)
                if (HitIn(go.Transform.GetChild(i).GameObject, canvas, point) is { } hit) return hit;
        for (int i = components.Count - 1; i >= 0; i--)
            if (components[i] is Graphic { Enabled: true, RaycastTarget: true, IsDestroyed: false } g && g.Contains(point, canvas))
                return g;
        return null;
    }

    /// <summary>Insertion sort by layer, order and hierarchy: a handful of canvases, and no comparer delegate to allocate.</summary>
    private static void SortByDrawOrder(List<Entry> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && DrawsAfter(list[j], item))
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    private static bool DrawsAfter(Entry a, Entry b)
    {
        int c = a.Canvas.SortingLayer.CompareTo(b.Canvas.SortingLayer);
        if (c == 0) c = a.Canvas.SortingOrder.CompareTo(b.Canvas.SortingOrder);
        if (c == 0) c = a.Index.CompareTo(b.Index);
        return c > 0;
    }
}
