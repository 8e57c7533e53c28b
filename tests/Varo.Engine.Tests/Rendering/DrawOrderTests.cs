/*
 * Checks the order in which a rendered scene's draw commands come out, first for a world sprite
 * against a screen canvas, then among sprites whose sorting orders tie. Both tests build a scene
 * with a camera, start it and read the list that Ui.Draw renders. Every drawn thing has its own
 * texture, so the textures in the list tell which thing was drawn when.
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

    [Fact]
    public void EqualOrdersDrawInHierarchyOrderInAListTooLongToSortStablyByItself()
    {
        var scene = TestScene.Create();
        new GameObject(scene, "Main Camera").AddComponent<Camera>().Transform.LocalPosition = new Vector3(0, 0, -10);
        var parent = new GameObject(scene, "Yard");
        var expected = new List<string>[2] { new(), new() };
        // Multiples of 3 get order 1, which makes 14 sprites, and the other 26 get order 0. The
        // library's own sort keeps equal items in place only in short lists, so 40 items expose a
        // sort that relies on it.
        for (int i = 0; i < 40; i++)
        {
            // Two orders woven together, so the sort has to move items past their equals.
            int order = i % 3 == 0 ? 1 : 0;
            var sprite = new GameObject($"Tree{i}", parent.Transform).AddComponent<SpriteRenderer>();
            sprite.Sprite = new Sprite(Texture.FromPixels($"tree{i}", 1, 1, [255, 255, 255, 255]), pixelsPerUnit: 1);
            sprite.SortingOrder = order;
            // Creation order is hierarchy order here, so the lists start tree1, tree2, tree4 and
            // tree0, tree3, tree6.
            expected[order].Add($"tree{i}");
        }
        scene.Start();

        var drawn = new List<string>();
        foreach (ref readonly var c in Ui.Draw(scene).Items) drawn.Add(c.Texture!.Name);

        Assert.Equal(expected[0].Concat(expected[1]), drawn);
    }
}
