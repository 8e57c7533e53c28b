/*
 * Builds one apartment as a tree of game objects: the boarded front, the furnished room, and a tap
 * target that carries the number plate. BuildApartment runs these steps in turn and returns the
 * RoomData that holds the seat, button and plate. The seat is looked up by child index, so the
 * creation order inside the interior matters. Positions are local to the flat's centre, while the
 * sorting orders decide what covers what. Several pieces are created hidden, to be switched on
 * later.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.UI;

namespace Varo.Game.Scenes;

internal static partial class BlockScene
{
    /// <summary>
    /// The 0.16 taken off equals the thickness of the shell's pillars and slabs, which straddle the
    /// cell borders. The room comes to 2.44 by 2.84 and leaves them visible all round.
    /// </summary>
    private const float InnerWidth = FlatWidth - 0.16f, InnerHeight = FloorHeight - 0.16f;

    /// <summary>
    /// Height of the floor's surface from the flat's centre: -2.84 / 2 + 0.08 = -1.34. Pieces that
    /// stand on the floor add their own height to it; the kitchen and the decorations are placed
    /// from the centre instead.
    /// </summary>
    private const float FloorLine = -InnerHeight / 2 + 0.08f;

    /// <summary>
    /// The index passed in is floor * 4 + column, so with four entries the remainder is the column
    /// and flats above one another share a wallpaper. Another number of entries would break that
    /// pattern.
    /// </summary>
    private static readonly string[] Wallpapers = ["#FFF4E3", "#EAF4FF", "#FFEFF3", "#EEF9E8"];

    /// <summary>An apartment: the locked front, the interior in the order the room and tenant code address it (see
    /// <see cref="RoomParts"/>), and the tap target with the room number.</summary>
    private static RoomData BuildApartment(BlockPainter paint, Transform block, Unit flat, Vector2 center, int index)
    {
        var root = new GameObject(flat.Type.ToString(), block);
        root.Transform.LocalPosition = new Vector3(center, 0);
        var room = root.AddComponent<RoomData>();
        room.type = flat.Type;

        BuildFront(paint, root.Transform);
        var interior = BuildInterior(paint, root.Transform, Wallpapers[index % Wallpapers.Length]);
        // Fetched back by child index, so BuildInterior must have put the seat at RoomParts.Seat
        // and added its SeatBehaviour by now. The exclamation mark only quiets the compiler; it
        // checks nothing.
        room.seatList.Add(interior.GetChild(RoomParts.Seat).GameObject.GetComponent<SeatBehaviour>()!);

        var tap = paint.TapTarget("RoomBtn", root.Transform, Vector2.Zero, new Vector2(InnerWidth, InnerHeight));
        room.roomBtn = tap;
        room.roomNum = paint.Plate("RoomNum", tap.Transform, new Vector2(0, 116), new Vector2(96, 44), flat.Number.ToString(), Palette.FlatPlate, 32);
        room.roomNum.GameObject.SetActive(false);
        return room;
    }

    private static void BuildFront(BlockPainter paint, Transform root)
    {
        // The front uses sorting orders 1 to 4, below the wallpaper's 5, so the interior covers it
        // whenever both are active.
        var front = paint.Group("Front", root, Vector2.Zero).At(RoomParts.Front);
        paint.Rounded("Facade", front, Vector2.Zero, new Vector2(InnerWidth, InnerHeight), Color.FromHex("#F2CFA0"), FrontOrder);
        var windows = paint.Group("Shutters", front, new Vector2(0, 0.35f));
        for (int i = 0; i < 2; i++)
        {
            float x = i == 0 ? -0.55f : 0.55f;
            paint.Rounded("Pane" + i, windows, new Vector2(x, 0), new Vector2(0.75f, 0.95f), Color.FromHex("#7FA7BF"), FrontOrder + 1);
            for (int b = 0; b < 3; b++)
                paint.Rounded($"Board{i}{b}", windows, new Vector2(x, -0.3f + b * 0.3f), new Vector2(0.82f, 0.14f), Color.FromHex("#B07A4A"), FrontOrder + 2);
        }
        // Pulses while the flat waits to be built.
        paint.Picture("LockPulse", front, "locked", new Vector2(0, -0.65f), 0.7f, PulseOrder, Color.White.WithAlpha(0.3f)).At(RoomParts.FrontPulse);
        paint.Picture("Sign", front, "building_construction", new Vector2(0.75f, -0.95f), 0.45f, PulseOrder);
    }

    private static Transform BuildInterior(BlockPainter paint, Transform root, string wallpaper)
    {
        // The wallpaper's own object is the parent of the whole room, so switching it off hides
        // furniture, shades and sleepers with it.
        var interiorRenderer = paint.Rounded("Interior", root, Vector2.Zero, new Vector2(InnerWidth, InnerHeight), Color.FromHex(wallpaper), WallpaperOrder).At(RoomParts.Interior);
        var interior = interiorRenderer.Transform;
        var full = new Vector2(InnerWidth, InnerHeight);

        // Warm lamplight over the room, faded in at night above the night overlay.
        paint.Add("NightGlow", interior, Vector2.Zero, full, paint.Flat(Color.FromHex("#FFD27A").WithAlpha(0.14f)), Color.White.WithAlpha(0), GlowOrder, tint: false).At(RoomParts.NightGlow);

        // The bed is drawn one order above the other furniture and so lies in front where they
        // overlap. FurnishingScale applies inside these groups: their children are laid out in
        // furnishing units, not world units.
        var bed = paint.Group("Bed", interior, new Vector2(-0.02f, FloorLine + 0.42f), RoomParts.FurnishingScale).At(RoomParts.Bed);
        BlockFurnishings.Build(paint, bed, BlockFurnishings.Beds, FurnitureOrder + 1);
        var shower = paint.Group("Shower", interior, new Vector2(-0.95f, FloorLine + 0.45f), RoomParts.FurnishingScale).At(RoomParts.Shower);
        BlockFurnishings.Build(paint, shower, BlockFurnishings.Showers, FurnitureOrder);
        var toilet = paint.Group("Toilet", interior, new Vector2(-0.56f, FloorLine + 0.2f), RoomParts.FurnishingScale).At(RoomParts.Toilet);
        BlockFurnishings.Build(paint, toilet, BlockFurnishings.Toilets, FurnitureOrder);
        var kitchen = paint.Group("Kitchen", interior, new Vector2(0.72f, 0.16f), RoomParts.FurnishingScale).At(RoomParts.Kitchen);
        BlockFurnishings.Build(paint, kitchen, BlockFurnishings.Kitchens, FurnitureOrder);
        var desk = paint.Group("Desk", interior, new Vector2(0.68f, FloorLine + 0.3f), RoomParts.FurnishingScale).At(RoomParts.Desk);
        BlockFurnishings.Build(paint, desk, BlockFurnishings.Desks, FurnitureOrder);
        var decorate = paint.Group("Decorate", interior, new Vector2(-0.12f, 0.62f), RoomParts.FurnishingScale).At(RoomParts.Decorate);
        BlockFurnishings.Build(paint, decorate, BlockFurnishings.Decorations, FurnitureOrder);

        // The door, where tenants leave and come back.
        var door = paint.Rounded("Door", interior, new Vector2(1.04f, FloorLine + 0.5f), new Vector2(0.32f, 1.0f), Color.FromHex("#9B6B43"), FixtureOrder).At(RoomParts.Door);
        paint.Add("Knob", door.Transform, new Vector2(-0.08f, 0), new Vector2(0.06f, 0.06f), paint.Shapes.Circle(32), Color.FromHex("#F5C542"), FixtureOrder + 1, tint: false);

        // Lights off (vacant, out or asleep), and the night shade.
        paint.Add("LightsOff", interior, Vector2.Zero, full, paint.Shapes.RoundedRect(128, 12), Color.FromHex("#1E2235").WithAlpha(0.42f), LightsOffOrder, tint: false).At(RoomParts.LightsOff);
        // Only this shade starts hidden; the lights-off wash stays active and lies one order
        // higher. Both are kept off the tint list so that the night tint leaves their colours
        // alone.
        paint.Add("NightShade", interior, Vector2.Zero, full, paint.Shapes.RoundedRect(128, 12), Color.FromHex("#1B2A5A").WithAlpha(0.28f), ShadeOrder, tint: false).At(RoomParts.NightShade).GameObject.SetActive(false);

        // What a sleeper looks like, shown by the tenant.
        var blankets = paint.Group("Blankets", interior, new Vector2(bed.LocalPosition.X, bed.LocalPosition.Y), RoomParts.FurnishingScale, active: false).At(RoomParts.Blankets);
        for (int i = 0; i < BlockFurnishings.BlanketColors.Length; i++)
            paint.Rounded("Blanket" + i, blankets, new Vector2(2, -2), new Vector2(74, 24), Color.FromHex(BlockFurnishings.BlanketColors[i]), BlanketOrder, tint: false).GameObject.SetActive(false);
        var heads = paint.Group("SleepingHeads", interior, new Vector2(bed.LocalPosition.X, bed.LocalPosition.Y), RoomParts.FurnishingScale, active: false).At(RoomParts.SleepingHeads);
        // The sleeper's own head on the pillow, at the size the tenant stands at; the blanket tucks it in.
        for (int i = 0; i < PersonLook.Kinds.Length; i++)
        {
            var look = PersonLook.Kinds[i];
            // Dividing by the scale cancels the group's own scaling, so the head ends up at
            // HeadSize in world units.
            var size = look.HeadSize / RoomParts.FurnishingScale;
            // Raising the centre by half the height keeps the head's lower edge at y = 2, however
            // tall it is. The blanket's top is at -2 + 12 = 10 and it draws one order higher, so
            // it covers the lowest 8 units. The square size given here is replaced just below.
            var head = paint.Picture("Head" + i, heads, look.Sprite, new Vector2(-18, 2 + size.Y / 2), 1, HeadOrder);
            head.Size = size;
            head.Material = look.HeadCrop();
            head.GameObject.SetActive(false);
        }

        BuildCurtain(paint, interior);

        // Where the tenant is created.
        var seat = paint.Group("Seat", interior, new Vector2(0.35f, FloorLine + 0.35f)).At(RoomParts.Seat);
        seat.GameObject.AddComponent<SeatBehaviour>();

        // Fixtures past the addressed children.
        paint.Rounded("Floor", interior, new Vector2(0, FloorLine - 0.05f), new Vector2(InnerWidth, 0.12f), Color.FromHex("#C8925A"), FixtureOrder);
        // Adding half the height to FloorLine stands the tiles exactly on the floor. The curtain
        // shares their x and is 0.02 wider, so it can cover them from side to side.
        paint.Rounded("BathTiles", interior, new Vector2(-0.8f, FloorLine + 0.8f), new Vector2(0.8f, 1.6f), Color.FromHex("#CDEFF4"), FixtureOrder);
        paint.Rounded("Window", interior, new Vector2(-0.8f, 1.0f), new Vector2(0.55f, 0.55f), Color.FromHex("#BFE8FF"), FixtureOrder);
        paint.Rounded("Shelf", interior, new Vector2(0.72f, 0.12f), new Vector2(0.9f, 0.07f), Color.FromHex("#B98A5E"), FixtureOrder + 1);
        paint.Picture("Lamp", interior, "light_bulb", new Vector2(0.75f, 1.18f), 0.28f, FixtureOrder + 1);
        return interior;
    }

    /// <summary>The bathroom curtain; its cloth slides by texture tiling.</summary>
    private static void BuildCurtain(BlockPainter paint, Transform interior)
    {
        var curtain = paint.Group("Curtain", interior, new Vector2(-0.8f, FloorLine + 0.85f)).At(RoomParts.Curtain);
        // The rod's lower edge, 0.8 - 0.025, meets the cloth's top at 1.55 / 2 = 0.775; change one
        // and the other must follow.
        paint.Rounded("Rod", curtain, new Vector2(0, 0.8f), new Vector2(0.86f, 0.05f), Color.FromHex("#6B7280"), FixtureOrder + 1);
        // With the tiling of 4.4 set below, the pleats fill 1 / 4.4 of the width, about 0.19 of
        // 0.82 units. A tiling of 1 would spread them over the whole width.
        var cloth = paint.Add("Cloth", curtain, new Vector2(0, 0), new Vector2(0.82f, 1.55f), CurtainTexture(), Color.White, TilingControl.ClothOrder, tint: false).At(TilingControl.ClothChild);
        // Open: the cloth is gathered at one side.
        cloth.Material = new Material("Curtain") { TextureScale = new Vector2(4.4f, 1f), ClampTexture = true };
        curtain.GameObject.AddComponent<TilingControl>();
    }

    /// <summary>A pleated cloth whose last column is clear. Drawn with clamped sampling, tiling it wider gathers
    /// it at the left and the clear edge fills the rest, so the open curtain shows the bathroom.</summary>
    private static Sprite CurtainTexture()
    {
        // The shade depends on x alone, so the four rows are identical. The width also serves as
        // pixels per unit, which makes the sprite one unit wide.
        const int w = 32, h = 4;
        var pixels = new byte[w * h * 4];
        for (int x = 0; x < w; x++)
        {
            bool clear = x == w - 1;
            // Three full waves across the cloth: 1.0 on the crest of a pleat, down to 0.6 in the
            // fold.
            float shade = 0.8f + 0.2f * MathF.Cos(x / (float)(w - 1) * MathF.PI * 6);
            for (int y = 0; y < h; y++)
            {
                int i = (y * w + x) * 4;
                // Folds are denser than crests: alpha is 200 at shade 1.0 and nears 255 at 0.6. A
                // shade below 0.6 would push the sum past what a byte holds.
                byte a = clear ? (byte)0 : (byte)(200 + 55 * (1 - shade) / 0.4f);
                // Colour is stored already multiplied by alpha, so the clear column is zero in all
                // four channels. On a crest, red is 232 * 200 / 255, cut to 181.
                pixels[i] = (byte)(0xE8 * shade * a / 255);
                pixels[i + 1] = (byte)(0x7A * shade * a / 255);
                pixels[i + 2] = (byte)(0x9C * shade * a / 255);
                pixels[i + 3] = a;
            }
        }
        return new Sprite(Texture.FromPixels("curtain", w, h, pixels), pixelsPerUnit: w);
    }
}
