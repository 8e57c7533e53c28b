/*
 * Checks how pointer input becomes clicks, hover events and button tints. A test builds a canvas,
 * often through OneButton, starts the scene, then sets the pointer and ticks, since input takes
 * effect in a frame. Ui's Press and Release each run one frame, and Tap is the two together.
 * Listeners append to a list captured by the test, so the assertions see which handlers ran, how
 * often and in what order.
 */
using System.Numerics;
using Varo.Engine.UI;

namespace Varo.Engine.Tests.UI;

public class ClickTests
{
    /// <summary>
    /// The centre of OneButton's button, which covers x 100 to 300 and y 100 to 200 with
    /// Ui.Button's default size of 200 by 100. Canvas units are pixels until a test resizes the
    /// screen.
    /// </summary>
    private static readonly Vector2 OnButton = new(200, 150);

    /// <summary>
    /// Returns the scene before Start, so a test can still add children, components or a new screen
    /// size. Each click adds "OkBtn" to Clicks.
    /// </summary>
    private static (Scene Scene, GameObject Canvas, Button Button, List<string> Clicks) OneButton()
    {
        var scene = TestScene.Create();
        var canvas = Ui.Canvas(scene);
        var clicks = new List<string>();
        var button = Ui.Button(canvas, "OkBtn", 100, 100, clicks: clicks);
        return (scene, canvas, button, clicks);
    }

    [Fact]
    public void TapClicksOnceAndTextOnTheButtonDoesNotBlockIt()
    {
        // The label is a child of the button and has no click handler, so the press has to count
        // for the button beneath it.
        var (scene, _, button, clicks) = OneButton();
        var caption = new GameObject("Label", button.Transform, rect: true);
        caption.RectTransform!.Stretch();
        caption.AddComponent<Label>().Text = "确定";
        scene.Start();

        scene.Tap(OnButton);

        Assert.Equal(["OkBtn"], clicks);
    }

    [Fact]
    public void ClickOnAChildGraphicReachesTheButtonAbove()
    {
        var (scene, _, button, clicks) = OneButton();
        // The icon is placed from the button's corner, so it covers 110 to 160 both ways on screen
        // and the tap at (120, 120) lands on it. It handles no clicks itself, which leaves the
        // button as the nearest ancestor that does.
        Ui.Panel(button.GameObject, "Icon", 10, 10, 50, 50);
        scene.Start();

        scene.Tap(new Vector2(120, 120));

        Assert.Equal(["OkBtn"], clicks);
    }

    /// <summary>
    /// The first four values switch off the button or something above it in the hierarchy; the last
    /// two leave it working but put another graphic over it.
    /// </summary>
    public enum Blocker { InactiveParent, NotInteractable, GroupNotInteractable, ComponentDisabled, CoveredBySibling, CoveredByLaterCanvas }

    [Theory]
    [InlineData(Blocker.InactiveParent)]
    [InlineData(Blocker.NotInteractable)]
    [InlineData(Blocker.GroupNotInteractable)]
    [InlineData(Blocker.ComponentDisabled)]
    [InlineData(Blocker.CoveredBySibling)]
    [InlineData(Blocker.CoveredByLaterCanvas)]
    public void ButtonThatCannotBeReachedDoesNotClick(Blocker blocker)
    {
        var scene = TestScene.Create();
        var canvas = Ui.Canvas(scene);
        // The panel fills the screen from the corner, so the button inside it still has its centre
        // at OnButton. It also gives the cases a parent to deactivate or to put a group on.
        var panel = Ui.Box(canvas, "Panel", 0, 0, 1080, 1920);
        var clicks = new List<string>();
        var button = Ui.Button(panel, "OkBtn", 100, 100, clicks: clicks);
        int refused = 0;
        button.OnRefused.AddListener(() => refused++);
        switch (blocker)
        {
            case Blocker.InactiveParent: panel.SetActive(false); break;
            case Blocker.NotInteractable: button.Interactable = false; break;
            case Blocker.GroupNotInteractable: panel.AddComponent<CanvasGroup>().Interactable = false; break;
            case Blocker.ComponentDisabled: button.Enabled = false; break;
            // Added after the button under the same parent, so it lies in front of it and takes
            // the press.
            case Blocker.CoveredBySibling: Ui.Panel(panel, "Cover", 0, 0, 1080, 1920); break;
            // Order 5 puts this canvas above the first one, whose order is 0.
            case Blocker.CoveredByLaterCanvas: Ui.Panel(Ui.Canvas(scene, "Dialog", order: 5), "Dim", 0, 0, 1080, 1920); break;
        }
        scene.Start();

        scene.Tap(OnButton);

        Assert.Empty(clicks);
        // Only a button the press reaches, greyed itself, reports the refused press (the game says why).
        Assert.Equal(blocker == Blocker.NotInteractable ? 1 : 0, refused);
    }

    [Fact]
    public void PressOnOneButtonAndReleaseOnAnotherClicksNeither()
    {
        var scene = TestScene.Create();
        var canvas = Ui.Canvas(scene);
        var clicks = new List<string>();
        // A covers x 0 to 200 and B 200 to 400, so they meet at x = 200 and the moves between 196
        // and 204 cross that edge in both directions.
        Ui.Button(canvas, "A", 0, 0, clicks: clicks);
        Ui.Button(canvas, "B", 200, 0, clicks: clicks);
        scene.Start();

        // Side by side and within the drag threshold, so only the change of button cancels the click.
        scene.Press(new Vector2(196, 50));
        scene.Release(new Vector2(204, 50));
        scene.Press(new Vector2(204, 50));
        scene.Release(new Vector2(196, 50));

        Assert.Empty(clicks);
    }

    [Theory]
    [InlineData(6f, true)]   // a finger's jitter
    [InlineData(9.5f, true)]
    [InlineData(30f, false)] // a slide on the button is not a tap
    public void MovementWhilePressedKeepsTheClickOnlyWithinTheThreshold(float travel, bool clicks)
    {
        var (scene, _, _, clickList) = OneButton();
        scene.Start();

        // Even the 30 pixel slide ends at x = 230, still on the button, so only the distance
        // travelled can cancel the click.
        scene.Drag(OnButton, OnButton + new Vector2(travel, 0), steps: 3);

        Assert.Equal(clicks ? 1 : 0, clickList.Count);
    }

    [Fact]
    public void ThresholdScalesWithTheWindowSoItIsTenReferencePixels()
    {
        var (scene, _, _, clicks) = OneButton();
        scene.Screen.Resize(540, 960); // half size: 10 reference pixels are 5 screen pixels
        scene.Start();

        // At half scale the button covers x 50 to 150 and y 50 to 100, so the drag starts at its
        // centre and stays on it. Its 7 screen pixels are 14 reference pixels, over the limit of
        // 10; a threshold counted in screen pixels would wrongly let the click through.
        scene.Drag(new Vector2(100, 75), new Vector2(107, 75), steps: 2);

        Assert.Empty(clicks);
    }

    [Fact]
    public void QuickSecondClickCountsAsADoubleClick()
    {
        var (scene, _, button, _) = OneButton();
        var counts = new List<int>();
        var trigger = button.GameObject.AddComponent<EventTrigger>();
        trigger.AddListener(EventTriggerType.PointerClick, e => counts.Add(e.ClickCount));
        scene.Start();

        // A tap lasts two frames of 1/60 s, so the second click follows the first by about 1/30 s
        // and counts 2. The second of idle frames after it makes the third tap count from 1 again.
        scene.Tap(OnButton);
        scene.Tap(OnButton);
        scene.Run(1f);
        scene.Tap(OnButton);

        Assert.Equal([1, 2, 1], counts);
    }

    [Fact]
    public void PressedTintMultipliesTheGraphicsColourWithoutChangingIt()
    {
        var (scene, _, button, _) = OneButton();
        var face = (Image)button.TargetGraphic!;
        face.Color = new Color(1f, 0.5f, 0.5f);
        button.Colors = ColorBlock.Default with { Pressed = new Color(0.5f, 0.5f, 0.5f) };
        scene.Start();

        scene.Press(OnButton);
        // Drawn while the pointer is still held. The button's image is the only graphic, so it is
        // command 0, and its colour is (1, 0.5, 0.5) times 0.5, or (0.5, 0.25, 0.25).
        var pressed = Ui.Draw(scene)[0].Color;
        scene.Release(OnButton);
        // The pointer leaves the button so that hovering cannot affect the next draw. A tick of
        // zero length handles the move without advancing time.
        scene.Input.SetPointer(new Vector2(900, 900), held: false);
        scene.Tick(0);
        var released = Ui.Draw(scene)[0].Color;
        // No tick follows, so the disabled tint has to show in the very next draw.
        button.Interactable = false;
        var disabled = Ui.Draw(scene)[0].Color;

        Assert.Equal(new Color(0.5f, 0.25f, 0.25f), pressed);
        Assert.Equal(new Color(1f, 0.5f, 0.5f), released);
        Assert.Equal(new Color(1f, 0.5f, 0.5f) * ColorBlock.Default.Disabled, disabled);
        Assert.Equal(new Color(1f, 0.5f, 0.5f), face.Color);
    }

    [Fact]
    public void EnterAndExitFollowTheHierarchySoMovingOntoAChildStaysInsideTheParent()
    {
        var scene = TestScene.Create();
        var canvas = Ui.Canvas(scene);
        var log = new List<string>();
        var card = Ui.Panel(canvas, "Card", 0, 0, 400, 400);
        var icon = Ui.Panel(card.GameObject, "Icon", 0, 0, 100, 100);
        // Both objects listen, so the log would show an "exit Card" if moving onto the icon
        // counted as leaving the card.
        foreach (var go in new[] { card.GameObject, icon.GameObject })
        {
            var trigger = go.AddComponent<EventTrigger>();
            trigger.AddListener(EventTriggerType.PointerEnter, _ => log.Add("enter " + go.Name));
            trigger.AddListener(EventTriggerType.PointerExit, _ => log.Add("exit " + go.Name));
        }
        scene.Start();

        // The points lie on the card alone, on the icon inside it, on the card alone again, and
        // outside both.
        foreach (var at in new[] { new Vector2(300, 300), new Vector2(50, 50), new Vector2(300, 300), new Vector2(800, 800) })
        {
            scene.Input.SetPointer(at, held: false);
            scene.Tick(0);
        }

        Assert.Equal(["enter Card", "enter Icon", "exit Icon", "exit Card"], log);
    }

    [Fact]
    public void EveryEnabledClickHandlerOnTheObjectGetsTheClickAndOnlyThatObject()
    {
        var (scene, canvas, button, clicks) = OneButton();
        // Added after the Button component, so "trigger" is expected after "OkBtn".
        button.GameObject.AddComponent<EventTrigger>().AddListener(EventTriggerType.PointerClick, _ => clicks.Add("trigger"));
        var switchedOff = button.GameObject.AddComponent<EventTrigger>();
        switchedOff.AddListener(EventTriggerType.PointerClick, _ => clicks.Add("disabled trigger"));
        switchedOff.Enabled = false;
        // The canvas is an ancestor of the button; its silence shows that a click stops at the
        // first object that handles it.
        canvas.AddComponent<EventTrigger>().AddListener(EventTriggerType.PointerClick, _ => clicks.Add("canvas"));
        scene.Start();

        scene.Tap(OnButton);

        Assert.Equal(["OkBtn", "trigger"], clicks);
    }

    [Fact]
    public void ListenerThatHidesItsOwnButtonStopsFurtherClicks()
    {
        var (scene, _, button, clicks) = OneButton();
        // Runs after the listener that records the click, so the first tap is logged before the
        // button disappears.
        button.OnClick.AddListener(() => button.GameObject.SetActive(false));
        scene.Start();

        scene.Tap(OnButton);
        scene.Tap(OnButton);

        Assert.Equal(["OkBtn"], clicks);
        // The button was the only graphic, so with it hidden nothing lies under the pointer.
        Assert.False(scene.Events.IsPointerOverUI);
    }
}
