/*
 * Turns a press or drag into a number and shows that number through the anchors of two optional
 * rectangles. A pointer position becomes a 0..1 fraction of the track, then a value; that value,
 * like one set from code, goes through Set, which limits it, lays out the rectangles, stores it
 * and only then raises the event. Listeners therefore see the new value already in place.
 */
using System.Numerics;

namespace Varo.Engine.UI;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the slider. The fill is
/// stretched by its anchors to the value and the handle anchored at it, so both follow any size of the slider.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _value;
    private float _min;
    private float _max = 1f;
    private bool _wholeNumbers;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;

    public UiEvent<float> OnValueChanged { get; } = new();
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public float MinValue
    {
        get => _min;
        set
        {
            // Moving a limit can move the value and raise the event. From 0 in 0..1, a minimum of
            // 5 gives 1, since the range is then read as 1..5; a maximum of 10 next gives 5.
            _min = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, notify: true);
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 between the minimum and the maximum.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : (_value - _min) / (_max - _min);
        set => Value = _min + (_max - _min) * value;
    }

    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            LayOut();
        }
    }

    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            LayOut();
        }
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) FollowPointer(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) FollowPointer(eventData.Position);
    }

    private bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>The value under a screen point, measured along the area the handle (or fill) moves in.</summary>
    private void FollowPointer(Vector2 screen)
    {
        // Anchors are fractions of the parent's rectangle, so the pointer is measured in that same
        // parent; the handle's own rectangle would shift with each change.
        var area = _handleRect?.Parent as RectTransform ?? _fillRect?.Parent as RectTransform ?? RectTransform;
        if (area == null) return;
        var r = area.Rect;
        var local = UiPointer.ScreenToLocal(area, screen);
        float t = Vertical
            ? (r.Height > 0 ? (local.Y - r.Y) / r.Height : 0f)
            : (r.Width > 0 ? (local.X - r.X) / r.Width : 0f);
        t = Math.Clamp(t, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private RectTransform? RectTransform => GameObject.RectTransform;

    private void Set(float value, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, so crossed limits are put in
        // order first. NaN would pass through the clamp, so it becomes the lower bound.
        float lo = Math.Min(_min, _max), hi = Math.Max(_min, _max);
        float v = Math.Clamp(float.IsNaN(value) ? lo : value, lo, hi);
        if (_wholeNumbers) v = MathF.Round(v);
        // Runs before the equality check because a new limit can move the fill while the value
        // stays: 5 of 0..10 sits at 0.5, but at 0.25 once the maximum is 20.
        LayOut(v);
        if (v == _value) return;
        _value = v;
        if (notify) OnValueChanged.Invoke(v);
    }

    private void LayOut() => LayOut(_value);

    private void LayOut(float value)
    {
        float n = _max == _min ? 0f : Math.Clamp((value - _min) / (_max - _min), 0f, 1f);
        // Right to left, 3 of 0..10 gives 0.7: the fill spans 0.7 to 1 and the handle sits at 0.7.
        if (Reversed) n = 1f - n;
        int axis = Vertical ? 1 : 0;
        if (_fillRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (Reversed) min = WithAxis(min, axis, n);
            else max = WithAxis(max, axis, n);
            _fillRect.AnchorMin = min;
            _fillRect.AnchorMax = max;
        }
        if (_handleRect != null)
        {
            // Both anchors meet at n along the slider, so the handle keeps its own length there,
            // and span the parent across it.
            _handleRect.AnchorMin = WithAxis(Vector2.Zero, axis, n);
            _handleRect.AnchorMax = WithAxis(Vector2.One, axis, n);
        }
    }

    private static Vector2 WithAxis(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
