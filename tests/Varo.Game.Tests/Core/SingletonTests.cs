/*
 * Fixes the lifetime rules of the two singleton bases. MonoSingletonManager follows scene
 * components: Instance is null until one becomes active in the scene, a newer one replaces it, and
 * destruction does not clear it. BaseManager makes its object on the first use of Instance and
 * keeps it. Private probe classes exercise both, and the game's own managers are checked across a
 * restart.
 */
using Varo.Engine;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Core;

public class SingletonTests
{
    private sealed class ProbeManager : MonoSingletonManager<ProbeManager>;

    private sealed class ProbeService : BaseManager<ProbeService>
    {
        /// <summary>
        /// Static, so the count can outlive a test; the check compares it with an earlier reading
        /// instead of with 1.
        /// </summary>
        public static int Made;
        public ProbeService() => Made++;
    }

    [Fact]
    public void ASceneSingletonIsNoneUntilCreatedAndTheLaterInstanceWins()
    {
        using var game = TestGame.Create();
        var canvas = game.Scene.Find("UICanvas")!.Transform;
        var first = new GameObject("First", null);
        var firstManager = first.AddComponent<ProbeManager>();
        // Switched off before it joins the canvas, so the component is in the scene but has not
        // become Instance.
        first.SetActive(false);
        first.Transform.SetParent(canvas);

        game.Session.Tick(0.02f);
        Assert.Null(ProbeManager.Instance); // never searches the scene

        first.SetActive(true);
        Assert.Same(firstManager, ProbeManager.Instance);
        var second = new GameObject("Second", canvas).AddComponent<ProbeManager>();
        Assert.Same(second, ProbeManager.Instance);

        game.Scene.Destroy(second.GameObject);
        game.Session.Tick(0.02f);
        Assert.Same(second, ProbeManager.Instance); // not cleared: callers see a destroyed one
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void TheGamesManagersBelongToTheRunningGameAlsoAfterARestart()
    {
        using var game = TestGame.Create();
        var oldAudio = AudioManager.Instance;
        game.Restart();

        Assert.NotSame(oldAudio, AudioManager.Instance);
        Assert.Same(game.Scene, AudioManager.Instance!.Scene);
        Assert.Same(game.Scene, MiniToolsUIManager.Instance!.Scene);
        Assert.False(MiniToolsUIManager.Instance.IsDestroyed);
    }

    [Fact]
    public void APlainSingletonIsMadeOnceOnFirstUse()
    {
        using var game = TestGame.Create();
        int before = ProbeService.Made;

        var first = ProbeService.Instance;

        Assert.Same(first, ProbeService.Instance);
        Assert.Equal(before + 1, ProbeService.Made);
    }
}
