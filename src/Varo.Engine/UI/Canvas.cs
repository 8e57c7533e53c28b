using System.Numerics;
using Varo.Engine.Rendering;

namespace Varo.Engine.UI;

public enum CanvasRenderMode { ScreenSpace, WorldSpace }

/// <summary>
/// Root of a UI tree. A screen-space canvas covers the game view at the screen's reference resolution, scaled to
/// the view (its elements' world positions are screen pixels); a world-space canvas sits in the world and
/// is drawn through the camera among the sprites (labels, tap targets, furnishing images on rooms).
/// </summary>
public sealed class Canvas : Component
{
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpace;
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    public float ScaleFactor { get; private set; } = 1f;

    public bool IsScreenSpace => RenderMode == CanvasRenderMode.ScreenSpace;

    protected internal override void Awake() => FitScreen();

    private Action? _refit;

    // A new size of the view lays the screen out again at once, before anything reads a position off it. World-space
    // canvases (bubbles, tap targets) come and go often and have nothing to refit: they stay off the list.
    protected internal override void OnEnable()
    {
        if (IsScreenSpace) Scene.Screen.Resized += _refit ??= FitScreen;
    }

    protected internal override void OnDisable()
    {
        if (_refit != null) Scene.Screen.Resized -= _refit;
    }

    /// <summary>Keeps a screen-space canvas matched to the view: height-matched, so the layout keeps its
    /// proportions and any extra width goes to the sides.</summary>
    internal void FitScreen()
    {
        if (!IsScreenSpace || Transform is not RectTransform rt) return;
        var screen = Scene.Screen;
        float height = screen.ReferenceHeight;
        ScaleFactor = screen.Height / height;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(screen.Width / ScaleFactor, height);
        rt.LocalScale = new Vector3(ScaleFactor, ScaleFactor, 1);
        rt.LocalPosition = new Vector3(screen.Width * 0.5f, screen.Height * 0.5f, 0);
    }

    /// <summary>Screen point of a world point of this canvas's elements.</summary>
    public Vector2 ToScreen(Vector3 world)
    {
        if (IsScreenSpace) return new Vector2(world.X, world.Y);
        var cam = Scene.MainCamera;
        if (cam == null) return new Vector2(world.X, world.Y);
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>World point on this canvas's plane under a screen point.</summary>
    public Vector3 FromScreen(Vector2 screen)
    {
        if (IsScreenSpace) return new Vector3(screen, 0);
        var cam = Scene.MainCamera;
        return cam == null ? new Vector3(screen, 0) : cam.ScreenToWorldPoint(new Vector3(screen, 0)) with { Z = Transform.Position.Z };
    }
}
