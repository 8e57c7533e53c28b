/*
 * Each call to Feed rebuilds the touch list from the panel's fingers, measuring each delta against
 * the position the previous call stored under that finger's id. It then prunes stored ids, hands
 * the list to the input and, last, moves or lets go of the pointer.
 */
using Microsoft.Xna.Framework.Input.Touch;
using Varo.Desktop.Hosting;
using Varo.Engine.Input;
using Vector2 = System.Numerics.Vector2;

namespace Varo.Desktop.Input;

/// <summary>Fingers on a touch screen into the game's touches, with phases and per-frame deltas in game-view
/// pixels. Without a mouse button down, the first finger also moves the primary pointer.</summary>
internal sealed class TouchFeed
{
    private readonly List<Touch> _touches = new();
    private readonly Dictionary<int, Vector2> _lastPositions = new();
    private readonly List<int> _gone = new();
    /// <summary>
    /// Set while a finger was the last to move the pointer here, so the hold is let go once the
    /// touches are gone.
    /// </summary>
    private bool _drivingPointer;

    public void Feed(InputState input, TouchCollection fingers, Letterbox view, float pixelScale, bool mouseHeld)
    {
        // The last two conditions let a call through after the fingers are gone, to pass on an
        // empty list and release the pointer.
        if (fingers.Count == 0 && _touches.Count == 0 && !_drivingPointer) return;
        _touches.Clear();
        for (int i = 0; i < fingers.Count; i++)
        {
            var finger = fingers[i];
            if (finger.State == TouchLocationState.Invalid) continue;
            var at = view.ToGameView(new Vector2(finger.Position.X, finger.Position.Y) * pixelScale);
            // An id with no stored position gets a zero delta; one going from x 100 to 104 gets 4.
            var delta = _lastPositions.TryGetValue(finger.Id, out var last) ? at - last : Vector2.Zero;
            _touches.Add(new Touch(finger.Id, at, delta, PhaseOf(finger.State, delta)));
            if (finger.State == TouchLocationState.Released) _lastPositions.Remove(finger.Id);
            else _lastPositions[finger.Id] = at;
        }
        ForgetLiftedFingers(fingers);
        input.SetTouches(_touches);

        // Leaves _drivingPointer as it is, so a release still owed is made once the mouse button
        // is up.
        if (mouseHeld) return;
        if (_touches.Count > 0)
        {
            var first = _touches[0];
            input.SetPointer(first.Position, held: first.Phase is not (TouchPhase.Ended or TouchPhase.Canceled));
            _drivingPointer = true;
        }
        else if (_drivingPointer)
        {
            input.SetPointer(input.PointerPosition, held: false);
            _drivingPointer = false;
        }
    }

    /// <summary>
    /// A finger neither pressed nor released is judged by its delta alone, whatever the panel calls
    /// it.
    /// </summary>
    private static TouchPhase PhaseOf(TouchLocationState state, Vector2 delta) => state switch
    {
        TouchLocationState.Pressed => TouchPhase.Began,
        TouchLocationState.Released => TouchPhase.Ended,
        _ => delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved,
    };

    // A finger the panel stopped reporting without a release (the window lost it) is dropped quietly.
    private void ForgetLiftedFingers(TouchCollection fingers)
    {
        _gone.Clear();
        foreach (var id in _lastPositions.Keys)
        {
            bool present = false;
            // Fingers in the Invalid state count as present too, so their last position is kept.
            for (int i = 0; i < fingers.Count && !present; i++) present = fingers[i].Id == id;
            if (!present) _gone.Add(id);
        }
        foreach (var id in _gone) _lastPositions.Remove(id);
    }
}
