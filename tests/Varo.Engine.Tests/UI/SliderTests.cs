/*
 * These tests press, drag and assign a Slider, then check its value, the anchors of its fill and
 * handle, and the notifications it sent. MakeSlider builds the slider and returns a list that
 * collects each value passed to OnValueChanged, so a test can tell a change that was announced
 * from a silent one. It does not start the scene: a test first sets limits or flags, then calls
 * Start, then sends input. The track runs from x = 100 to 900, so a pointer at x stands for (x -
 * 100) / 800 of the range.
 */
using System.Numerics;
using Varo.Engine.UI;

namespace Varo.Engine.Tests.UI;

public class SliderTests
{
    /// <summary>An 800-wide slider at x = 100..900 with a fill and a handle.</summary>
    private static (Scene Scene, Slider Slider, List<float> Values) MakeSlider(GameObject? parent = null, Scene? scene = null)
    {
        // With no arguments a new scene and canvas are made. A caller that passes a parent must
        // pass that parent's scene as well, or the returned scene would not be the one holding the
        // slider.
        scene ??= TestScene.Create();
        parent ??= Ui.Canvas(scene);
        var go = Ui.Box(parent, "VolumeSlider", 100, 100, 800, 40);
        go.AddComponent<Image>();
        var fill = new GameObject("Fill", go.Transform, rect: true).RectTransform!;
        // With no size of its own the fill covers exactly the area between its anchors, so the
        // slider can size it by moving AnchorMax alone.
        fill.SizeDelta = Vector2.Zero;
        fill.GameObject.AddComponent<Image>();
        var handle = new GameObject("Handle", go.Transform, rect: true).RectTransform!;
        handle.SizeDelta = new Vector2(40, 0);
        handle.GameObject.AddComponent<Image>();
        var slider = go.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        return (scene, slider, values);
    }

    [Fact]
    public void PressAndDragSetTheValueAndLayOutFillAndHandle()
    {
        var (scene, slider, values) = MakeSlider();
        scene.Start();

        // (300 - 100) / 800 = 0.25: the press alone must set the value, before any movement. The
        // drag then ends at (700 - 100) / 800 = 0.75, and its 10 pixels of upward drift must not
        // matter.
        scene.Press(new Vector2(300, 120));
        float pressed = slider.Value;
        scene.Drag(new Vector2(300, 120), new Vector2(700, 130), steps: 4);

        Assert.Equal(0.25f, pressed, 4);
        Assert.Equal(0.75f, slider.Value, 4);
        Assert.Equal(new Vector2(0.75f, 1), slider.FillRect!.AnchorMax);
        Assert.Equal(0.75f, slider.HandleRect!.AnchorMin.X, 4);
        Assert.Equal(0.75f, values[^1], 4);
    }

    [Fact]
    public void WholeNumbersRoundAndDraggingPastTheEndsClamps()
    {
        var (scene, slider, values) = MakeSlider();
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        scene.Start();

        // The drag ends at 0.33 of the track, which is 3.3 on a range up to 10 and rounds to 3.
        // The second one ends far beyond x = 900 and must stop at 10.
        scene.Drag(new Vector2(120, 120), new Vector2(100 + 800 * 0.33f, 120), steps: 3);
        float third = slider.Value;
        scene.Drag(new Vector2(500, 120), new Vector2(2000, 120), steps: 3);

        Assert.Equal(3f, third);
        Assert.Equal(10f, slider.Value);
        // Values passed on during the drag must be whole too, not just the last one.
        Assert.All(values, v => Assert.Equal(MathF.Round(v), v));
    }

    [Fact]
    public void CodeSetsAreClampedAndSilentSetsDoNotNotify()
    {
        var (scene, slider, values) = MakeSlider();
        scene.Start();

        // 5 is clamped to 1 and announced. The silent set moves the value to 0.5 without a call,
        // and assigning 0.5 again changes nothing, so 1 is the only entry. The fill must follow
        // the silent set all the same.
        slider.Value = 5;
        slider.SetValueWithoutNotify(0.5f);
        slider.Value = 0.5f;

        Assert.Equal([1f], values);
        Assert.Equal(0.5f, slider.FillRect!.AnchorMax.X);
    }

    [Fact]
    public void NonInteractableSliderIgnoresPressAndDrag()
    {
        var (scene, slider, values) = MakeSlider();
        slider.Interactable = false;
        scene.Start();

        scene.Drag(new Vector2(300, 120), new Vector2(700, 120), steps: 4);

        Assert.Equal(0f, slider.Value);
        Assert.Empty(values);
    }

    [Fact]
    public void DraggingASliderInsideAScrollViewMovesTheSliderNotTheList()
    {
        var scene = TestScene.Create();
        var canvas = Ui.Canvas(scene);
        var view = Ui.Panel(canvas, "ScrollView", 0, 0, 1080, 1000).GameObject;
        var content = Ui.Box(view, "Content", 0, -1000, 1080, 2000).RectTransform!;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        var (_, slider, _) = MakeSlider(content.GameObject, scene);
        // The content starts 1000 below the view's bottom, which would put the slider at screen y
        // -900. Raising it by 1000 brings it to y 100..140, where the drag presses.
        slider.Transform.LocalPosition += new Vector3(0, 1000, 0);
        scene.Start();
        scene.Tick(1 / 60f);
        // Read after Start and a tick, so that any placing done by the ScrollRect itself is not
        // mistaken for scrolling by the drag.
        var before = content.AnchoredPosition;

        // The drag also rises 280 pixels, enough to scroll the list if the ScrollRect received it.
        // The slider must use the sideways part and keep the rest from the list.
        scene.Drag(new Vector2(300, 120), new Vector2(700, 400), steps: 4);

        Assert.Equal(0.75f, slider.Value, 4);
        Assert.Equal(before, content.AnchoredPosition);
    }
}
