using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;

namespace Varo.Game.Scenes;

/// <summary>
/// The block and its yard as the room code addresses them: twelve apartments (101–104 on the ground floor),
/// the water pump house and the power house on the roof, the breakfast shop and the parcel station beside the
/// block, the park, fountain, court and fitness area in the yard, and the two points where tenants come and go.
/// Block bounds: x −5.4…5.4, y −3 (ground) … 6.8 (roof), rooftop houses to about 9.3; shops reach x ±9.1.
/// </summary>
internal static partial class BlockScene
{
    public const float FlatWidth = 2.6f, FloorHeight = 3f;
    public const float BlockWidth = FlatWidth * 4;

    /// <summary>A flat's share of the block, from pillar to pillar and slab to slab.</summary>
    public static readonly Vector2 FlatCell = new(FlatWidth, FloorHeight);
    public const float RoofTop = WorldScene.GroundY + FloorHeight * 3 + 0.8f;

    /// <summary>The yard's row of plots: its middle line, a plot's size, and the row's front edge.</summary>
    public const float YardRow = WorldScene.GroundY - 2.5f;
    public const float YardPlotHeight = 1.5f;
    public static readonly Vector2 YardPlot = new(2.2f, YardPlotHeight);
    public const float YardFront = YardRow - YardPlotHeight / 2;

    // Sorting: the shell, a locked front, then the room: wallpaper, furniture, (tenants at 12), sleepers' heads
    // with their blankets over them, the curtain at 16, shades over the room, and the lamp glow above the night overlay.
    public const int ShellOrder = 0, FrontOrder = 1, PulseOrder = 4, WallpaperOrder = 5, FixtureOrder = 6, FurnitureOrder = 8;
    public const int HeadOrder = 12, BlanketOrder = 13, ShadeOrder = 40, LightsOffOrder = 41, GlowOrder = WorldScene.LightOrder - 5;

    internal sealed class Built
    {
        /// <summary>The twenty units in the game's fixed room-list order.</summary>
        public required RoomData[] Rooms;
        public required Transform[] SpawnPoints;
        public required Transform Room101;
    }

    public static Built Build(Scene scene, ShapeTextures shapes, Transform world, List<SpriteRenderer> tinted, List<GameObject> lights)
    {
        var paint = new BlockPainter(scene, shapes, new SolidSprites(shapes), tinted);
        var block = new GameObject("Block", world).Transform;
        BuildShell(paint, block);

        var rooms = new RoomData[20];
        // Flat x0y stands on floor x, y-th from the left.
        foreach (var flat in Units.Flats)
        {
            int floor = flat.Floor - 1, column = flat.Number % 100 - 1;
            var center = new Vector2(-BlockWidth / 2 + FlatWidth * (column + 0.5f), WorldScene.GroundY + FloorHeight * (floor + 0.5f));
            rooms[flat.ListIndex] = BuildApartment(paint, block, flat, center, floor * 4 + column);
        }

        var yard = new GameObject("Yard", world).Transform;
        foreach (var unit in BuildServices(paint, block, yard, lights)) rooms[Units.Of(unit.type).ListIndex] = unit;

        AddLamps(paint, block, lights);
        var spawn = new GameObject("SpawnPoints", world).Transform;
        return new Built
        {
            Rooms = rooms,
            SpawnPoints =
            [
                paint.Group("ShopEntry", spawn, new Vector2(0, WorldScene.GroundY - 0.35f)),
                paint.Group("FitnessEntry", spawn, new Vector2(5.1f, WorldScene.GroundY - 1.2f)),
            ],
            Room101 = rooms[Units.Of(UpgradeType.Room101).ListIndex].Transform,
        };
    }

    /// <summary>Wall lamps on the pillars of the ground floor and the roof edge, lit at night.</summary>
    private static void AddLamps(BlockPainter paint, Transform block, List<GameObject> lights)
    {
        float[] xs = [-BlockWidth / 2, 0, BlockWidth / 2];
        for (int i = 0; i < xs.Length; i++)
        {
            var lamp = paint.Group("WallLamp" + i, block, new Vector2(xs[i], WorldScene.GroundY + FloorHeight - 0.35f));
            paint.Rounded("Bracket", lamp, Vector2.Zero, new Vector2(0.14f, 0.2f), Color.FromHex("#4B5563"), ShellOrder + 3);
            lights.Add(new Pen(paint, lamp).Light("Light", 0, -0.1f, 1.0f, "#FFE38AC0"));
        }
    }

    private static void BuildShell(BlockPainter paint, Transform block)
    {
        float ground = WorldScene.GroundY, height = FloorHeight * 3, width = BlockWidth + 0.4f;
        paint.Solid("Wall", block, new Vector2(0, ground + height / 2), new Vector2(width, height), Color.FromHex("#E7B98A"), ShellOrder);
        for (int i = 0; i <= 4; i++)
            paint.Solid("Pillar" + i, block, new Vector2(-BlockWidth / 2 + FlatWidth * i, ground + height / 2), new Vector2(0.16f, height), Color.FromHex("#C98F5E"), ShellOrder + 1);
        for (int i = 0; i <= 3; i++)
            paint.Solid("Slab" + i, block, new Vector2(0, ground + FloorHeight * i), new Vector2(width, 0.16f), Color.FromHex("#B27A4C"), ShellOrder + 2);
        paint.Rounded("Roof", block, new Vector2(0, ground + height + 0.4f), new Vector2(width + 0.8f, 0.8f), Color.FromHex("#D9573B"), ShellOrder + 2);
        paint.Solid("RoofTrim", block, new Vector2(0, ground + height + 0.06f), new Vector2(width + 0.5f, 0.12f), Color.FromHex("#A63D27"), ShellOrder + 3);
        paint.Solid("Footing", block, new Vector2(0, ground - 0.12f), new Vector2(width + 0.3f, 0.24f), Color.FromHex("#9AA3AD"), ShellOrder + 2);
    }
}
