/*
 * Checks how MiniToolsUIManager finds panels and attaches event listeners. Lookups go by name,
 * with the class name used when none is given. Some tests ask the game's own manager through
 * Instance; those on odd or duplicate names build a second manager over a canvas of their own, so
 * the game's panels stay out of it.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.UI;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Ui;

public class PanelManagerTests
{
    [Fact]
    public void PanelsAreFoundByClassActiveOrNotAndAlwaysTheSameObject()
    {
        using var game = TestGame.Create();
        var manager = MiniToolsUIManager.Instance!;

        var service = manager.GetPanel<PropertyServicePanel>();
        Assert.NotNull(service);
        Assert.False(service.GameObject.ActiveSelf);
        Assert.Same(service, manager.GetPanel<PropertyServicePanel>());
        Assert.Same(game.Session.Find("UICanvas/MainPanel")!.GetComponent<MainPanel>(), manager.GetPanel<MainPanel>());
        Assert.Same(manager.GetPanel<MainPanel>(), manager.GetPanel<MainPanel>());
        Assert.Null(manager.GetPanel<MainPanel>("PropertyServicePanel")); // registered, but not that kind
    }

    /// <summary>
    /// A lookup by class alone that finds nothing must both log and throw, so that the caller never
    /// goes on with a null panel.
    /// </summary>
    [Fact]
    public void APanelThatIsNotThereIsAnErrorLineNamingItAndAThrowNotANone()
    {
        using var game = TestGame.Create();

        var fault = Assert.Throws<InvalidOperationException>(() => MiniToolsUIManager.Instance!.GetPanel<ProbePanel>());

        Assert.Contains("ProbePanel", fault.Message);
        Assert.Contains(game.Session.Log.Lines, l => l.StartsWith("error:") && l.Contains("'ProbePanel'"));
    }

    [Fact]
    public void APanelNamedOtherThanItsClassIsFoundOnlyByThatName()
    {
        using var game = TestGame.Create();
        var (manager, panels) = CollectUnderOwnCanvas(game.Scene, "Dialog");

        // The panel's object is called Dialog, so the default key, the class name ProbePanel, does
        // not match it.
        Assert.Throws<InvalidOperationException>(() => manager.GetPanel<ProbePanel>());
        Assert.Same(panels[0], manager.GetPanel<ProbePanel>("Dialog"));
    }

    /// <summary>
    /// Collection runs in child order and ends at the second ProbePanel: the first stays
    /// registered, and AfterPanel is never reached. Asked for by an explicit name, a missing panel
    /// comes back as null here and does not throw.
    /// </summary>
    [Fact]
    public void ADuplicatePanelNameStopsTheCollectionWithAnErrorLine()
    {
        using var game = TestGame.Create();
        var (manager, panels) = CollectUnderOwnCanvas(game.Scene, "ProbePanel", "ProbePanel", "AfterPanel");

        Assert.Same(panels[0], manager.GetPanel<ProbePanel>());
        Assert.Null(manager.GetPanel<ProbePanel>("AfterPanel"));
        Assert.Contains(game.Session.Log.Lines, l => l.StartsWith("error:") && l.Contains("ProbePanel"));
    }

    [Fact]
    public void CustomListenersAddEntriesAndNeverReplaceOne()
    {
        using var game = TestGame.Create();
        var builder = new PanelBuilder();
        var hold = builder.Child("HoldBtn", new Vector2(0, 300)).GetComponent<Image>()!;
        builder.AttachTo(game.Scene);
        var heard = new List<string>();

        MiniToolsUIManager.AddCustomEventListener(hold, EventTriggerType.PointerClick, _ => heard.Add("first"));
        MiniToolsUIManager.AddCustomEventListener(hold, EventTriggerType.PointerClick, _ => heard.Add("second"));
        MiniToolsUIManager.AddCustomEventListener(hold, EventTriggerType.PointerDown, _ => heard.Add("down"));

        // Three calls on one image must share a single EventTrigger, with entries kept in the
        // order they were added, even two for the same event.
        var trigger = Assert.Single(hold.GameObject.GetComponents<EventTrigger>());
        Assert.Equal([EventTriggerType.PointerClick, EventTriggerType.PointerClick, EventTriggerType.PointerDown],
            trigger.Triggers.Select(t => t.EventId));
        Assert.True(game.Session.Click("ProbePanel/HoldBtn"));
        // The press comes before the click, so "down" is heard first although it was added last.
        Assert.Equal(["down", "first", "second"], heard);
    }

    /// <summary>A second manager over a canvas of its own, holding probe panels under the given names.</summary>
    private static (MiniToolsUIManager, ProbePanel[]) CollectUnderOwnCanvas(Scene scene, params string[] names)
    {
        // Made without a parent, so the manager's creation step waits until the canvas is put into
        // the scene. By then its canvas field is set and the panels exist; parenting it earlier
        // would let it collect too soon.
        var canvas = new GameObject("ProbeCanvas", null, rect: true);
        var manager = canvas.AddComponent<MiniToolsUIManager>();
        manager.canvas = canvas.Transform;
        // ToArray creates the panels now; a lazy query would not have made them before the canvas
        // is attached.
        var panels = names.Select(n => new GameObject(n, canvas.Transform, rect: true).AddComponent<ProbePanel>()).ToArray();
        canvas.Transform.SetParent(scene.Find("UICanvas")!.Transform, worldPositionStays: false);
        return (manager, panels);
    }
}
