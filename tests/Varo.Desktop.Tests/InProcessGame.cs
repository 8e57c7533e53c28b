namespace Varo.Desktop.Tests;

/// <summary>Tests that run a game in this process share the game's statics (singletons, the wallet), so they
/// never run side by side.</summary>
[CollectionDefinition(Name)]
public sealed class InProcessGame
{
    public const string Name = "in-process game";
}
