/*
 * Checks the keyboard translation from both ends: one test sweeps the framework's keys to see
 * which game keys they reach, the other pins single pairs, including two that give null.
 */
using Microsoft.Xna.Framework.Input;
using Varo.Desktop.Input;
using Varo.Engine.Input;

namespace Varo.Desktop.Tests;

public class KeyMapTests
{
    [Fact]
    public void EveryGameKeyHasAFrameworkKeyOfTheSameName()
    {
        var mapped = new HashSet<Key>();
        foreach (var key in Enum.GetValues<Keys>())
            if (KeyMap.ToGame(key) is { } game) mapped.Add(game);

        // Key.None needs no counterpart; a game key that nothing maps to is listed by the failure.
        var missing = Enum.GetValues<Key>().Where(k => k != Key.None && !mapped.Contains(k));
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData(Keys.A, Key.A)]
    [InlineData(Keys.D7, Key.D7)]
    [InlineData(Keys.Escape, Key.Escape)]
    [InlineData(Keys.LeftControl, Key.LeftControl)]
    [InlineData(Keys.F11, Key.F11)]
    [InlineData(Keys.OemPlus, null)]   // the game has no name for it
    [InlineData(Keys.None, null)]
    public void MapsByName(Keys framework, Key? game)
    {
        Assert.Equal(game, KeyMap.ToGame(framework));
    }
}
