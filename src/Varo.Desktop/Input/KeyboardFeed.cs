using Microsoft.Xna.Framework.Input;
using Varo.Engine.Input;

namespace Varo.Desktop.Input;

/// <summary>Presses and releases since the last frame, and the characters typed, into the game's input.</summary>
internal sealed class KeyboardFeed
{
    private readonly System.Text.StringBuilder _typed = new();
    private KeyboardState _previous;

    /// <summary>Called from the window's text event; control characters are keys, not text.</summary>
    public void OnTextInput(char character)
    {
        if (!char.IsControl(character)) _typed.Append(character);
    }

    /// <summary>Feeds this frame's changes; true when <paramref name="watch"/> went down (the host's own keys).</summary>
    public bool Feed(InputState input, KeyboardState now, Keys watch)
    {
        foreach (var (framework, game) in KeyMap.All)
        {
            bool down = now.IsKeyDown(framework);
            if (down == _previous.IsKeyDown(framework)) continue;
            if (down) input.KeyDown(game);
            else input.KeyUp(game);
        }
        if (_typed.Length > 0)
        {
            input.Type(_typed.ToString());
            _typed.Clear();
        }
        bool watched = now.IsKeyDown(watch) && !_previous.IsKeyDown(watch);
        _previous = now;
        return watched;
    }
}
