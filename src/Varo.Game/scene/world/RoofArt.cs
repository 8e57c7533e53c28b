/*
 * Draws the pump house and the power house out of simple shapes, one group per growth stage.
 * WaterStages and PowerStages are the entry points; they open a group with Stage, then fill it
 * through a Pen, using House, Door and Window for the parts both buildings share. Stages are told
 * apart by child index, and the caller switches them off once they are drawn. Window glows and the
 * mast's beacon start hidden and are added to the caller's lights list, which lets them be lit
 * together.
 */
using Varo.Engine;

namespace Varo.Game.Scenes;

/// <summary>
/// The two rooftop houses as they grow: five stage parts each, which join one another with the level — a hut,
/// then the tank or the transformer on the outer side, a hall on the inner side, an upper floor on the hut, and
/// last the water tower or the solar roof with its mast. Drawn like the shell, under the night overlay, with
/// dark edges so they stand out against the sky; their windows light up at night. Origin: the middle of the
/// house on the roof; the block's middle lies towards +x for the pump house and −x for the power house.
/// </summary>
internal static class RoofArt
{
    /// <summary>
    /// Three layers, orders 1 to 3: outlines and supports, then walls and bodies, then details.
    /// Overlapping parts within one layer are not separated by these numbers, so keep their
    /// creation order, such as a frame before its glass.
    /// </summary>
    private const int Back = BlockScene.ShellOrder + 1, Body = Back + 1, Front = Back + 2;
    /// <summary>
    /// Heights are those of the walls alone. The roof cap that House adds ends 0.14 above them,
    /// hence the + 0.14 wherever something stands on a roof.
    /// </summary>
    private const float HutWidth = 1.3f, HutHeight = 1.0f, WingWidth = 1.0f, WingHeight = 0.78f, UpperHeight = 0.62f;
    private const string WindowGlow = "#FFE38AB0";

    /// <summary>
    /// Inside this class the name Palette means this record of hex strings and hides the Palette
    /// that BlockPainter takes its plate colours from.
    /// </summary>
    private sealed record Palette(string Edge, string Wall, string Roof, string Glass, string Door);

    private static readonly Palette Water = new("#2B4A6B", "#EEF3F8", "#2F6FB0", "#A8DCF7", "#3D5A80");
    private static readonly Palette Power = new("#6B4A1E", "#FFF3DA", "#D9822B", "#FFE6A3", "#7A4E1D");

    /// <summary>
    /// The Stage calls create the children in growth order, so adding or moving one shifts the
    /// index of those after it. Offsets go into a nested group made with In, which keeps the stages
    /// themselves as direct children.
    /// </summary>
    public static void WaterStages(BlockPainter paint, Transform stages, List<GameObject> lights)
    {
        var hut = Stage(paint, stages, "PumpHut");
        House(hut, 0, 0, HutWidth, HutHeight, Water);
        Door(hut, -0.3f, Water);
        Window(hut, "Window", 0.3f, 0.64f, 0.38f, 0.3f, Water, lights);
        hut.Pic("Drop", "droplet", 0.3f, 0.27f, 0.28f, Front);

        var tank = Stage(paint, stages, "Tank").In("Tank", -1.25f, 0);
        // Runs from -1.02 to -0.68 in the house's coordinates, just onto the hut's dark edge,
        // which starts at -0.69. Moving the tank group breaks the joint.
        tank.Flat("Pipe", 0.4f, 0.22f, 0.34f, 0.08f, "#8C97A3", Front);
        tank.Disc("Pump", 0.24f, 0.2f, 0.26f, 0.26f, "#5B6670", Front);
        // The legs reach up to 0.6 while the shell starts at 0.54; being in the back layer, their
        // tops vanish behind it and leave no gap.
        for (int i = 0; i < 2; i++) tank.Flat("Leg" + i, i == 0 ? -0.26f : 0.26f, 0.3f, 0.07f, 0.6f, Water.Edge, Back);
        tank.Flat("Brace", 0, 0.3f, 0.52f, 0.05f, Water.Edge, Back);
        tank.Box("Shell", 0, 1.0f, 0.86f, 0.92f, Water.Edge, Body);
        tank.Box("Body", 0, 1.0f, 0.78f, 0.84f, "#3B8ED6", Body);
        for (int i = 0; i < 2; i++) tank.Flat("Band" + i, 0, i == 0 ? 0.78f : 1.22f, 0.78f, 0.05f, "#2A6DAB", Front);
        tank.Dome("Lid", 0, 1.44f, 0.7f, 0.16f, "#2A6DAB", Front);
        tank.Pic("Mark", "potable_water", 0, 1.0f, 0.34f, Front);

        var hall = Stage(paint, stages, "Hall").In("Hall", 1.2f, 0);
        House(hall, 0, 0, WingWidth, WingHeight, Water);
        for (int i = 0; i < 2; i++) Window(hall, "Window" + i, i == 0 ? -0.24f : 0.24f, 0.44f, 0.28f, 0.28f, Water, lights);
        // Bridges the gap between the hut's wall, ending at 0.65, and the hall's, starting at 0.7:
        // the pipe spans 0.45 to 0.71.
        hall.Flat("Pipe", -0.62f, 0.2f, 0.26f, 0.07f, "#8C97A3", Front);

        var upper = Stage(paint, stages, "UpperFloor");
        House(upper, 0, HutHeight + 0.14f, HutWidth - 0.2f, UpperHeight, Water);
        for (int i = 0; i < 2; i++) Window(upper, "Window" + i, i == 0 ? -0.27f : 0.27f, HutHeight + 0.48f, 0.28f, 0.24f, Water, lights);

        // Stands on the hall's roof, at 0.78 + 0.14 = 0.92, so it would float if this stage were
        // shown without the hall.
        var tower = Stage(paint, stages, "WaterTower").In("Tower", 1.2f, WingHeight + 0.14f);
        for (int i = 0; i < 2; i++) tower.Flat("Leg" + i, i == 0 ? -0.2f : 0.2f, 0.26f, 0.06f, 0.52f, Water.Edge, Back);
        tower.Disc("Shell", 0, 0.86f, 0.8f, 0.68f, Water.Edge, Body);
        tower.Disc("Body", 0, 0.86f, 0.72f, 0.6f, "#4FA3E8", Body);
        tower.Flat("Band", 0, 0.86f, 0.72f, 0.05f, "#2A6DAB", Front);
        tower.Pic("Drop", "droplet", 0, 0.88f, 0.3f, Front);
        tower.Flat("Pole", 0, 1.3f, 0.04f, 0.3f, Water.Edge, Front);
        tower.Box("Pennant", 0.12f, 1.38f, 0.22f, 0.14f, "#4FA3E8", Front);
    }

    public static void PowerStages(BlockPainter paint, Transform stages, List<GameObject> lights)
    {
        var hut = Stage(paint, stages, "SwitchRoom");
        House(hut, 0, 0, HutWidth, HutHeight, Power);
        Door(hut, 0.3f, Power);
        hut.Pic("Bolt", "high_voltage", 0.3f, 0.5f, 0.22f, Front);
        Window(hut, "Vent", -0.3f, 0.64f, 0.38f, 0.3f, Power, lights);
        // The slats sit at 0.56, 0.64 and 0.72, centred on the vent behind them.
        for (int i = 0; i < 3; i++) hut.Flat("Louver" + i, -0.3f, 0.56f + i * 0.08f, 0.38f, 0.03f, Power.Edge, Front);

        var transformer = Stage(paint, stages, "Transformer").In("Transformer", 1.22f, 0);
        transformer.Flat("Cable", -0.4f, 0.72f, 0.3f, 0.05f, "#374151", Front);
        transformer.Box("Shell", 0, 0.41f, 0.8f, 0.82f, "#374151", Body);
        transformer.Box("Cabinet", 0, 0.41f, 0.72f, 0.74f, "#8A93A0", Body);
        for (int i = 0; i < 4; i++) transformer.Flat("Fin" + i, -0.24f + i * 0.16f, 0.34f, 0.05f, 0.5f, "#5B6470", Front);
        for (int i = 0; i < 3; i++) transformer.Box("Insulator" + i, -0.22f + i * 0.22f, 0.9f, 0.09f, 0.18f, "#F1F5F9", Front);
        transformer.Pic("Warning", "high_voltage", 0, 0.62f, 0.2f, Front);

        var hall = Stage(paint, stages, "BatteryHall").In("Hall", -1.2f, 0);
        House(hall, 0, 0, WingWidth, WingHeight, Power);
        Window(hall, "Window", 0.22f, 0.44f, 0.3f, 0.28f, Power, lights);
        hall.Pic("Battery", "battery", -0.22f, 0.42f, 0.36f, Front);

        var upper = Stage(paint, stages, "UpperFloor");
        House(upper, 0, HutHeight + 0.14f, HutWidth - 0.2f, UpperHeight, Power);
        for (int i = 0; i < 2; i++) Window(upper, "Window" + i, i == 0 ? -0.27f : 0.27f, HutHeight + 0.48f, 0.28f, 0.24f, Power, lights);

        // One stage with two separate places: the panels stand on the battery hall's roof, the
        // mast on the upper floor's at 1.0 + 0.14 + 0.62 + 0.14 = 1.9. Both rely on the earlier
        // stages being visible beneath them.
        var solar = Stage(paint, stages, "SolarRoof");
        var panels = solar.In("Panels", -1.2f, WingHeight + 0.14f);
        for (int p = 0; p < 2; p++)
        {
            float x = p == 0 ? -0.23f : 0.23f;
            panels.Flat("Stand" + p, x, 0.08f, 0.05f, 0.16f, "#6B7280", Back);
            panels.Box("Frame" + p, x, 0.26f, 0.44f, 0.26f, "#CBD5E1", Body);
            // Cells 0.12 wide at steps of 0.14 leave gaps of 0.02 and reach 0.2 to either side,
            // inside the frame's 0.22.
            for (int c = 0; c < 3; c++) panels.Flat($"Cell{p}{c}", x - 0.14f + c * 0.14f, 0.26f, 0.12f, 0.2f, "#1E3A8A", Front);
        }
        var mast = solar.In("Mast", 0.36f, HutHeight + 0.14f + UpperHeight + 0.14f);
        mast.Flat("Pole", 0, 0.26f, 0.05f, 0.52f, "#4B5563", Front);
        mast.Flat("Arm", 0, 0.4f, 0.3f, 0.04f, "#4B5563", Front);
        mast.Disc("Beacon", 0, 0.55f, 0.11f, 0.11f, "#EF4444", Front);
        lights.Add(mast.Light("BeaconLight", 0, 0.55f, 0.42f, "#FF8A80C0"));
    }

    private static Pen Stage(BlockPainter paint, Transform stages, string name) => new(paint, paint.Group(name, stages, default));

    /// <summary>One block of building standing on <paramref name="y"/>: dark edge, wall, plinth and a roof cap.</summary>
    private static void House(Pen pen, float x, float y, float w, float h, Palette c)
    {
        // Larger than the wall by 0.04 on each side and set one layer back, so only a thin dark
        // rim shows. It ends 0.06 above the wall, where the roof cap covers it.
        pen.Box("Edge", x, y + h / 2 + 0.02f, w + 0.08f, h + 0.08f, c.Edge, Back);
        pen.Flat("Wall", x, y + h / 2, w, h, c.Wall, Body);
        pen.Flat("Plinth", x, y + 0.05f, w, 0.1f, c.Edge, Front);
        pen.Box("Roof", x, y + h + 0.06f, w + 0.18f, 0.16f, c.Roof, Front);
    }

    /// <summary>
    /// Takes no y: the heights suit a house standing at its group's origin. The door's foot, at
    /// 0.09, meets the plinth's top at 0.1.
    /// </summary>
    private static void Door(Pen pen, float x, Palette c)
    {
        pen.Box("Door", x, 0.4f, 0.34f, 0.62f, c.Door, Front);
        pen.Disc("Knob", x + 0.1f, 0.38f, 0.06f, 0.06f, "#F5C542", Front);
    }

    private static void Window(Pen pen, string name, float x, float y, float w, float h, Palette c, List<GameObject> lights)
    {
        pen.Box(name + "Frame", x, y, w + 0.06f, h + 0.06f, c.Edge, Front);
        pen.Box(name, x, y, w, h, c.Glass, Front);
        // The glow is a square sized from the width alone, so a window 0.38 wide gets about 0.84.
        // It belongs to the stage's group and therefore stays dark while that stage is off, even
        // when the lights are switched on.
        lights.Add(pen.Light(name + "Light", x, y, w * 2.2f, WindowGlow));
    }
}
