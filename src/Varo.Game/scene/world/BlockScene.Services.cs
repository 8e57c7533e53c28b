using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;

namespace Varo.Game.Scenes;

internal static partial class BlockScene
{
    private const int YardOrder = WorldScene.BlockOrder + 1;

    /// <summary>The eight service buildings, each with its <see cref="RoomData"/>.</summary>
    private static IEnumerable<RoomData> BuildServices(BlockPainter paint, Transform block, Transform yard, List<GameObject> lights)
    {
        float roof = RoofTop;
        yield return UtilityRoom(paint, block, UpgradeType.WaterRoom, "WaterPumpHouse", new Vector2(-3.1f, roof), parts => RoofArt.WaterStages(paint, parts, lights));
        yield return UtilityRoom(paint, block, UpgradeType.ElectricityRoom, "PowerHouse", new Vector2(3.1f, roof), parts => RoofArt.PowerStages(paint, parts, lights));

        float ground = WorldScene.GroundY;
        yield return Shop(paint, yard, UpgradeType.BreakfastBars, new Vector2(-7.6f, ground), levelViews: 6, stagesFromOne: false, seats: 4);
        yield return Shop(paint, yard, UpgradeType.CainiaoYizhan, new Vector2(7.6f, ground), levelViews: 6, stagesFromOne: true, seats: 3);

        const float row = YardRow;
        yield return OpenYard(paint, yard, UpgradeType.Park, new Vector2(-3.9f, row), levelViews: 5, seats: 0);
        yield return OpenYard(paint, yard, UpgradeType.Fountain, new Vector2(-1.3f, row), levelViews: 1, seats: 0);
        yield return OpenYard(paint, yard, UpgradeType.Basketball, new Vector2(1.3f, row), levelViews: 1, seats: 0);
        yield return OpenYard(paint, yard, UpgradeType.FitnessArea, new Vector2(3.9f, row), levelViews: 3, seats: 3);
    }

    /// <summary>A rooftop house: the tap target on the outer object, the <see cref="RoomData"/> on its child 0,
    /// whose child 0 holds the five stage parts that the level switches on.</summary>
    private static RoomData UtilityRoom(BlockPainter paint, Transform block, UpgradeType type, string name, Vector2 at, Action<Transform> stages)
    {
        var house = paint.Group(name, block, at);
        var unit = paint.Group(type.ToString(), house, Vector2.Zero);
        var room = unit.GameObject.AddComponent<RoomData>();
        room.type = type;
        var parts = paint.Group("Stages", unit, Vector2.Zero);
        stages(parts);
        for (int i = 0; i < parts.ChildCount; i++) parts.GetChild(i).GameObject.SetActive(false);

        // The whole grown house takes the tap; its name plate sits on the roof's front, below the house.
        var tap = paint.TapTarget("RoomBtn", house, new Vector2(0, 1.15f), new Vector2(3.5f, 2.5f));
        paint.NamePlate(tap.Transform, new Vector2(0, -155), Units.Of(type).Short);
        return room;
    }

    /// <summary>The breakfast shop or the parcel station: child 0 the building site, child 1 the built shop with its
    /// per-level views, child 2 the tap target, child 3 the seats.</summary>
    private static RoomData Shop(BlockPainter paint, Transform yard, UpgradeType type, Vector2 ground, int levelViews, bool stagesFromOne, int seats)
    {
        var root = paint.Group(type.ToString(), yard, ground);
        var room = root.GameObject.AddComponent<RoomData>();
        room.type = type;
        BuildSite(paint, root, new Vector2(0, 0.9f), new Vector2(2.8f, 1.8f));
        var built = paint.Group("Built", root, Vector2.Zero, active: false);
        for (int i = 0; i < levelViews; i++)
            YardArt.ShopLevel(paint, type, paint.Group((stagesFromOne ? "Stage" : "Seats") + i, built, Vector2.Zero, active: i == 0), i);
        var tap = paint.TapTarget("RoomBtn", root, new Vector2(0, 1.1f), new Vector2(2.8f, 2.2f));
        paint.NamePlate(tap.Transform, new Vector2(0, 100), Units.Of(type).Short);
        AddSeats(paint, room, root, seats, new Vector2(0, 0.3f));
        return room;
    }

    /// <summary>A yard facility: its children are its per-level views; the building site (which opens the facility
    /// list when tapped and clears once the facility stands) and the seats stand beside it.</summary>
    private static RoomData OpenYard(BlockPainter paint, Transform yard, UpgradeType type, Vector2 at, int levelViews, int seats)
    {
        var plot = paint.Group(type + "Site", yard, at);
        BuildSite(paint, plot, Vector2.Zero, YardPlot);
        var site = plot.GameObject.AddComponent<ConstructionSite>();
        site.type = type;
        site.tapBtn = paint.TapTarget("SiteBtn", plot, Vector2.Zero, YardPlot);
        var root = paint.Group(type.ToString(), yard, at);
        var room = root.GameObject.AddComponent<RoomData>();
        room.type = type;
        for (int i = 0; i < levelViews; i++)
            YardArt.OpenYardLevel(paint, type, paint.Group("Level" + (i + 2), root, Vector2.Zero, active: false), i);
        if (seats > 0) AddSeats(paint, room, paint.Group(type + "Seats", yard, at), seats, Vector2.Zero);
        return room;
    }

    /// <summary>An unbuilt plot: bare earth behind a low fence with a construction sign.</summary>
    private static void BuildSite(BlockPainter paint, Transform parent, Vector2 center, Vector2 size)
    {
        var site = paint.Group("Site", parent, center);
        paint.Rounded("Earth", site, Vector2.Zero, size, Color.FromHex("#C9A77C"), YardOrder);
        int posts = (int)(size.X / 0.35f);
        for (int i = 0; i <= posts; i++)
            paint.Rounded("Post" + i, site, new Vector2(-size.X / 2 + i * size.X / posts, -size.Y / 2 + 0.12f), new Vector2(0.07f, 0.3f), Color.FromHex("#F5F0E6"), YardOrder + 2, tint: true);
        paint.Rounded("Rail", site, new Vector2(0, -size.Y / 2 + 0.18f), new Vector2(size.X, 0.06f), Color.FromHex("#F5F0E6"), YardOrder + 1);
        paint.Picture("Sign", site, "building_construction", new Vector2(0, 0.1f), Math.Min(size.X, size.Y) * 0.5f, YardOrder + 3);
        paint.Picture("Cone", site, "warning", new Vector2(size.X * 0.32f, -0.05f), 0.32f, YardOrder + 3);
    }

    private static void AddSeats(BlockPainter paint, RoomData room, Transform parent, int count, Vector2 center)
    {
        for (int i = 0; i < count; i++)
        {
            var seat = paint.Group("Seat" + i, parent, center + new Vector2((i - (count - 1) / 2f) * 0.5f, 0));
            room.seatList.Add(seat.GameObject.AddComponent<SeatBehaviour>());
        }
    }
}
