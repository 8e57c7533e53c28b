using System.Numerics;

namespace Varo.Engine.UI;

/// <summary>
/// A scroll view: the content moves inside the viewport when dragged or wheeled, never further than its own
/// edges, and keeps gliding after a flick until it slows to a stop. The content is a child of the viewport
/// (which usually carries a <see cref="RectMask2D"/>); a content shorter than the viewport rests at its top-left.
/// Inertia runs on unscaled time, so a list scrolls the same at double game speed.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private bool _dragging;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _lastPosition;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed left after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    private RectTransform? View => Viewport ?? GameObject.RectTransform;

    /// <summary>1 with the content's top at the viewport's top, 0 with its bottom at the viewport's bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>0 with the content's left edge at the viewport's left edge, 1 with its right edge at the right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content == null || View is not { } view) return;
        _dragging = true;
        Velocity = Vector2.Zero;
        // From where the finger went down, so the content stays under it across the drag threshold.
        _pointerStart = UiPointer.ScreenToLocal(view, eventData.PressPosition);
        _contentStart = Content.AnchoredPosition;
        _lastPosition = _contentStart;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content == null || View is not { } view) return;
        var offset = UiPointer.ScreenToLocal(view, eventData.Position) - _pointerStart;
        MoveTo(_contentStart + offset);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content == null) return;
        // Wheel away from the player brings up what is above: the content moves down.
        float step = -eventData.ScrollDelta * ScrollSensitivity;
        var delta = Vertical ? new Vector2(0, step) : new Vector2(step, 0);
        Velocity = Vector2.Zero;
        MoveTo(Content.AnchoredPosition + delta);
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        Velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content == null) return;
        float dt = Time.UnscaledDeltaTime;
        var position = Content.AnchoredPosition;
        if (_dragging)
        {
            // Follow the finger's speed with a little smoothing, so a flick carries on at the speed it ended.
            if (dt > 0) Velocity = Vector2.Lerp(Velocity, (position - _lastPosition) / dt, Math.Min(1f, dt * 10f));
        }
        else if (Inertia && Velocity != Vector2.Zero && dt > 0)
        {
            Velocity *= MathF.Pow(DecelerationRate, dt);
            if (Velocity.LengthSquared() < 1f) Velocity = Vector2.Zero;
            position += Velocity * dt;
        }
        else if (!Inertia) Velocity = Vector2.Zero;

        // Also keeps the content in bounds when it shrank or grew this frame.
        var clamped = Clamp(position);
        if (clamped.X != position.X) Velocity = Velocity with { X = 0 };
        if (clamped.Y != position.Y) Velocity = Velocity with { Y = 0 };
        if (clamped != Content.AnchoredPosition) Content.AnchoredPosition = clamped;
        _lastPosition = clamped;
    }

    private void MoveTo(Vector2 position)
    {
        var content = Content!;
        var current = content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        content.AnchoredPosition = Clamp(position);
    }

    /// <summary>The nearest anchored position at which the content covers the viewport on the axes that scroll.</summary>
    private Vector2 Clamp(Vector2 position)
    {
        if (!Bounds(out var viewMin, out var viewMax, out var contentMin, out var contentMax)) return position;
        var shift = position - Content!.AnchoredPosition;
        contentMin += shift;
        contentMax += shift;
        if (Horizontal) position.X += Correction(viewMin.X, viewMax.X, contentMin.X, contentMax.X, restAtMax: false);
        if (Vertical) position.Y += Correction(viewMin.Y, viewMax.Y, contentMin.Y, contentMax.Y, restAtMax: true);
        return position;
    }

    private static float Correction(float viewMin, float viewMax, float contentMin, float contentMax, bool restAtMax)
    {
        if (contentMax - contentMin <= viewMax - viewMin)
            return restAtMax ? viewMax - contentMax : viewMin - contentMin;
        if (contentMin > viewMin) return viewMin - contentMin;
        if (contentMax < viewMax) return viewMax - contentMax;
        return 0;
    }

    private float GetNormalized(int axis)
    {
        if (!Bounds(out var viewMin, out var viewMax, out var contentMin, out var contentMax)) return 0;
        float hidden = (contentMax - contentMin)[axis] - (viewMax - viewMin)[axis];
        if (hidden <= 0) return viewMin[axis] > contentMin[axis] ? 1 : 0;
        return (viewMin[axis] - contentMin[axis]) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (!Bounds(out var viewMin, out var viewMax, out var contentMin, out var contentMax)) return;
        float hidden = (contentMax - contentMin)[axis] - (viewMax - viewMin)[axis];
        float target = viewMin[axis] - Math.Clamp(value, 0f, 1f) * Math.Max(0, hidden);
        var position = Content!.AnchoredPosition;
        position[axis] += target - contentMin[axis];
        Content.AnchoredPosition = Clamp(position);
        Velocity = Vector2.Zero;
    }

    /// <summary>Viewport and content rectangles in the viewport's local space.</summary>
    private bool Bounds(out Vector2 viewMin, out Vector2 viewMax, out Vector2 contentMin, out Vector2 contentMax)
    {
        viewMin = viewMax = contentMin = contentMax = default;
        if (Content == null || View is not { } view) return false;
        var r = view.Rect;
        viewMin = r.Min;
        viewMax = r.Max;
        Span<Vector3> corners = stackalloc Vector3[4];
        Content.GetWorldCorners(corners);
        var toView = view.WorldToLocal;
        contentMin = new Vector2(float.MaxValue);
        contentMax = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = Vector3.Transform(corner, toView);
            contentMin = Vector2.Min(contentMin, new Vector2(p.X, p.Y));
            contentMax = Vector2.Max(contentMax, new Vector2(p.X, p.Y));
        }
        return true;
    }
}
