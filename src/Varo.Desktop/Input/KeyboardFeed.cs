using System.Text;
using Microsoft.Xna.Framework.Input;
using Varo.Engine.Input;

namespace Varo.Desktop.Input;

/// <summary>
/// Key presses and releases, in the order the window reported them, and the characters typed, into the game's
/// input. The keys come from the window's key events rather than from a look at the keyboard once a frame: a tap
/// whose press and release both fell between two looks was lost, and the frames around a fullscreen switch are
/// long enough for that to happen to a normal tap.
/// </summary>
internal sealed class KeyboardFeed
{
    private readonly StringBuilder _typed = new();
    private readonly List<(Keys Key, bool Down)> _events = new();
    private readonly HashSet<Keys> _held = new();

    public void OnKeyDown(Keys key) => _events.Add((key, true));

    public void OnKeyUp(Keys key) => _events.Add((key, false));

    /// <summary>Called from the window's text event; control characters are keys, not text.</summary>
    public void OnTextInput(char character)
    {
        if (!char.IsControl(character)) _typed.Append(character);
    }

    /// <summary>Feeds what happened since the last frame; returns how often <paramref name="watch"/> (a key of the
    /// host's own) was pressed. A held key's repeats are not presses.</summary>
    public int Feed(InputState input, Keys watch)
    {
        int watched = 0;
        foreach (var (key, down) in _events)
        {
            if (down ? !_held.Add(key) : !_held.Remove(key)) continue;
            if (down && key == watch) watched++;
            if (KeyMap.ToGame(key) is not { } game) continue;
            if (down) input.KeyDown(game);
            else input.KeyUp(game);
        }
        _events.Clear();
        if (_typed.Length > 0)
        {
            input.Type(_typed.ToString());
            _typed.Clear();
        }
        return watched;
    }

    /// <summary>Lets go of every held key: a window that lost the focus hears no more releases.</summary>
    public void ReleaseAll(InputState input)
    {
        _events.Clear();
        foreach (var key in _held)
            if (KeyMap.ToGame(key) is { } game) input.KeyUp(game);
        _held.Clear();
    }
}
