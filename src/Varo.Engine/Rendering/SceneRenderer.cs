using Varo.Engine.UI;

namespace Varo.Engine.Rendering;

/// <summary>
/// Turns the scene into the frame's draw list: world renderers and world-space canvases through the camera,
/// sorted by layer, order and hierarchy; then screen-space canvases on top by their sorting order.
/// Holds no game logic and allocates nothing once its lists have grown.
/// </summary>
public sealed class SceneRenderer
{
    private struct Item
    {
        public int Layer, Order, Index;
        public Renderer2D? Renderer;
        public Canvas? Canvas;
    }

    // A cached delegate: sorting through an IComparer would wrap it in a new delegate every frame.
    private static readonly Comparison<Item> Order = (a, b) =>
    {
        int c = a.Layer.CompareTo(b.Layer);
        if (c != 0) return c;
        c = a.Order.CompareTo(b.Order);
        return c != 0 ? c : a.Index.CompareTo(b.Index);
    };
    private readonly List<Item> _world = new();
    private readonly List<Item> _screen = new();
    private int _index;

    public void Render(Scene scene, DrawList list)
    {
        list.Clear();
        list.HasClip = false;
        list.ScreenWidth = scene.Screen.Width;
        list.ScreenHeight = scene.Screen.Height;
        var camera = scene.MainCamera;
        list.ClearColor = camera?.BackgroundColor ?? Color.Black;

        _world.Clear();
        _screen.Clear();
        _index = 0;
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Collect(roots[i]);

        _world.Sort(Order);
        int overScreen = 0;
        while (overScreen < _world.Count && _world[overScreen].Layer < Renderer2D.OverScreenLayer) overScreen++;
        EmitWorld(list, camera, 0, overScreen);
        _screen.Sort(Order);
        foreach (var item in _screen) EmitCanvas(list, item.Canvas!);
        EmitWorld(list, camera, overScreen, _world.Count);
    }

    private void EmitWorld(DrawList list, Camera? camera, int from, int to)
    {
        if (camera == null) return;
        for (int i = from; i < to; i++)
        {
            var item = _world[i];
            if (item.Renderer != null) item.Renderer.Emit(list, camera);
            else EmitCanvas(list, item.Canvas!);
        }
    }

    private void Collect(GameObject go)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var canvas = go.GetComponent<Canvas>();
        if (canvas is { Enabled: true })
        {
            var item = new Item { Layer = canvas.SortingLayer, Order = canvas.SortingOrder, Index = _index++, Canvas = canvas };
            (canvas.IsScreenSpace ? _screen : _world).Add(item);
            return; // the canvas draws its own subtree
        }
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Renderer2D { Enabled: true } r)
                _world.Add(new Item { Layer = r.SortingLayer, Order = r.SortingOrder, Index = _index++, Renderer = r });
        for (int i = 0; i < go.Transform.ChildCount; i++) Collect(go.Transform.GetChild(i).GameObject);
    }

    private void EmitCanvas(DrawList list, Canvas canvas)
    {
        if (canvas.IsScreenSpace) canvas.FitScreen();
        EmitUi(list, canvas.GameObject, canvas, 1f);
        list.HasClip = false;
    }

    private void EmitUi(DrawList list, GameObject go, Canvas canvas, float alpha)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup group) alpha *= group.Alpha;
        if (alpha <= 0) return;

        var space = new UiSpace(canvas, alpha);
        bool culled = false, checkedBounds = false;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true } g) continue;
            if (!checkedBounds)
            {
                checkedBounds = true;
                culled = canvas.IsScreenSpace && go.Transform is RectTransform bounds && OffScreen(space.ScreenBounds(bounds), list);
            }
            if (!culled) g.Emit(list, in space);
        }

        bool savedClip = list.HasClip;
        var saved = list.Clip;
        if (go.GetComponent<RectMask2D>() is { Enabled: true } && go.Transform is RectTransform rt)
        {
            var bounds = space.ScreenBounds(rt);
            list.Clip = savedClip ? saved.Intersect(bounds) : bounds;
            list.HasClip = true;
        }
        for (int i = 0; i < go.Transform.ChildCount; i++) EmitUi(list, go.Transform.GetChild(i).GameObject, canvas, alpha);
        list.HasClip = savedClip;
        list.Clip = saved;
    }

    /// <summary>True when an element lies wholly off the screen, with a margin of its own size for text and
    /// outlines that spill past their rectangle; panels parked below the screen then cost nothing to draw.</summary>
    private static bool OffScreen(Rect bounds, DrawList list) =>
        bounds.X + 2 * bounds.Width < 0 || bounds.X - bounds.Width > list.ScreenWidth
        || bounds.Y + 2 * bounds.Height < 0 || bounds.Y - bounds.Height > list.ScreenHeight;
}
