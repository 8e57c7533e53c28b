using Microsoft.Xna.Framework.Input;
using Varo.Desktop.Hosting;
using Varo.Engine.Input;
using Vector2 = System.Numerics.Vector2;

namespace Varo.Desktop.Input;

/// <summary>The mouse as the game's primary pointer: left button, position in game-view pixels, wheel notches.
/// The position comes from the window's cursor (see <see cref="WindowCursor"/>), not from the framework's mouse
/// state, whose position can stand still while the button is held. A press the window reported but the sampled
/// state missed (press and release between two frames) is held for one frame, so the game still sees the click.</summary>
internal sealed class PointerFeed
{
    public const float WheelUnitsPerNotch = 120;

    private int _lastWheel;
    private bool _started;
    private bool _fedHeld;

    public bool Held { get; private set; }

    /// <summary>Feeds the mouse's button and wheel and the <paramref name="cursor"/> position (window units);
    /// <paramref name="pixelScale"/> turns window units into back-buffer pixels; <paramref name="presses"/> are the
    /// left-button presses the window reported since the last frame.</summary>
    public void Feed(InputState input, MouseState mouse, Vector2 cursor, Letterbox view, float pixelScale, int presses = 0)
    {
        if (!_started) _lastWheel = mouse.ScrollWheelValue;
        _started = true;
        Held = mouse.LeftButton == ButtonState.Pressed;
        // Released both at the last frame and now, yet pressed in between: a click too quick for the samples.
        bool missedClick = !Held && !_fedHeld && presses > 0;
        _fedHeld = Held || missedClick;
        input.SetPointer(view.ToGameView(cursor * pixelScale), _fedHeld);
        int wheel = mouse.ScrollWheelValue - _lastWheel;
        _lastWheel = mouse.ScrollWheelValue;
        if (wheel != 0) input.AddScroll(wheel / WheelUnitsPerNotch);
    }

    /// <summary>Lets go when the window loses focus mid-press, so no drag stays stuck on.</summary>
    public void Release(InputState input)
    {
        if (!_fedHeld) return;
        Held = _fedHeld = false;
        input.SetPointer(input.PointerPosition, held: false);
    }
}
