/*
 * Draws the breakfast shop and the parcel station out of flat shapes, pictures and lettering, one
 * numbered look at a time. ShopLevel wraps the given view in a pen and hands it to the branch for
 * the shop's type, which places smaller groups through pens of their own, so a helper's
 * coordinates are relative to its group. The two branches treat the number differently: the
 * breakfast shop redraws everything for each look, while the parcel station draws just the one
 * piece asked for. Nothing is kept between calls; the shared arrays are only read, and the table
 * number picks from them.
 */
using Varo.Engine;

namespace Varo.Game.Scenes;

// The two shops beside the block. Their queue and seats stand in front of the counter (about 0.3 above the
// ground line), so what grows with the level sits at the sides and out on the grass in front.
internal static partial class YardArt
{
    /// <summary>One view of a shop's built look: for the breakfast shop a whole picture per seat level, for the
    /// parcel station the building (view 0) or one add-on that joins the ones before it.</summary>
    public static void ShopLevel(BlockPainter paint, UpgradeType type, Transform view, int index)
    {
        var pen = new Pen(paint, view);
        // The index is passed on unchecked. A breakfast look above 5 comes out the same as 5, a
        // station piece outside 0 to 5 draws nothing, and a type other than these two leaves the
        // view empty.
        if (type == UpgradeType.BreakfastBars) Breakfast(pen, index);
        else if (type == UpgradeType.CainiaoYizhan) ParcelStation(pen, index);
    }

    // Where the breakfast tables stand, in the order they are added.
    private static readonly float[] TableSpots = [-0.36f, 0.36f, -1.06f, 1.06f];
    /// <summary>
    /// Indexed by table number, as are the snacks below, so both need at least as many entries as
    /// TableSpots; a fifth table spot alone would run past their ends.
    /// </summary>
    private static readonly string[] Parasols = ["#E4573D", "#F59E0B", "#2F9E6E", "#3C7DD9"];
    private static readonly string[] Snacks = ["steaming_bowl", "croissant", "hot_beverage", "bagel"];

    /// <summary>Seat level 1 … 6 (look 0 … 5): one table more up to four, then parasols over them, then lanterns
    /// and plants.</summary>
    private static void Breakfast(Pen pen, int look)
    {
        BreakfastShop(pen.In("Shop", 0, 0), lanterns: look >= 5);
        // Look 0 gives one table and look 3 all four; the cap keeps looks 4 and 5 from reading
        // past the last spot.
        int tables = Math.Min(look + 1, TableSpots.Length);
        // Looks 0 to 2 have no parasol, look 3 has one and look 4 two. Look 5 is set apart because
        // look - 2 would give three and leave the last table bare.
        int parasols = look >= 5 ? 4 : Math.Max(0, look - 2);
        if (look >= 5)
        {
            // The plants take over from the menu board, which stands at almost the same place as
            // the right one (1.22 against 1.24), so the two are never drawn together.
            pen.Pic("PlantLeft", "potted_plant", -1.24f, 0.2f, 0.36f, Standing);
            pen.Pic("PlantRight", "potted_plant", 1.24f, 0.2f, 0.36f, Standing);
        }
        else if (look >= 3) MenuBoard(pen.In("MenuBoard", 1.22f, 0.02f));
        // Out on the grass, low enough that the parasols stay clear of the queue at the counter.
        for (int i = 0; i < tables; i++)
            Table(pen.In("Table" + i, TableSpots[i], -0.95f), i, parasol: i < parasols, snack: look >= 1);
    }

    /// <summary>
    /// The facade shared by all breakfast looks; only the lanterns depend on the level. Positions
    /// are centres, so the wall at 0.8 with height 1.6 stands exactly on y = 0.
    /// </summary>
    private static void BreakfastShop(Pen shop, bool lanterns)
    {
        shop.Box("Wall", 0, 0.8f, 2.1f, 1.6f, "#FFF1D6", Ground);
        shop.Box("Plinth", 0, 0.06f, 2.14f, 0.12f, "#B9A58C", Ground);
        shop.Box("Cornice", 0, 1.62f, 2.22f, 0.14f, "#9C4A2E", Marks);
        shop.Box("SignBoard", 0, 1.36f, 1.0f, 0.32f, "#D94A38", Marks);
        shop.Letters("SignText", "早餐", 0, 1.36f, 1.0f, 0.32f, 26, "#FFE7A0", Standing);
        shop.Box("Window", 0, 0.62f, 1.6f, 0.6f, "#7A4A2E", Marks);
        Awning(shop.In("Awning", 0, 1.06f), 2.1f, 6);
        // The steamer stack and the day's food behind the counter.
        var steamer = shop.In("Steamer", -0.48f, 0.38f);
        // Baskets 0.12 high at steps of 0.13 leave a thin gap between them. The top one ends at
        // 0.32, just inside the lid, which reaches down to 0.31; another basket would mean raising
        // the lid and the steam.
        for (int i = 0; i < 3; i++)
        {
            steamer.Box("Basket" + i, 0, i * 0.13f, 0.4f, 0.12f, "#E2B86F", Standing);
            steamer.Box("Band" + i, 0, i * 0.13f - 0.02f, 0.4f, 0.025f, "#B98A48", Standing);
        }
        steamer.Disc("Lid", 0, 0.36f, 0.38f, 0.1f, "#D9A95C", Standing);
        for (int i = 0; i < 3; i++)
            steamer.Disc("Steam" + i, (i - 1) * 0.09f, 0.47f + (i % 2) * 0.07f, 0.11f, 0.09f, "#FFFFFFB0", Standing);
        shop.Pic("Croissant", "croissant", 0.02f, 0.5f, 0.24f, Standing);
        shop.Pic("Baguette", "baguette_bread", 0.3f, 0.5f, 0.24f, Standing);
        shop.Pic("Milk", "glass_of_milk", 0.56f, 0.5f, 0.22f, Standing);
        shop.Box("CounterTop", 0, 0.36f, 1.72f, 0.08f, "#C98F5E", Standing);
        shop.Box("Counter", 0, 0.2f, 1.64f, 0.26f, "#E8B98A", Standing);
        if (!lanterns) return;
        for (int i = 0; i < 2; i++)
        {
            // The string's top lands at 0.78 + 0.20 = 0.98, within the awning's scallops (0.94 to
            // 1.08), so the lantern appears to hang from them.
            var lantern = shop.In("Lantern" + i, i == 0 ? -0.86f : 0.86f, 0.78f);
            lantern.Box("String", 0, 0.14f, 0.02f, 0.12f, "#7C2D12", Standing);
            lantern.Disc("Body", 0, 0, 0.2f, 0.18f, "#E23B2E", Standing);
            lantern.Box("Cap", 0, 0.08f, 0.1f, 0.035f, "#F6C453", Standing);
            lantern.Box("Tassel", 0, -0.11f, 0.03f, 0.07f, "#F6C453", Standing);
        }
    }

    /// <summary>A chalk menu on an easel.</summary>
    private static void MenuBoard(Pen board)
    {
        board.Box("LegLeft", -0.1f, 0.12f, 0.03f, 0.26f, "#8B5E3C", Standing);
        board.Box("LegRight", 0.1f, 0.12f, 0.03f, 0.26f, "#8B5E3C", Standing);
        board.Box("Frame", 0, 0.3f, 0.32f, 0.36f, "#8B5E3C", Standing);
        board.Box("Slate", 0, 0.3f, 0.26f, 0.3f, "#2F4F3A", Standing);
        for (int i = 0; i < 3; i++)
        {
            // The middle line is indented and shortened together: it starts at about -0.05 instead
            // of -0.10, while its right end stays near 0.06 like the others.
            float indent = i % 2 * 0.03f;
            board.Flat("Line" + i, -0.02f + indent, 0.38f - i * 0.08f, 0.16f - indent * 1.6f, 0.025f, "#E8F0E0", Standing);
        }
    }

    /// <summary>Red and white stripes with a scalloped edge.</summary>
    private static void Awning(Pen awning, float width, int stripes)
    {
        float w = width / stripes;
        for (int i = 0; i < stripes; i++)
        {
            string color = i % 2 == 0 ? "#E4573D" : "#FFFFFF";
            // The centre of stripe i, counted from the left edge. A width of 2.1 in 6 stripes
            // gives w = 0.35 and centres from -0.875 to 0.875.
            float x = -width / 2 + w * (i + 0.5f);
            awning.Flat("Stripe" + i, x, 0.06f, w, 0.22f, color, Marks);
            // Centred on the stripe's lower edge (0.06 - 0.11 = -0.05), so half of each disc hangs
            // below as the fringe.
            awning.Disc("Scallop" + i, x, -0.05f, w, 0.14f, color, Marks);
        }
    }

    /// <summary>A small round table on the grass with a plastic stool each side, maybe a parasol above.</summary>
    private static void Table(Pen table, int index, bool parasol, bool snack)
    {
        if (parasol)
        {
            table.Box("Pole", 0, 0.5f, 0.03f, 0.5f, "#D1D5DB", Standing);
            // At 0.66 wide, the canopies just clear each other on table spots 0.70 to 0.72 apart;
            // a wider one would overlap its neighbour.
            table.Dome("Canopy", 0, 0.8f, 0.66f, 0.24f, Parasols[index], Standing);
            // The parasol's highest point, 0.96 above the table's origin. With tables placed at
            // -0.95 it ends at about 0.01, below the counter and its queue.
            table.Disc("Tip", 0, 0.93f, 0.06f, 0.06f, "#F8FAFC", Standing);
        }
        for (int side = -1; side <= 1; side += 2)
        {
            var stool = table.In(side < 0 ? "StoolLeft" : "StoolRight", side * 0.25f, 0);
            // Odd tables get blue stools and even ones red, whatever the parasol's colour.
            bool blue = index % 2 == 1;
            stool.Box("Legs", 0, 0.06f, 0.11f, 0.12f, blue ? "#2A64B8" : "#B83A2B", Standing);
            stool.Disc("Seat", 0, 0.14f, 0.15f, 0.06f, blue ? "#3C7DD9" : "#E4513F", Standing);
        }
        table.Box("Foot", 0, 0.01f, 0.18f, 0.03f, "#5B4636", Standing);
        table.Box("Leg", 0, 0.13f, 0.05f, 0.24f, "#7C5A3A", Standing);
        table.Disc("Top", 0, 0.27f, 0.46f, 0.12f, "#F3E3C3", Standing);
        if (snack) table.Pic("Snack", Snacks[index], 0, 0.36f, 0.17f, Standing);
    }

    /// <summary>The station (view 0) and its add-ons: parcel shelves, the sign, a locker bank, the delivery
    /// tricycle, and the van with the overflow parcels.</summary>
    private static void ParcelStation(Pen pen, int piece)
    {
        // Each case draws its own piece without the earlier ones, so the full station appears only
        // while the views before it stay visible too.
        switch (piece)
        {
            case 0: StationHouse(pen); break;
            case 1: Shelves(pen.In("Shelves", -0.2f, 0.56f)); break;
            case 2:
                // The board spans -0.7 to 0.3; the parcel picture fills its left end up to -0.47,
                // where the lettering's box begins.
                pen.Box("SignBoard", -0.2f, 1.36f, 1.0f, 0.3f, "#2F9E6E", Marks);
                pen.Pic("SignParcel", "package", -0.58f, 1.36f, 0.22f, Standing);
                pen.Letters("SignText", "驿站", -0.12f, 1.36f, 0.7f, 0.3f, 26, "#FFFFFF", Standing);
                break;
            case 3: Lockers(pen.In("Lockers", 1.06f, 0)); break;
            case 4: Tricycle(pen.In("Tricycle", -0.92f, -0.66f)); break;
            case 5:
                pen.Pic("Van", "delivery_truck", 0.84f, -0.5f, 0.8f, Standing);
                pen.Pic("StackBack", "package", 0.02f, -0.5f, 0.26f, Standing);
                pen.Pic("StackLeft", "package", -0.12f, -0.7f, 0.26f, Standing);
                pen.Pic("StackRight", "package", 0.16f, -0.7f, 0.26f, Standing);
                break;
        }
    }

    /// <summary>
    /// The whole front is centred on x = -0.2, and the shelves and sign repeat that offset, so
    /// moving the house means moving them as well. The wall's right edge falls at 0.8, which leaves
    /// the lockers their place beside it.
    /// </summary>
    private static void StationHouse(Pen house)
    {
        house.Box("Wall", -0.2f, 0.8f, 2.0f, 1.6f, "#EEF3F7", Ground);
        house.Box("Plinth", -0.2f, 0.06f, 2.04f, 0.12f, "#9AA5B1", Ground);
        house.Box("Cornice", -0.2f, 1.62f, 2.12f, 0.14f, "#2F9E6E", Marks);
        house.Box("Opening", -0.2f, 0.6f, 1.5f, 0.96f, "#55606E", Marks);
        // Covers the opening's top edge (1.08) from 1.04 to 1.16, so it looks like a shutter
        // rolled up over the counter.
        house.Box("Shutter", -0.2f, 1.1f, 1.56f, 0.12f, "#B8C2CC", Marks);
        house.Box("ShutterSlat", -0.2f, 1.09f, 1.56f, 0.02f, "#8A96A3", Marks);
        house.Box("Lamp", -0.2f, 1.0f, 0.5f, 0.04f, "#FFF3C4", Marks);
        house.Box("CounterTop", -0.2f, 0.36f, 1.6f, 0.07f, "#2F9E6E", Standing);
        house.Box("Counter", -0.2f, 0.2f, 1.52f, 0.26f, "#D7DEE5", Standing);
        house.Pic("Parcel", "package", 0.42f, 0.49f, 0.24f, Standing);
        house.Pic("Scale", "receipt", -0.62f, 0.48f, 0.2f, Standing);
    }

    /// <summary>
    /// Sized to fit the station's opening: 1.32 wide inside 1.5, with uprights from 0.28 to 1.04
    /// once the group is placed at 0.56.
    /// </summary>
    private static void Shelves(Pen shelves)
    {
        shelves.Box("UprightLeft", -0.64f, 0.1f, 0.04f, 0.76f, "#A8764A", Marks);
        shelves.Box("UprightRight", 0.64f, 0.1f, 0.04f, 0.76f, "#A8764A", Marks);
        string[] parcels = ["package", "package", "envelope", "package", "package"];
        for (int row = 0; row < 2; row++)
        {
            float y = 0.08f + row * 0.26f;
            shelves.Box("Board" + row, 0, y - 0.1f, 1.32f, 0.04f, "#C9A06A", Marks);
            // Shifting the upper row by two keeps the rows from matching: the envelope is third on
            // the lower board and first on the upper one.
            for (int i = 0; i < parcels.Length; i++)
                shelves.Pic($"Parcel{row}{i}", parcels[(i + row * 2) % parcels.Length], -0.5f + i * 0.25f, y, row == 0 ? 0.2f : 0.18f, Marks);
        }
    }

    private static void Lockers(Pen lockers)
    {
        lockers.Box("Body", 0, 0.68f, 0.6f, 1.36f, "#3C7DD9", Ground);
        lockers.Box("Screen", 0, 1.2f, 0.34f, 0.16f, "#1E293B", Marks);
        lockers.Box("ScreenGlow", 0, 1.2f, 0.26f, 0.09f, "#7DD3FC", Marks);
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 2; col++)
            {
                // Doors of 0.23 by 0.2 at steps of 0.26 and 0.23 leave 0.03 between them both
                // ways. The top row ends at 1.01, under the screen, which starts at 1.12; a fifth
                // row would run into it.
                float x = col == 0 ? -0.13f : 0.13f, y = 0.22f + row * 0.23f;
                lockers.Box($"Door{row}{col}", x, y, 0.23f, 0.2f, "#6AA3EE", Marks);
                lockers.Box($"Handle{row}{col}", x + 0.07f, y, 0.025f, 0.07f, "#1E3A8A", Marks);
            }
    }

    /// <summary>An electric delivery tricycle with its green cargo box.</summary>
    private static void Tricycle(Pen trike)
    {
        // The tricycle faces left: fork, handlebar and front wheel have negative x, the cargo box
        // and back wheel positive. The wheels touch down at about y = 0, the group's origin.
        trike.Box("Frame", 0.04f, 0.12f, 0.66f, 0.05f, "#374151", Standing);
        trike.Box("Cargo", 0.16f, 0.32f, 0.46f, 0.36f, "#2F9E6E", Standing);
        trike.Box("CargoLid", 0.16f, 0.51f, 0.5f, 0.05f, "#237A55", Standing);
        trike.Pic("CargoMark", "package", 0.16f, 0.31f, 0.2f, Standing);
        trike.Box("Fork", -0.28f, 0.24f, 0.04f, 0.28f, "#374151", Standing);
        trike.Box("Handlebar", -0.26f, 0.38f, 0.16f, 0.04f, "#374151", Standing);
        trike.Box("Seat", -0.08f, 0.22f, 0.16f, 0.05f, "#1F2937", Standing);
        trike.Disc("WheelFront", -0.3f, 0.08f, 0.17f, 0.17f, "#1F2937", Standing);
        trike.Disc("WheelBack", 0.26f, 0.08f, 0.17f, 0.17f, "#1F2937", Standing);
        trike.Disc("HubFront", -0.3f, 0.08f, 0.06f, 0.06f, "#D1D5DB", Standing);
        trike.Disc("HubBack", 0.26f, 0.08f, 0.06f, 0.06f, "#D1D5DB", Standing);
    }
}
