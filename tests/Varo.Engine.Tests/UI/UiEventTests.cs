/*
 * Checks how UiEvent keeps and calls its listeners, above all when the list changes or a listener
 * throws during Invoke. The listeners write to captured variables, and the tests compare these
 * with the order and counts expected.
 */
using Varo.Engine.UI;

namespace Varo.Engine.Tests.UI;

public class UiEventTests
{
    [Fact]
    public void ListenersRunInOrderAddedAndRemoveByTheSameMethod()
    {
        var log = new List<string>();
        var click = new UiEvent();
        void First() => log.Add("first");
        click.AddListener(First);
        click.AddListener(() => log.Add("second"));

        int counted = click.ListenerCount;
        click.Invoke();
        // Naming the method again makes a delegate equal to the one added, as it has the same
        // method and target, so removal must compare by equality.
        click.RemoveListener(First);
        int afterRemove = click.ListenerCount;
        click.Invoke();
        click.RemoveAllListeners();
        click.Invoke();

        Assert.Equal(["first", "second", "second"], log);
        Assert.Equal((2, 1, 0), (counted, afterRemove, click.ListenerCount));
    }

    [Fact]
    public void AListenerRemovedWhileTheEventRunsNoLongerCounts()
    {
        var click = new UiEvent();
        int seen = -1;
        Action? once = null;
        // The variable is declared beforehand so that the lambda can remove itself. It reads the
        // count in mid-Invoke, where only the empty listener is left.
        once = () => { click.RemoveListener(once!); seen = click.ListenerCount; };
        click.AddListener(once);
        click.AddListener(() => { });

        click.Invoke();

        Assert.Equal((1, 1), (seen, click.ListenerCount));
    }

    [Fact]
    public void ListenerMayRemoveItselfOrOthersWhileTheEventRuns()
    {
        var log = new List<string>();
        var click = new UiEvent<int>();
        Action<int>? once = null, later = null;
        once = n => { log.Add($"once {n}"); click.RemoveListener(once!); };
        later = n => log.Add($"later {n}");
        click.AddListener(once);
        click.AddListener(n => { log.Add($"remover {n}"); click.RemoveListener(later); });
        click.AddListener(later);
        // In Invoke(1), "later" is removed before its turn and so never runs, while the listener
        // added here waits for Invoke(2). The test for 1 stops a second copy being added.
        click.AddListener(n => { if (n == 1) click.AddListener(m => log.Add($"added {m}")); });

        click.Invoke(1);
        click.Invoke(2);

        Assert.Equal(["once 1", "remover 1", "remover 2", "added 2"], log);
    }

    [Fact]
    public void ListenerThatThrowsLeavesTheEventUsable()
    {
        var click = new UiEvent();
        int calls = 0;
        Action failing = () => throw new InvalidOperationException("broken panel");
        click.AddListener(failing);
        click.AddListener(() => calls++);

        // The exception reaches the caller before the counting listener runs, so the single call
        // counted comes from the second Invoke.
        Assert.Throws<InvalidOperationException>(click.Invoke);
        click.RemoveListener(failing);
        click.Invoke();

        Assert.Equal(1, calls);
    }
}
