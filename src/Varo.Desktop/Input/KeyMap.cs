using Microsoft.Xna.Framework.Input;
using Varo.Engine.Input;

namespace Varo.Desktop.Input;

/// <summary>The framework's keys to the game's, by name; keys the game has no name for are left out.</summary>
internal static class KeyMap
{
    private static readonly (Keys Framework, Key Game)[] Pairs = Build();

    /// <summary>Every key the game knows, with its framework counterpart.</summary>
    public static ReadOnlySpan<(Keys Framework, Key Game)> All => Pairs;

    public static Key? ToGame(Keys key) => Enum.TryParse<Key>(key.ToString(), out var game) && game != Key.None ? game : null;

    private static (Keys, Key)[] Build()
    {
        var pairs = new List<(Keys, Key)>();
        foreach (var key in Enum.GetValues<Keys>())
            if (ToGame(key) is { } game) pairs.Add((key, game));
        return pairs.ToArray();
    }
}
