/*
 * Shows how MonoManager passes frames on to plain listeners and runs coroutines on their behalf.
 * Listeners are called once per entry and tick, in the order added, and routines are owned by a
 * single MonoController object in the scene.
 */
using System.Collections;
using System.Text;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Core;

public class UpdateHubTests
{
    /// <summary>
    /// For +A +B +A -A the entries are A, B, A; dropping the last A leaves AB, where dropping the
    /// first would leave BA.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("+A", "A")]
    [InlineData("+A +A", "AA")]
    [InlineData("+A +A -A", "A")]
    [InlineData("-A", "")]
    [InlineData("+A -B", "A")]
    [InlineData("+A +B +A -A", "AB")] // the last matching entry goes
    [InlineData("+A +B -A +A", "BA")]
    public void EachFrameRunsTheListenersInTheOrderAdded(string changes, string oneFrame)
    {
        using var game = TestGame.Create();
        var calls = new StringBuilder();
        // One delegate per letter is kept and reused, so removal is given the same delegate that
        // was added.
        var listeners = new Dictionary<char, Action> { ['A'] = () => calls.Append('A'), ['B'] = () => calls.Append('B') };
        foreach (var change in changes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (change[0] == '+') MonoManager.Instance.AddUpdateListerner(listeners[change[1]]);
            else MonoManager.Instance.ReomveUpdateListerner(listeners[change[1]]);
        }

        game.Session.Tick(0.02f);
        game.Session.Tick(0.02f);

        Assert.Equal(oneFrame + oneFrame, calls.ToString());
    }

    [Fact]
    public void TheHubRunsRoutinesOnItsOwnSceneObject()
    {
        using var game = TestGame.Create();
        var hub = MonoManager.Instance;
        Assert.Same(hub, MonoManager.Instance);
        int steps = 0;

        var routine = hub.StartRoutine(Count());

        Assert.Equal(1, steps); // the first step runs inside the call
        // About five frames of 0.02 s, more than enough for the two steps left after the yields.
        game.Session.Run(0.1f, 0.02f);
        Assert.Equal(3, steps);
        Assert.True(routine.IsDone);
        Assert.Same(hub.monoController, routine.Owner);
        Assert.Single(game.Scene.Roots, r => r.Name == "MonoController");
        Assert.Same(hub.monoController, game.Session.Find("MonoController")!.GetComponent<MonoController>());

        IEnumerator Count()
        {
            steps++;
            yield return null;
            steps++;
            yield return null;
            steps++;
        }
    }
}
