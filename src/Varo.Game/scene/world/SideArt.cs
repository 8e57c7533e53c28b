using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;

namespace Varo.Game.Scenes;

/// <summary>
/// What a wide window shows beside the block, out to <see cref="WorldScene.ArtHalfWidth"/> on either side: clouds,
/// hills and the neighbours' houses on the horizon, trees and bushes on the yard's lawn, lamps along the street, and
/// trees on the near lawn. A portrait view, which never leaves <see cref="WorldScene.ViewBounds"/>, sees none of it.
/// </summary>
internal static class SideArt
{
    private const float GroundY = WorldScene.GroundY;
    private const int BackOrder = WorldScene.BackOrder, BlockOrder = WorldScene.BlockOrder, SkyOrder = WorldScene.SkyOrder;

    // Distances from the block's middle; each side mirrors the other, with its own pictures so the two differ.
    private static readonly (float X, float Width, float Height, string Color)[] Hills =
        [(17, 15, 4.6f, "#9FD787"), (27.5f, 18, 5.6f, "#A7DB8D"), (36, 12, 4.2f, "#93D07A")];

    private static readonly (float X, string Left, string Right, float Size)[] Houses =
        [(12.6f, "house_with_garden", "house", 2.4f), (21, "house", "house_with_garden", 2.2f), (31, "department_store", "hotel", 3f)];

    private static readonly (float X, float Y, float Size)[] Clouds = [(13, 9.5f, 2.2f), (23, 12.5f, 2.8f), (32, 8.5f, 2f)];

    private static readonly float[] YardTrees = [10.6f, 15.4f, 18.6f, 24.8f, 28, 34];
    private static readonly float[] Lamps = [12, 20, 28];
    private static readonly float[] NearTrees = [13.5f, 22, 30.5f];

    public static void Build(WorldPaint paint, ShapeTextures shapes, Transform world, List<GameObject> lights, float pavementBottom)
    {
        var sides = new GameObject("Sides", world).Transform;
        foreach (int side in new[] { -1, 1 })
        {
            string s = side < 0 ? "Left" : "Right";
            for (int i = 0; i < Clouds.Length; i++)
            {
                var (x, y, size) = Clouds[i];
                paint.Picture($"Cloud{s}{i}", sides, "cloud", new Vector2(side * x, y), size, SkyOrder + 1);
            }
            for (int i = 0; i < Hills.Length; i++)
            {
                var (x, width, height, color) = Hills[i];
                paint.Box($"Hill{s}{i}", sides, new Vector2(side * x, GroundY + 0.3f), new Vector2(width, height), Color.FromHex(color), BackOrder, shapes.Circle(128));
            }
            for (int i = 0; i < Houses.Length; i++)
            {
                var (x, left, right, size) = Houses[i];
                paint.Picture($"House{s}{i}", sides, side < 0 ? left : right, new Vector2(side * x, GroundY + size * 0.42f), size, BackOrder + 1);
            }
            for (int i = 0; i < YardTrees.Length; i++)
            {
                float x = side * YardTrees[i];
                bool leafy = (i + (side < 0 ? 0 : 1)) % 2 == 0;
                paint.Picture($"YardTree{s}{i}", sides, leafy ? "deciduous_tree" : "evergreen_tree", new Vector2(x, GroundY - 1.9f - i % 2 * 0.5f), 1.6f + i % 3 * 0.2f, BlockOrder + 1);
                paint.Picture($"YardBush{s}{i}", sides, "herb", new Vector2(x + side * 1.6f, GroundY - 3.6f), 0.7f, BlockOrder + 1);
                paint.Picture($"YardFlower{s}{i}", sides, i % 2 == 0 ? "blossom" : "tulip", new Vector2(x - side * 1.3f, GroundY - 0.8f), 0.5f, BlockOrder + 1);
            }
            for (int i = 0; i < Lamps.Length; i++) lights.Add(paint.StreetLamp($"StreetLamp{s}{i}", sides, side * Lamps[i]));
            for (int i = 0; i < NearTrees.Length; i++)
                paint.Picture($"NearTree{s}{i}", sides, i % 2 == 0 ? "evergreen_tree" : "deciduous_tree",
                    new Vector2(side * NearTrees[i], pavementBottom - 3.4f - i % 2 * 0.6f), 1.9f, BackOrder + 7);
        }
    }
}
