/*
 * Builds the looks of the park, fountain, basketball court and fitness area out of fixed boxes,
 * discs and pictures. OpenYardLevel wraps the painter and view in a pen and picks one method by
 * type; the park and fitness area also take a stage, which adds pieces or swaps them. Larger
 * pieces go to helpers through a child pen from In, so a helper's coordinates count from its own
 * origin. Three orders separate ground, marks and standing things, and within one order a later
 * call covers an earlier one, so the sequence of calls is part of the picture.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.UI;

namespace Varo.Game.Scenes;

/// <summary>
/// The built looks of the yard facilities. Open-yard plots are seen from above at a slant: a ground patch with
/// marks on it and things standing up from it, drawn back to front. The shops stand on the ground line like the
/// block. Everything stays below the night overlay, and the seated tenants draw above it all.
/// </summary>
internal static partial class YardArt
{
    // Ground patches, marks on the ground, things standing on it.
    private const int Ground = WorldScene.BlockOrder + 1, Marks = Ground + 1, Standing = Ground + 2;

    /// <summary>One view of an open-yard facility: the park's and the fitness area's stages, or the single built look.</summary>
    public static void OpenYardLevel(BlockPainter paint, UpgradeType type, Transform view, int index)
    {
        var pen = new Pen(paint, view);
        // A type outside these four draws nothing. The index reaches only the park, which tells
        // stages 0 to 4 apart, and the fitness area, which tells 0 to 2; a higher index looks like
        // the last stage.
        switch (type)
        {
            case UpgradeType.Park: Park(pen, index); break;
            case UpgradeType.Fountain: Fountain(pen); break;
            case UpgradeType.Basketball: Court(pen); break;
            case UpgradeType.FitnessArea: Fitness(pen, index); break;
        }
    }

    /// <summary>Lawn and paths, then trees, flower beds and a bench, the slide, and last a pond and a balloon.</summary>
    private static void Park(Pen pen, int stage)
    {
        // Positions are centres and sizes are full extents, so the hedge shows only where the lawn
        // stops short of it: 0.09 at each side, 0.07 at the back and 0.11 in front. Both share one
        // order, so the hedge has to come first.
        pen.Box("Hedge", 0, 0, 2.2f, 1.5f, "#5FAE45", Ground);
        pen.Box("Lawn", 0, 0.02f, 2.02f, 1.32f, "#A3D96B", Ground);
        pen.Box("Path", 0, -0.12f, 2.02f, 0.18f, "#EAD7A8", Marks);
        // Runs from -0.75, the hedge's front edge, up to -0.19, just over the path's lower edge at
        // -0.21, so it opens the hedge and joins the path without a seam.
        pen.Box("Entry", 0, -0.47f, 0.24f, 0.56f, "#EAD7A8", Marks);
        // Plaza and pond share a centre and exclude each other; the pond's rim is the larger, 0.8
        // by 0.42 against 0.66 by 0.36.
        if (stage < 4) pen.Disc("Plaza", 0, -0.12f, 0.66f, 0.36f, "#EAD7A8", Marks);
        else Pond(pen.In("Pond", 0, -0.12f));

        if (stage == 0)
        {
            pen.Pic("ShrubLeft", "herb", -0.8f, 0.36f, 0.36f, Standing);
            pen.Pic("ShrubRight", "herb", 0.8f, 0.36f, 0.36f, Standing);
        }
        else
        {
            pen.Pic("TreeLeft", "deciduous_tree", -0.78f, 0.44f, 0.78f, Standing);
            pen.Pic("TreeRight", "evergreen_tree", 0.8f, 0.44f, 0.78f, Standing);
        }
        // Comes before the slide and bench because it stands farther back: 0.52 against 0.36 and
        // 0.2. The bench has the same x and would otherwise be covered where they meet.
        if (stage >= 4) pen.Pic("TreeBack", "deciduous_tree", -0.34f, 0.52f, 0.5f, Standing);
        if (stage >= 3) pen.Pic("Slide", "playground_slide", 0.36f, 0.36f, 0.58f, Standing);
        if (stage >= 2) Bench(pen.In("Bench", -0.34f, 0.2f));
        if (stage >= 4) pen.Pic("Balloon", "balloon", -0.02f, 0.46f, 0.3f, Standing);

        // Seedlings hold the two front spots through stage 1; from stage 2 the beds take over the
        // same points, so the two sets must stay exclusive.
        if (stage < 2)
        {
            pen.Pic("SproutLeft", "seedling", -0.62f, -0.46f, 0.22f, Standing);
            pen.Pic("SproutRight", "seedling", 0.62f, -0.46f, 0.22f, Standing);
        }
        else
        {
            FlowerBed(pen.In("BedLeft", -0.62f, -0.46f), "tulip", "blossom");
            FlowerBed(pen.In("BedRight", 0.62f, -0.46f), "sunflower", "tulip");
        }
        if (stage >= 3) pen.Pic("Ball", "soccer_ball", 0.62f, -0.12f, 0.16f, Standing);
        if (stage >= 4) pen.Pic("Sparkle", "sparkles", 0.22f, -0.02f, 0.16f, Standing);
    }

    private static void Pond(Pen pond)
    {
        // The water sits 0.01 above the rim's centre, which leaves 0.06 of rim in front and 0.04
        // behind, as a slanted view would show it.
        pond.Disc("Rim", 0, 0, 0.8f, 0.42f, "#CDC3AE", Marks);
        pond.Disc("Water", 0, 0.01f, 0.66f, 0.32f, "#4FB8EA", Marks);
        pond.Disc("Shine", -0.12f, 0.05f, 0.26f, 0.07f, "#A9E2FA", Marks);
        pond.Disc("Lily", 0.14f, -0.04f, 0.14f, 0.06f, "#5DBB4A", Marks);
    }

    private static void Bench(Pen bench)
    {
        bench.Box("Back", 0, 0.14f, 0.5f, 0.07f, "#B36F3C", Standing);
        bench.Box("BackLow", 0, 0.05f, 0.5f, 0.06f, "#B36F3C", Standing);
        bench.Box("LegLeft", -0.2f, -0.12f, 0.045f, 0.14f, "#4B3A2C", Standing);
        bench.Box("LegRight", 0.2f, -0.12f, 0.045f, 0.14f, "#4B3A2C", Standing);
        // Drawn last to hide the tops of the legs: they reach up to -0.05, while the seat begins
        // at -0.09.
        bench.Box("Seat", 0, -0.05f, 0.56f, 0.08f, "#CF8A52", Standing);
    }

    private static void FlowerBed(Pen bed, string back, string front)
    {
        bed.Disc("Soil", 0, -0.02f, 0.5f, 0.2f, "#9A6A45", Marks);
        bed.Pic("FlowerBack", back, 0.08f, 0.1f, 0.24f, Standing);
        bed.Pic("FlowerFront", front, -0.1f, 0.04f, 0.24f, Standing);
    }

    /// <summary>A paved plaza with a round basin, a two-tier column and its jets, and planters at the corners.</summary>
    private static void Fountain(Pen pen)
    {
        pen.Box("Paving", 0, 0, 2.2f, 1.5f, "#C9BFA8", Ground);
        pen.Box("Plaza", 0, 0.02f, 2.04f, 1.34f, "#E7E0CF", Ground);
        pen.Pic("PlanterLeft", "potted_plant", -0.86f, 0.44f, 0.36f, Standing);
        pen.Pic("PlanterRight", "potted_plant", 0.86f, 0.44f, 0.36f, Standing);
        // The rim shows 0.12 in front of the water but 0.06 behind it, which makes the near wall
        // look thicker.
        pen.Disc("Rim", 0, -0.1f, 1.56f, 0.8f, "#ADA494", Marks);
        pen.Disc("Water", 0, -0.07f, 1.36f, 0.62f, "#56BDEE", Marks);
        pen.Disc("Shine", -0.32f, -0.02f, 0.42f, 0.1f, "#A6E1FA", Marks);
        pen.Disc("Ripple", 0.34f, -0.2f, 0.3f, 0.07f, "#A6E1FA", Marks);
        // The falls reach up to 0.31, slightly behind the bowl's lower edge, so they must precede
        // the bowl to seem to spill from under it.
        pen.Box("FallLeft", -0.25f, 0.18f, 0.035f, 0.26f, "#A6E1FA", Standing);
        pen.Box("FallRight", 0.25f, 0.18f, 0.035f, 0.26f, "#A6E1FA", Standing);
        pen.Box("Column", 0, 0.12f, 0.16f, 0.42f, "#D4CCBC", Standing);
        pen.Disc("Bowl", 0, 0.33f, 0.58f, 0.16f, "#ADA494", Standing);
        pen.Disc("BowlWater", 0, 0.35f, 0.46f, 0.08f, "#7FD0F5", Standing);
        // Starts at 0.35, the middle of the bowl's water, so it has to follow that disc to rise
        // out of it.
        pen.Box("Jet", 0, 0.5f, 0.05f, 0.3f, "#A6E1FA", Standing);
        pen.Pic("SprayLeft", "droplet", -0.17f, 0.6f, 0.14f, Standing);
        pen.Pic("SprayRight", "droplet", 0.17f, 0.6f, 0.14f, Standing);
        pen.Pic("SprayTop", "droplet", 0, 0.72f, 0.16f, Standing);
        pen.Pic("FlowersLeft", "tulip", -0.88f, -0.5f, 0.26f, Standing);
        pen.Pic("FlowersRight", "blossom", 0.88f, -0.5f, 0.26f, Standing);
    }

    /// <summary>A court with its lines and keys inside a green apron, a hoop at each end and a ball.</summary>
    private static void Court(Pen pen)
    {
        pen.Box("Apron", 0, 0, 2.2f, 1.5f, "#4E9E5A", Ground);
        pen.Box("Floor", 0, -0.04f, 1.9f, 1.16f, "#3F84CE", Ground);
        const string line = "#F8FAFC";
        // Width, height, line thickness and centre height of the marked court. The floor repeats
        // the -0.04 as a literal, so moving the court means changing both; the lines run 0.04
        // inside the floor's edge.
        const float w = 1.82f, h = 1.08f, t = 0.035f, cy = -0.04f;
        pen.Flat("LineTop", 0, cy + h / 2, w, t, line, Marks);
        pen.Flat("LineBottom", 0, cy - h / 2, w, t, line, Marks);
        pen.Flat("LineLeft", -w / 2, cy, t, h, line, Marks);
        pen.Flat("LineRight", w / 2, cy, t, h, line, Marks);
        // The ring is a white disc with a smaller floor-coloured one over it, not a hollow shape,
        // so the inner colour must match the floor's.
        pen.Disc("CircleLine", 0, cy, 0.44f, 0.32f, line, Marks);
        pen.Disc("Circle", 0, cy, 0.37f, 0.26f, "#3F84CE", Marks);
        // Follows the circle, whose blue inner disc would otherwise hide the middle of this line.
        pen.Flat("CentreLine", 0, cy, t, h, line, Marks);
        // Mirrors one end onto the other through side, -1 then 1. On the right, w / 2 is 0.91, so
        // the key spans 0.49 to 0.91, ending on the side line, and the arc is centred on its inner
        // edge at 0.49.
        for (int side = -1; side <= 1; side += 2)
        {
            string s = side < 0 ? "Left" : "Right";
            // The free-throw circle first: the key covers its inner half.
            pen.Disc("ArcLine" + s, side * (w / 2 - 0.42f), cy, 0.3f, 0.4f, line, Marks);
            pen.Disc("Arc" + s, side * (w / 2 - 0.42f), cy, 0.24f, 0.34f, "#3F84CE", Marks);
            // Outline and fill are two boxes, one t larger and one t smaller than 0.42 by 0.4,
            // which leaves a border exactly t wide all round.
            pen.Flat("KeyLine" + s, side * (w / 2 - 0.21f), cy, 0.42f + t, 0.4f + t, line, Marks);
            pen.Flat("Key" + s, side * (w / 2 - 0.21f), cy, 0.42f - t, 0.4f - t, "#E0614A", Marks);
        }
        // The foot stands at 0.98, outside the side line at 0.91; toCourt has the opposite sign to
        // the position, so the rim ends up at 0.78, over the court.
        Hoop(pen.In("HoopLeft", -0.98f, 0.02f), 1);
        Hoop(pen.In("HoopRight", 0.98f, 0.02f), -1);
        pen.Pic("Ball", "basketball", 0.3f, -0.3f, 0.22f, Standing);
    }

    /// <summary>A stand at the court's end: the board faces the viewer and the rim reaches toward the court.</summary>
    private static void Hoop(Pen hoop, int toCourt)
    {
        hoop.Box("Foot", 0, 0, 0.16f, 0.06f, "#374151", Standing);
        hoop.Box("Pole", 0, 0.36f, 0.06f, 0.72f, "#6B7280", Standing);
        hoop.Box("Arm", toCourt * 0.06f, 0.66f, 0.14f, 0.05f, "#6B7280", Standing);
        hoop.Box("Board", toCourt * 0.14f, 0.72f, 0.34f, 0.25f, "#FFFFFF", Standing);
        hoop.Box("Target", toCourt * 0.14f, 0.69f, 0.14f, 0.11f, "#E0614A", Standing);
        hoop.Box("TargetInner", toCourt * 0.14f, 0.7f, 0.09f, 0.06f, "#FFFFFF", Standing);
        // Precedes the rim, which then crosses the net's top edge: the net ends at 0.595 and the
        // rim starts at 0.5825.
        hoop.Box("Net", toCourt * 0.2f, 0.53f, 0.15f, 0.13f, "#E5E7EBD0", Standing);
        hoop.Box("Rim", toCourt * 0.2f, 0.6f, 0.22f, 0.035f, "#F97316", Standing);
    }

    /// <summary>A rubber mat with a spot for each of the three exercising tenants, and equipment around them that
    /// grows from a rack and a twister to a pull-up frame and a bench, then a bike, a medal board and plants.</summary>
    private static void Fitness(Pen pen, int stage)
    {
        pen.Box("MatEdge", 0, 0, 2.2f, 1.5f, "#B9523C", Ground);
        pen.Box("Mat", 0, 0.02f, 2.04f, 1.34f, "#DB6D4F", Ground);
        // Spots lie at -0.5, 0 and 0.5; at 0.4 wide they leave gaps of 0.1.
        for (int i = 0; i < 3; i++) pen.Disc("Spot" + i, (i - 1) * 0.5f, -0.44f, 0.4f, 0.14f, "#F4C95D", Marks);

        // Stage 2 is tested in three places rather than one because its pieces belong at different
        // depths: plants and medal board behind the equipment, bike and stopwatch in front.
        if (stage >= 2)
        {
            pen.Pic("PlantLeft", "herb", -0.96f, 0.64f, 0.28f, Standing);
            pen.Pic("PlantRight", "herb", 0.96f, 0.64f, 0.28f, Standing);
        }
        if (stage >= 1) PullUpFrame(pen.In("PullUpFrame", 0, 0));
        // Relies on the frame already being there, as stage 2 implies stage 1: the board's lower
        // edge at 0.92 rests on the bar, whose top is at 0.93.
        if (stage >= 2) MedalBoard(pen.In("MedalBoard", 0, 0.98f));
        DumbbellRack(pen.In("DumbbellRack", -0.93f, 0));
        Twister(pen.In("Twister", 0.93f, -0.05f));
        if (stage >= 1) WeightBench(pen.In("WeightBench", -0.62f, -0.62f));
        pen.Pic("Shoes", "running_shoe", 0.04f, -0.62f, 0.2f, Standing);
        Kettlebell(pen.In("Kettlebell", 0.3f, -0.66f));
        if (stage >= 2)
        {
            pen.Pic("Bike", "bicycle", 0.66f, -0.56f, 0.42f, Standing);
            pen.Pic("Stopwatch", "stopwatch", -0.22f, -0.63f, 0.16f, Standing);
        }
    }

    private static void DumbbellRack(Pen rack)
    {
        rack.Box("LegLeft", -0.11f, 0.04f, 0.04f, 0.42f, "#374151", Standing);
        rack.Box("LegRight", 0.11f, 0.04f, 0.04f, 0.42f, "#374151", Standing);
        for (int i = 0; i < 2; i++)
        {
            // Shelves come out at -0.08 and 0.14. Each dumbbell is centred 0.06 higher, so its
            // plates, 0.05 below centre, touch the shelf's top.
            float y = -0.08f + i * 0.22f;
            rack.Box("Shelf" + i, 0, y, 0.28f, 0.04f, "#4B5563", Standing);
            var bell = rack.In("Dumbbell" + i, 0, y + 0.06f);
            bell.Box("Bar", 0, 0, 0.18f, 0.03f, "#9CA3AF", Standing);
            bell.Box("PlateLeft", -0.08f, 0, 0.05f, 0.1f, "#1F2937", Standing);
            bell.Box("PlateRight", 0.08f, 0, 0.05f, 0.1f, "#1F2937", Standing);
        }
    }

    private static void Twister(Pen twister)
    {
        twister.Disc("Disc", 0, -0.2f, 0.3f, 0.1f, "#2F6FD6", Standing);
        twister.Box("Post", 0, 0.12f, 0.06f, 0.62f, "#F6C453", Standing);
        twister.Box("Handle", 0, 0.4f, 0.26f, 0.05f, "#F6C453", Standing);
        twister.Disc("Knob", 0, 0.45f, 0.08f, 0.08f, "#2F6FD6", Standing);
    }

    private static void PullUpFrame(Pen frame)
    {
        frame.Box("PostLeft", -0.7f, 0.46f, 0.07f, 0.94f, "#2F6FD6", Standing);
        frame.Box("PostRight", 0.7f, 0.46f, 0.07f, 0.94f, "#2F6FD6", Standing);
        frame.Box("Bar", 0, 0.9f, 1.52f, 0.06f, "#F6C453", Standing);
        // Caps come last to cover the corners where the bar and the post tops meet, both ending at
        // 0.93.
        frame.Box("CapLeft", -0.7f, 0.93f, 0.11f, 0.05f, "#1F4FA8", Standing);
        frame.Box("CapRight", 0.7f, 0.93f, 0.11f, 0.05f, "#1F4FA8", Standing);
    }

    private static void WeightBench(Pen bench)
    {
        bench.Box("LegLeft", -0.15f, -0.05f, 0.04f, 0.1f, "#374151", Standing);
        bench.Box("LegRight", 0.15f, -0.05f, 0.04f, 0.1f, "#374151", Standing);
        bench.Box("Pad", 0, 0.02f, 0.44f, 0.07f, "#1F2937", Standing);
    }

    private static void Kettlebell(Pen bell)
    {
        bell.Disc("Handle", 0, 0.09f, 0.12f, 0.1f, "#4B5563", Standing);
        // The hole is a disc in the mat's colour, so it passes for an opening only while the mat
        // lies behind it; recolour both together, and keep the bell clear of the yellow spots.
        bell.Disc("HandleHole", 0, 0.09f, 0.06f, 0.05f, "#DB6D4F", Standing);
        bell.Disc("Body", 0, 0, 0.16f, 0.15f, "#1F2937", Standing);
    }

    private static void MedalBoard(Pen board)
    {
        // The backing goes first, since the medal and trophy share its order and would vanish
        // beneath it.
        board.Box("Board", 0, 0.04f, 0.5f, 0.2f, "#FFF7E6", Standing);
        board.Pic("Medal", "sports_medal", -0.12f, 0.04f, 0.18f, Standing);
        board.Pic("Trophy", "trophy", 0.12f, 0.04f, 0.18f, Standing);
    }
}
