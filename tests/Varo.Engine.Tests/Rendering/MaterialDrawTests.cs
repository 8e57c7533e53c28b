/*
 * Checks how a material's tiling and clamping reach the draw list, by rendering one sprite and
 * reading its first item.
 */
using System.Numerics;
using Varo.Engine.Rendering;

namespace Varo.Engine.Tests.Rendering;

public class MaterialDrawTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TilingScalesTextureCoordinatesAndRepeatsUnlessClamped(bool clamp, bool repeat)
    {
        var scene = TestScene.Create();
        new GameObject(scene, "Main Camera").AddComponent<Camera>().Transform.LocalPosition = new Vector3(0, 0, -10);
        var cloth = new GameObject(scene, "Cloth").AddComponent<SpriteRenderer>();
        cloth.Sprite = new Sprite(Texture.FromPixels("cloth", 1, 1, [255, 255, 255, 255]), pixelsPerUnit: 1);
        cloth.Material = new Material { TextureScale = new Vector2(4.4f, 1f), ClampTexture = clamp };
        scene.Start();
        var list = new DrawList();
        new SceneRenderer().Render(scene, list);

        // The sprite shows its whole texture, 0 to 1, so a scale of 4.4 puts the far edge at 4.4.
        // Clamping leaves that number alone and only turns Repeat off.
        Assert.Equal(4.4f, list[0].Uv1.X, 3); // bottom-right corner
        Assert.Equal(repeat, list[0].Repeat);
    }
}
