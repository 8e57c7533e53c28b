/*
 * Builds one busy UI scene, replays a scripted pointer cycle over it and checks that a warmed-up
 * run allocates nothing. Everything reusable is created before the first frame. The local Frame
 * function then feeds input, ticks the scene and emits the graphics into one shared draw list. A
 * first pass warms the scene up, and the same frames are then measured.
 */
using System.Numerics;
using Varo.Engine.Rendering;
using Varo.Engine.UI;
using Varo.Tests.Shared;

namespace Varo.Engine.Tests.UI;

public class FrameAllocationTests
{
    [Fact]
    public void HoverPressDragWheelAndDrawingAllocateNothingOnceWarm()
    {
        var scene = TestScene.Create();
        var canvas = Ui.Canvas(scene);
        var shapes = new ShapeTextures();
        for (int i = 0; i < 5; i++)
        {
            var button = Ui.Button(canvas, "Btn" + i, 20 + i * 210, 1600);
            ((Image)button.TargetGraphic!).Sprite = shapes.RoundedRect(64, 24);
            ((Image)button.TargetGraphic!).Type = ImageType.Sliced;
            var caption = new GameObject("Label", button.Transform, rect: true);
            caption.RectTransform!.Stretch();
            caption.AddComponent<Label>().Text = "按钮";
        }
        var view = Ui.Panel(canvas, "ScrollView", 40, 200, 1000, 1200).GameObject;
        view.AddComponent<RectMask2D>();
        var content = new GameObject("Content", view.Transform, rect: true).RectTransform!;
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.GameObject.AddComponent<VerticalLayoutGroup>().Spacing = 10;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        // Twenty rows of 150 with 19 gaps of 10 make 3190 of content in a 1200-high view, so there
        // is something to scroll.
        for (int i = 0; i < 20; i++)
        {
            var row = Ui.Panel(content.GameObject, "Row" + i, 0, 0, 0, 150);
            var bar = Ui.Panel(row.GameObject, "Bar", 20, 20, 600, 30);
            bar.Type = ImageType.Filled;
            bar.FillMethod = FillMethod.Radial360;
            bar.FillAmount = i / 20f;
            Ui.Button(row.GameObject, "GetBtn", 700, 30);
        }
        scene.Start();
        var list = new DrawList();
        var space = new UiSpace(canvas.GetComponent<Canvas>()!, 1f);
        // Gathered once, outside Frame, so that the search is not part of the measurement.
        var graphics = canvas.GetComponentsInChildren<Graphic>();

        // One cycle is 120 frames: 0-29 hover along the button row, 30-89 hold the pointer down
        // inside the scroll view, 90-119 move it released, with one wheel step at 100.
        void Frame(int frame)
        {
            int f = frame % 120;
            var at = f < 30 ? new Vector2(100 + f * 30, 1650) : new Vector2(500, 300 + (f % 60) * 15);
            scene.Input.SetPointer(at, held: f is >= 30 and < 90);
            if (f == 100) scene.Input.AddScroll(-1);
            scene.Tick(1 / 60f);
            list.Clear();
            foreach (var g in graphics) g.Emit(list, in space);
        }

        // 600 frames are five whole cycles, so the measured pass starts at the same phase and
        // repeats only steps already taken.
        for (int i = 0; i < 600; i++) Frame(i);
        long allocated = SteadyAllocation.Fewest(() => { for (int i = 0; i < 600; i++) Frame(i); });

        Assert.Equal(0, allocated);
        // Guards against a zero that only means nothing was drawn.
        Assert.True(list.Count > 100);
    }
}
