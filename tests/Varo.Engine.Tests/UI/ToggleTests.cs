/*
 * These tests tap Toggles, alone and in a ToggleGroup, and check their state, their check mark and
 * the order of their notifications. MakeToggle builds a 100 × 100 toggle at the given x and writes
 * "name on" or "name off" to a log the test passes in; toggles sharing one log show which of them
 * changed first. Settings are made before the scene starts, and taps come after.
 */
using System.Numerics;
using Varo.Engine.UI;

namespace Varo.Engine.Tests.UI;

public class ToggleTests
{
    private static Toggle MakeToggle(GameObject canvas, string name, float x, List<string> log, ToggleGroup? group = null)
    {
        var go = Ui.Box(canvas, name, x, 0, 100, 100);
        go.AddComponent<Image>();
        var toggle = go.AddComponent<Toggle>();
        toggle.Graphic = Ui.Panel(go, "Checkmark", 20, 20, 60, 60);
        toggle.Group = group;
        toggle.OnValueChanged.AddListener(on => log.Add($"{name} {(on ? "on" : "off")}"));
        return toggle;
    }

    [Fact]
    public void TapFlipsTheToggleAndItsCheckMark()
    {
        var scene = TestScene.Create();
        var log = new List<string>();
        var music = MakeToggle(Ui.Canvas(scene), "MusicToggle", 0, log);
        scene.Start();
        // Start alone must hide the check mark of a toggle that is off, before any tap.
        Assert.False(music.Graphic!.Enabled);

        scene.Tap(new Vector2(50, 50));
        // Kept now because the second tap hides the mark again before the checks run.
        bool checkShown = music.Graphic.Enabled;
        scene.Tap(new Vector2(50, 50));

        Assert.True(checkShown);
        Assert.False(music.IsOn);
        Assert.False(music.Graphic.Enabled);
        Assert.Equal(["MusicToggle on", "MusicToggle off"], log);
    }

    [Theory]
    [InlineData(false, true)] // a tab bar: the chosen tab stays chosen
    [InlineData(true, false)]
    public void GroupKeepsOneOnAndMayAllowNone(bool allowSwitchOff, bool secondStaysOn)
    {
        var scene = TestScene.Create();
        var canvas = Ui.Canvas(scene);
        var group = canvas.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var log = new List<string>();
        var first = MakeToggle(canvas, "Tab1", 0, log, group);
        var second = MakeToggle(canvas, "Tab2", 200, log, group);
        // Set before Start and still announced, which is why the log begins with "Tab1 on".
        first.IsOn = true;
        scene.Start();

        // x = 250 lies in the second toggle, which covers 200..300. The first tap moves the choice
        // there; the second taps the toggle already on, and only AllowSwitchOff decides whether it
        // goes off.
        scene.Tap(new Vector2(250, 50));
        bool movedOver = second.IsOn && !first.IsOn;
        scene.Tap(new Vector2(250, 50));

        Assert.True(movedOver);
        Assert.Equal(secondStaysOn, second.IsOn);
        Assert.False(first.IsOn);
        // The old tab reports off before the new one reports on. When the second tap is refused it
        // must leave no entry, so "Tab2 off" is expected only if switching off is allowed.
        Assert.Equal(["Tab1 on", "Tab1 off", "Tab2 on", .. secondStaysOn ? Array.Empty<string>() : ["Tab2 off"]], log);
    }

    [Fact]
    public void NonInteractableToggleIgnoresTaps()
    {
        var scene = TestScene.Create();
        var log = new List<string>();
        var toggle = MakeToggle(Ui.Canvas(scene), "SoundToggle", 0, log);
        toggle.Interactable = false;
        scene.Start();

        scene.Tap(new Vector2(50, 50));

        Assert.False(toggle.IsOn);
        Assert.Empty(log);
    }
}
