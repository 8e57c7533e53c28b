using Microsoft.Xna.Framework.Input;
using Varo.Engine.Input;

namespace Varo.Desktop.Input;

/// <summary>The framework's keys to the game's, by name; keys the game has no name for are left out.</summary>
internal static class KeyMap
{
    private static readonly Dictionary<Keys, Key> ByFrameworkKey = Build();

    public static Key? ToGame(Keys key) => ByFrameworkKey.TryGetValue(key, out var game) ? game : null;

    private static Dictionary<Keys, Key> Build()
    {
        var map = new Dictionary<Keys, Key>();
        foreach (var key in Enum.GetValues<Keys>())
            if (Enum.TryParse<Key>(key.ToString(), out var game) && game != Key.None) map[key] = game;
        return map;
    }
}
