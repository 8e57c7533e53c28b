using Microsoft.Xna.Framework.Input;
using Varo.Desktop.Hosting;
using Varo.Engine.Input;
using Vector2 = System.Numerics.Vector2;

namespace Varo.Desktop.Input;

/// <summary>The mouse as the game's primary pointer: left button, position in game-view pixels, wheel notches.
/// The position comes from the window's cursor (see <see cref="WindowCursor"/>), not from the framework's mouse
/// state, whose position can stand still while the button is held.</summary>
internal sealed class PointerFeed
{
    public const float WheelUnitsPerNotch = 120;

    private int _lastWheel;
    private bool _started;

    public bool Held { get; private set; }

    /// <summary>Feeds the mouse's button and wheel and the <paramref name="cursor"/> position (window units);
    /// <paramref name="pixelScale"/> turns window units into back-buffer pixels.</summary>
    public void Feed(InputState input, MouseState mouse, Vector2 cursor, Letterbox view, float pixelScale)
    {
        if (!_started) _lastWheel = mouse.ScrollWheelValue;
        _started = true;
        Held = mouse.LeftButton == ButtonState.Pressed;
        input.SetPointer(view.ToGameView(cursor * pixelScale), Held);
        int wheel = mouse.ScrollWheelValue - _lastWheel;
        _lastWheel = mouse.ScrollWheelValue;
        if (wheel != 0) input.AddScroll(wheel / WheelUnitsPerNotch);
    }

    /// <summary>Lets go when the window loses focus mid-press, so no drag stays stuck on.</summary>
    public void Release(InputState input)
    {
        if (!Held) return;
        Held = false;
        input.SetPointer(input.PointerPosition, held: false);
    }
}
