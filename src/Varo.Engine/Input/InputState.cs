using System.Numerics;

namespace Varo.Engine.Input;

/// <summary>
/// Input of the current frame. The host (or the test harness) writes it before the frame; the scene clears
/// the per-frame edges after it. Screen coordinates are pixels of the game's view, origin bottom-left, y up.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _down = new();
    private readonly List<Touch> _touches = new();
    private bool _wasHeld;

    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerDown { get; private set; }
    public bool PointerUp { get; private set; }

    /// <summary>Wheel notches this frame; positive zooms in, the way spreading two fingers does.</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>Characters typed this frame, for input fields.</summary>
    public string TypedText { get; private set; } = "";

    public int TouchCount => _touches.Count;
    public Touch GetTouch(int index) => _touches[index];

    public bool GetKeyDown(Key key) => _down.Contains(key);

    /// <summary>Some key went down this frame.</summary>
    public bool AnyKeyDown => _down.Count > 0;
    public bool GetKey(Key key) => _held.Contains(key);

    /// <summary>The primary pointer's position and button. Press and release edges come from the change.</summary>
    public void SetPointer(Vector2 position, bool held)
    {
        PointerDelta += position - PointerPosition;
        PointerPosition = position;
        if (held && !_wasHeld) PointerDown = true;
        if (!held && _wasHeld) PointerUp = true;
        PointerHeld = held;
        _wasHeld = held;
    }

    public void AddScroll(float notches) => ScrollDelta += notches;

    public void SetTouches(IEnumerable<Touch> touches)
    {
        _touches.Clear();
        _touches.AddRange(touches);
    }

    public void KeyDown(Key key)
    {
        if (_held.Add(key)) _down.Add(key);
    }

    public void KeyUp(Key key) => _held.Remove(key);

    public void Type(string text) => TypedText += text;

    internal void EndFrame()
    {
        PointerDown = false;
        PointerUp = false;
        PointerDelta = Vector2.Zero;
        ScrollDelta = 0;
        if (TypedText.Length > 0) TypedText = "";
        _down.Clear();
        // Fingers that lifted are gone next frame; the rest stand still until the host says otherwise.
        for (int i = _touches.Count - 1; i >= 0; i--)
        {
            var t = _touches[i];
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled) _touches.RemoveAt(i);
            else _touches[i] = t with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };
        }
    }
}
