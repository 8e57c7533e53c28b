using System.Numerics;
using Varo.Engine.UI;

namespace Varo.Engine.Tests.UI;

public class CanvasFitTests
{
    [Theory]
    [InlineData(1080, 1920, 540, 960, 0.5f, 1080, 1920)]   // the portrait layout in its half-size window
    [InlineData(1080, 1920, 600, 960, 0.5f, 1200, 1920)]   // a wider view: the extra width goes to the sides
    [InlineData(1920, 1080, 1600, 900, 900 / 1080f, 1920, 1080)] // a layout of another shape, same engine
    [InlineData(0, 0, 700, 500, 1f, 700, 500)]             // no reference: canvas units are pixels
    public void AScreenCanvasIsLaidOutAtTheReferenceHeightAndScaledToTheView(
        int refW, int refH, int screenW, int screenH, float scale, float canvasW, float canvasH)
    {
        var scene = TestScene.Create();
        scene.Screen.ReferenceResolution = new Vector2(refW, refH);
        scene.Screen.Resize(screenW, screenH);
        var canvasObj = Ui.Canvas(scene);
        var corner = Ui.Box(canvasObj, "Corner", 0, 0, 10, 10).RectTransform!;
        corner.AnchorMin = corner.AnchorMax = new Vector2(1, 1); // the top right corner of the canvas
        corner.AnchoredPosition = Vector2.Zero;
        scene.Start();

        var canvas = canvasObj.GetComponent<Canvas>()!;
        Assert.Equal(scale, canvas.ScaleFactor, 5);
        Assert.Equal(new Vector2(canvasW, canvasH), canvasObj.RectTransform!.SizeDelta);
        Ui.Near(new Vector2(screenW, screenH), new Vector2(corner.Position.X, corner.Position.Y), 0.01f);
    }

    /// <summary>A resize lays a screen canvas out again at once, before any frame: what reads a position right after it
    /// reads the new one.</summary>
    [Fact]
    public void AResizedViewLaysTheScreenCanvasOutAtOnce()
    {
        var scene = TestScene.Create();
        scene.Screen.Resize(540, 960);
        var canvasObj = Ui.Canvas(scene);
        var corner = Ui.Box(canvasObj, "Corner", 0, 0, 10, 10).RectTransform!;
        corner.AnchorMin = corner.AnchorMax = new Vector2(1, 1);
        corner.AnchoredPosition = Vector2.Zero;
        scene.Start();

        scene.Screen.Resize(1600, 900);

        Ui.Near(new Vector2(1600, 900), new Vector2(corner.Position.X, corner.Position.Y), 0.01f);
        Assert.Equal(900 / 1920f, canvasObj.GetComponent<Canvas>()!.ScaleFactor, 5);
    }
}
