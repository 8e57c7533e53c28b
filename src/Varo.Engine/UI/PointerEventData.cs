using System.Numerics;

namespace Varo.Engine.UI;

/// <summary>
/// The pointer as a handler sees it. The event system owns one and refills it every frame, so a handler must
/// copy what it wants to keep rather than hold on to the object. Positions are screen pixels, origin bottom-left.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; set; }
    public Vector2 PressPosition { get; set; }

    /// <summary>What the pointer is over (the hit graphic's object).</summary>
    public GameObject? PointerEnter { get; set; }

    /// <summary>The object that took the press: its press handler, else its click handler.</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>The object that drags (or would, once the pointer moves far enough).</summary>
    public GameObject? PointerDrag { get; set; }
    public bool Dragging { get; set; }

    /// <summary>Clicks in quick succession on the same element (2 for a double click).</summary>
    public int ClickCount { get; set; }

    /// <summary>Wheel notches this frame, positive away from the player.</summary>
    public float ScrollDelta { get; set; }

    /// <summary>Set by a handler that consumed the event; cleared before each one is sent.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void ClearUsed() => Used = false;
}
