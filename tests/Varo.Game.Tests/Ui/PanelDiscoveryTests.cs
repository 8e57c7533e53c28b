/*
 * Checks how a panel finds its controls and reports their events. Each test builds a panel away
 * from the scene and then attaches it; attaching an active panel runs its creation step, which
 * lists the controls by object name and wires them. What is built before attaching is therefore
 * known to the panel, and what comes later is not. Clicks go through the game session, and the
 * probe panel's Reports keeps what it heard, in order.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.UI;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Ui;

public class PanelDiscoveryTests
{
    [Fact]
    public void AControlsNameListsItsKindsInDiscoveryOrderAndGetUIControlPicksByKind()
    {
        using var game = TestGame.Create();
        var builder = new PanelBuilder();
        // The image is added before the button, yet buttons are discovered first.
        var close = builder.Child("CloseBtn", new Vector2(-300, 0));
        var button = close.AddComponent<Button>();
        var image = close.GetComponent<Image>()!;
        // A second CloseBtn deeper down, with only an image, shares the list with the first one.
        var nested = builder.Child("CloseBtn", new Vector2(300, 0), builder.Child("Row", new Vector2(0, -300)).Transform);
        var title = new GameObject("Title", builder.Root.Transform, rect: true).AddComponent<Label>();
        var panel = builder.AttachTo(game.Scene);

        // Kind comes before place in the tree: the button leads, then the images of both objects.
        // Asking for an image gives the first of the two.
        Assert.Equal(new Component[] { button, image, nested.GetComponent<Image>()! }, panel.Controls("CloseBtn"));
        Assert.Same(image, panel.Control<Image>("CloseBtn"));
        Assert.Same(button, panel.Control<Button>("CloseBtn"));
        Assert.Same(title, panel.Control<Label>("Title"));
        // Null both for a known name without that kind and for an unknown name.
        Assert.Null(panel.Control<Label>("CloseBtn"));
        Assert.Null(panel.Control<Image>("NoSuchBtn"));
    }

    [Fact]
    public void ButtonsReportTheirObjectsNameAtCreationEvenSharedOrRenamed()
    {
        using var game = TestGame.Create();
        var builder = new PanelBuilder();
        builder.Button("GetBtn", Vector2.Zero, builder.Child("Row1", new Vector2(0, 200)).Transform);
        builder.Button("GetBtn", Vector2.Zero, builder.Child("Row2", new Vector2(0, -200)).Transform);
        var close = builder.Button("CloseBtn", new Vector2(300, 600));
        var panel = builder.AttachTo(game.Scene);
        // Renamed after wiring: the click path needs the new name, while the report still gives
        // the name read at creation.
        close.GameObject.Name = "ShutBtn";

        Assert.True(game.Session.Click("ProbePanel/Row1/GetBtn"));
        Assert.True(game.Session.Click("ProbePanel/Row2/GetBtn"));
        Assert.True(game.Session.Click("ProbePanel/ShutBtn"));

        Assert.Equal(["click GetBtn", "click GetBtn", "click CloseBtn"], panel.Reports);
    }

    [Fact]
    public void AButtonOnAnInactiveChildReportsOnceTheChildIsShown()
    {
        using var game = TestGame.Create();
        var builder = new PanelBuilder();
        var row = builder.Child("Row", new Vector2(0, 300));
        builder.Button("LateBtn", Vector2.Zero, row.Transform);
        // Hidden before the panel is attached, so creation meets the button while it is inactive.
        row.SetActive(false);
        var panel = builder.AttachTo(game.Scene);

        Assert.False(game.Session.Click("ProbePanel/Row/LateBtn"));
        // Only the row is shown, not the panel again, so the button must have been wired while
        // hidden.
        row.SetActive(true);
        Assert.True(game.Session.Click("ProbePanel/Row/LateBtn"));

        Assert.Equal(["click LateBtn"], panel.Reports);
    }

    [Fact]
    public void APanelInactiveAtFirstIsDiscoveredWhenFirstShownAndOnlyOnce()
    {
        using var game = TestGame.Create();
        var builder = new PanelBuilder();
        builder.Button("CloseBtn", new Vector2(0, 300));
        builder.Root.SetActive(false);
        var panel = builder.AttachTo(game.Scene);

        // Attached while inactive, the panel hasn't run its creation step and knows no controls
        // yet.
        Assert.Null(panel.Control<Button>("CloseBtn"));
        panel.ShowMe();
        panel.HideMe();
        panel.ShowMe();
        Assert.NotNull(panel.Control<Button>("CloseBtn"));
        Assert.Single(panel.Controls("CloseBtn").OfType<Button>());

        Assert.True(game.Session.Click("ProbePanel/CloseBtn"));
        Assert.Equal(["click CloseBtn"], panel.Reports); // wired once, however often shown
    }

    [Fact]
    public void ControlsAddedAfterCreationAreNeitherListedNorWired()
    {
        using var game = TestGame.Create();
        var builder = new PanelBuilder();
        var panel = builder.AttachTo(game.Scene);
        builder.Button("NewBtn", new Vector2(0, 300));

        // The click does land on the button, so the empty reports mean it wasn't wired, not that
        // it was missed.
        Assert.True(game.Session.Click("ProbePanel/NewBtn"));
        Assert.Empty(panel.Controls("NewBtn"));
        Assert.Empty(panel.Reports);
    }

    [Fact]
    public void TogglesAndInputFieldsReportChangesAndSelectionByName()
    {
        using var game = TestGame.Create();
        var builder = new PanelBuilder();
        var sound = builder.Child("SoundToggle", new Vector2(-300, 300)).AddComponent<Toggle>();
        var input = builder.Child("NameInput", new Vector2(300, 300)).AddComponent<InputField>();
        // Set before attaching, so it makes no report but is the text that the later selection
        // report carries.
        input.SetTextWithoutNotify("Ann");
        var panel = builder.AttachTo(game.Scene);

        Assert.True(game.Session.Click("ProbePanel/SoundToggle"));
        // A change made in code is reported just like the click that turned the toggle on.
        sound.IsOn = false;
        Assert.True(game.Session.Click("ProbePanel/NameInput"));
        input.Text = "Bo";

        Assert.Equal(["toggle SoundToggle True", "toggle SoundToggle False", "select NameInput Ann", "text NameInput Bo"], panel.Reports);
    }
}
