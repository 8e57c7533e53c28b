/*
 * Builds the level pictures for two utility buildings, water and power, in a holder the caller
 * supplies. Each building has an array of drawing steps, one per level, and Build walks the array,
 * making one PictureFrame per level and running the steps from the first up to that level on it. A
 * step therefore holds just what its level adds, and its place in the array sets both the level
 * and the star count.
 */
using System.Numerics;
using Varo.Engine;

namespace Varo.Game.Scenes;

/// <summary>The level pictures of the water pump house (six) and the power house (five): each group adds its
/// equipment to the ones before, and its stars count the group.</summary>
internal static class UtilityPictures
{
    private static readonly Color Sky = Color.FromHex("#D6EEFF"), Grass = Color.FromHex("#A8D88F");
    private static readonly Color Steel = Color.FromHex("#9CA3AF"), Legs = Color.FromHex("#6B7280");

    /// <summary>
    /// The order is the level order: moving an entry changes that level's picture and those after
    /// it. Adding one adds a picture with one more star.
    /// </summary>
    private static readonly Action<PictureFrame>[] Water =
    [
        p => p.Hut(new Vector2(0, -20), new Vector2(150, 130), Color.FromHex("#8FB8DE"), Color.FromHex("#5B7FA6"), "droplet"),
        p => Tank(p, 135, "#4F9CE8"),
        p => Tank(p, -135, "#6FB3F0"),
        p =>
        {
            p.Box("TowerLegs", new Vector2(0, 72), new Vector2(70, 24), Legs, 8);
            p.Box("Tower", new Vector2(0, 112), new Vector2(112, 64), Color.FromHex("#4F9CE8"), 22);
            p.Emoji("water_wave", new Vector2(0, 112), 54);
        },
        p => p.Emoji("fountain", new Vector2(132, 112), 92),
        p =>
        {
            p.Emoji("sparkles", new Vector2(-128, 112), 80);
            p.Emoji("crown", new Vector2(0, 160), 44);
        },
    ];

    private static readonly Action<PictureFrame>[] Power =
    [
        p => p.Hut(new Vector2(0, -20), new Vector2(150, 130), Color.FromHex("#F6C453"), Color.FromHex("#B8860B"), "high_voltage"),
        p =>
        {
            p.Box("Pole", new Vector2(-140, -10), new Vector2(14, 160), Color.FromHex("#7C6A55"), 6);
            p.Box("Crossbar", new Vector2(-140, 60), new Vector2(60, 10), Color.FromHex("#7C6A55"), 4);
            p.Box("Cable", new Vector2(-108, 55), new Vector2(70, 6), Color.FromHex("#374151"), 3);
            p.Emoji("electric_plug", new Vector2(-140, 96), 46);
        },
        p =>
        {
            p.Emoji("battery", new Vector2(112, -50), 58);
            p.Emoji("battery", new Vector2(150, -50), 58);
        },
        p =>
        {
            p.Box("Stand", new Vector2(130, 8), new Vector2(10, 34), Legs, 4);
            p.Box("Solar", new Vector2(130, 44), new Vector2(104, 58), Color.FromHex("#CBD5E1"), 8);
            // Cells stand at x 98, 130 and 162, so the middle one is centred on the panel's x of
            // 130; at 26 wide and 32 apart they leave gaps of 6.
            var cells = new Grid(new Vector2(98, 44), new Vector2(32, 0));
            for (int c = 0; c < 3; c++) p.Box("Cell" + c, cells[c], new Vector2(26, 48), Color.FromHex("#1E3A8A"), 4);
        },
        p =>
        {
            p.Emoji("light_bulb", new Vector2(20, 118), 72);
            p.Emoji("sparkles", new Vector2(-64, 134), 60);
        },
    ];

    public static void BuildWater(UiParts ui, Transform holder) => Build(ui, holder, Water);

    public static void BuildPower(UiParts ui, Transform holder) => Build(ui, holder, Power);

    private static void Build(UiParts ui, Transform holder, Action<PictureFrame>[] groups)
    {
        for (int g = 0; g < groups.Length; g++)
        {
            var picture = PictureFrame.Create(ui, holder, g, Sky, Grass, stars: g + 1);
            // Earlier steps are run again on each new frame because frames share nothing: picture
            // 2 gets steps 0, 1 and 2, and three stars.
            for (int part = 0; part <= g; part++) groups[part](picture);
        }
    }

    private static void Tank(PictureFrame p, float x, string color)
    {
        // The pipe lies between the hut and the tank, at 0.7 of the tank's x: 94.5 for a tank at
        // 135, and -94.5 for one at -135, so the sign alone mirrors the group.
        p.Box("Pipe", new Vector2(x * 0.7f, -62), new Vector2(60, 14), Steel, 6);
        p.Box("TankLegs", new Vector2(x, -72), new Vector2(56, 24), Legs, 8);
        p.Box("Tank", new Vector2(x, -14), new Vector2(76, 100), Color.FromHex(color), 18);
        p.Emoji("potable_water", new Vector2(x, -12), 46);
    }
}
