using Varo.Engine;
using Varo.Game.Scenes;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Scenes;

/// <summary>A builder marks the parts the code finds by position; a part built out of order stops the build rather
/// than being moved into place behind the builder's back.</summary>
public class BuildOrderTests
{
    [Fact]
    public void APartInItsPlacePassesAndOneOutOfItStopsTheBuildWithoutMoving()
    {
        using var game = TestGame.Create();
        var parent = new GameObject(game.Scene, "Parent");
        new GameObject("First", parent.Transform);
        var second = new GameObject("Second", parent.Transform).Transform;

        Assert.Same(second, second.At(1));
        var fault = Assert.Throws<InvalidOperationException>(() => second.At(0));
        Assert.Contains("'Second' is built as child 1 of 'Parent'", fault.Message);
        Assert.Equal(1, second.SiblingIndex);
    }
}
