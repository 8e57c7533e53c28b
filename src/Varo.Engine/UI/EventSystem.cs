using System.Numerics;
using Varo.Engine.Rendering;

namespace Varo.Engine.UI;

/// <summary>
/// Routes the pointer to UI elements: ray-casts the topmost target and sends it the events. Runs once a frame,
/// before any per-frame tick, so game code sees this frame's hover and clicks. A click is a press and a release
/// on the same click handler without the pointer travelling further than a small threshold in between; past the
/// threshold the press becomes a drag of the nearest drag handler (a scroll view scrolls, the button in it does
/// not click). Nothing here allocates once its lists have grown.
/// </summary>
public sealed class EventSystem
{
    /// <summary>In reference pixels of the screen (<see cref="ScreenInfo.ReferenceResolution"/>), so the feel is the
    /// same at any window size.</summary>
    private const float DragThreshold = 10f;
    private const double MultiClickSeconds = 0.3;

    private static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, e) => h.OnPointerDown(e);
    private static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, e) => h.OnPointerUp(e);
    private static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, e) => h.OnPointerClick(e);
    private static readonly Action<IPointerEnterHandler, PointerEventData> Enter = static (h, e) => h.OnPointerEnter(e);
    private static readonly Action<IPointerExitHandler, PointerEventData> Exit = static (h, e) => h.OnPointerExit(e);
    private static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, e) => h.OnBeginDrag(e);
    private static readonly Action<IDragHandler, PointerEventData> Drag = static (h, e) => h.OnDrag(e);
    private static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, e) => h.OnEndDrag(e);
    private static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, e) => h.OnScroll(e);

    private readonly Scene _scene;
    private readonly UiRaycaster _raycaster;
    private readonly PointerEventData _data = new();
    private List<GameObject> _hoverChain = new();
    private List<GameObject> _nextChain = new();

    private bool _pressing;
    private bool _clickCancelled;
    private GameObject? _pressClick;
    private GameObject? _lastClick;
    private double _lastClickTime;

    internal EventSystem(Scene scene)
    {
        _scene = scene;
        _raycaster = new UiRaycaster(scene);
    }

    /// <summary>The object of the topmost raycast target under the pointer this frame.</summary>
    public GameObject? CurrentHover { get; private set; }

    public bool IsPointerOverUI => CurrentHover != null;

    /// <summary>The focused element (an input field being edited); a press anywhere else clears it.</summary>
    public GameObject? Selected { get; set; }

    /// <summary>The object of the topmost active raycast target under a screen point, if any.</summary>
    public GameObject? RaycastTopmost(Vector2 screenPoint) => _raycaster.Raycast(screenPoint, out _)?.GameObject;

    internal void Process()
    {
        var input = _scene.Input;
        var hit = _raycaster.Raycast(input.PointerPosition, out var canvas)?.GameObject;
        var top = canvas?.GameObject;
        _data.Position = input.PointerPosition;
        _data.Delta = input.PointerDelta;
        _data.PointerEnter = hit;
        UpdateHover(hit, top);

        // A release and a new press in one frame arrive as both edges; their order follows the held state.
        bool releaseFirst = input.PointerDown && input.PointerUp && input.PointerHeld;
        if (releaseFirst && _pressing) Release(hit, top);
        if (input.PointerDown) Press(hit, top);
        if (_pressing) Move();
        if (input.PointerUp && !releaseFirst && _pressing) Release(hit, top);

        if (input.ScrollDelta != 0)
        {
            _data.ScrollDelta = input.ScrollDelta;
            EventRouting.Send(EventRouting.FindHandler<IScrollHandler>(hit, top), _data, Scroll);
            _data.ScrollDelta = 0;
        }
    }

    /// <summary>Enter and exit go to every object that the pointer came onto or left, hit first, then up the
    /// hierarchy; moving onto a child keeps the pointer inside the parent.</summary>
    private void UpdateHover(GameObject? hit, GameObject? top)
    {
        if (hit == CurrentHover) return;
        CurrentHover = hit;
        _nextChain.Clear();
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            _nextChain.Add(t.GameObject);
            if (t.GameObject == top) break;
        }
        for (int i = 0; i < _hoverChain.Count; i++)
            if (!_nextChain.Contains(_hoverChain[i])) EventRouting.Send(_hoverChain[i], _data, Exit);
        for (int i = 0; i < _nextChain.Count; i++)
            if (!_hoverChain.Contains(_nextChain[i])) EventRouting.Send(_nextChain[i], _data, Enter);
        (_hoverChain, _nextChain) = (_nextChain, _hoverChain);
    }

    private void Press(GameObject? hit, GameObject? top)
    {
        _pressing = true;
        _clickCancelled = false;
        _data.PressPosition = _data.Position;
        _data.Dragging = false;
        _pressClick = EventRouting.FindHandler<IPointerClickHandler>(hit, top);
        if (Selected != null && Selected != _pressClick) Selected = null;

        var down = EventRouting.FindHandler<IPointerDownHandler>(hit, top);
        _data.PointerPress = down ?? _pressClick;
        _data.PointerDrag = EventRouting.FindHandler<IDragHandler>(hit, top);
        EventRouting.Send(down, _data, Down);
    }

    private void Move()
    {
        if (!_clickCancelled)
        {
            float threshold = DragThreshold * _scene.Screen.Height / _scene.Screen.ReferenceHeight;
            if (Vector2.DistanceSquared(_data.Position, _data.PressPosition) <= threshold * threshold) return;
            _clickCancelled = true;
            if (_data.PointerDrag.IsAlive())
            {
                _data.Dragging = true;
                EventRouting.Send(_data.PointerDrag, _data, BeginDrag);
                EventRouting.Send(_data.PointerDrag, _data, Drag);
            }
            return;
        }
        if (_data.Dragging && _data.Delta != Vector2.Zero) EventRouting.Send(_data.PointerDrag, _data, Drag);
    }

    private void Release(GameObject? hit, GameObject? top)
    {
        _pressing = false;
        EventRouting.Send(_data.PointerPress, _data, Up);

        var releaseClick = EventRouting.FindHandler<IPointerClickHandler>(hit, top);
        if (!_clickCancelled && releaseClick != null && releaseClick == _pressClick)
        {
            double now = _scene.Time.UnscaledTime;
            bool again = releaseClick == _lastClick && now - _lastClickTime <= MultiClickSeconds;
            _data.ClickCount = again ? _data.ClickCount + 1 : 1;
            _lastClick = releaseClick;
            _lastClickTime = now;
            EventRouting.Send(releaseClick, _data, Click);
        }

        if (_data.Dragging) EventRouting.Send(_data.PointerDrag, _data, EndDrag);
        _data.Dragging = false;
        _data.PointerPress = null;
        _data.PointerDrag = null;
        _pressClick = null;
    }
}
