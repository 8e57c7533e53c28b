/*
 * Checks the order in which world sprites and screen panels reach the draw list. A scene gets one
 * sprite and one panel, is started and is drawn once. Items drawn later cover earlier ones, so
 * "world hud" means the panel is on top. The cases sit on both sides of OverScreenLayer, where the
 * order flips.
 */
using System.Numerics;
using Varo.Engine.Rendering;
using Varo.Engine.Tests.UI;
using Varo.Engine.UI;

namespace Varo.Engine.Tests.Rendering;

public class DrawOrderTests
{
    [Theory]
    [InlineData(0, "world hud")]
    [InlineData(Renderer2D.OverScreenLayer - 1, "world hud")]
    [InlineData(Renderer2D.OverScreenLayer, "hud world")] // an effect over the panels
    public void WorldRenderersDrawUnderTheScreenCanvasesUnlessOnTheOverScreenLayer(int layer, string order)
    {
        var scene = TestScene.Create();
        new GameObject(scene, "Main Camera").AddComponent<Camera>().Transform.LocalPosition = new Vector3(0, 0, -10);
        // The two textures are told apart by reference, so each renderer needs its own.
        var world = Texture.FromPixels("world", 1, 1, [255, 255, 255, 255]);
        var hud = Texture.FromPixels("hud", 1, 1, [255, 255, 255, 255]);
        var burst = new GameObject(scene, "Burst").AddComponent<SpriteRenderer>();
        burst.Sprite = new Sprite(world, pixelsPerUnit: 1);
        burst.SortingLayer = layer;
        Ui.Panel(Ui.Canvas(scene), "Panel", 0, 0, 100, 100).Sprite = new Sprite(hud);
        scene.Start();

        var list = Ui.Draw(scene);
        var names = new List<string>();
        foreach (ref readonly var c in list.Items) names.Add(c.Texture == world ? "world" : "hud");
        Assert.Equal(order, string.Join(' ', names));
    }
}
