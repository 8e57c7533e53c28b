/*
 * Builds the scenery from coloured boxes and sprites, and returns the few parts that are driven
 * later: the tinted renderers, the night overlay, the lights and the guide. Build sets up the
 * camera and lays out land, block and lamps, mostly through its local function Box, which also
 * records each tintable renderer in a shared list. BuildBlock receives Box as a delegate along
 * with the lights list, so the block's shapes land in the same two collections. Lights, overlay
 * and guide are left inactive for the caller to switch on.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.Tweens;

namespace Varo.Game.Scenes;

/// <summary>
/// The world behind the HUD: sky, hills, the yard and the street, the block's shell, window and street lights,
/// the night overlay and the first-run guide marker over apartment 101. World units: the camera shows
/// 10.8 × 19.2 of them at the start; the block's ground line is y = -3.
/// </summary>
internal static class WorldScene
{
    /// <summary>
    /// Land, block, trees and lamps are placed relative to this line, while the camera, sky and
    /// overlay use fixed heights. Changing it therefore slides the scenery against the view.
    /// </summary>
    public const float GroundY = -3f;
    /// <summary>
    /// Three floors make 7.8 units, so the wall runs from y = -3 to y = 4.8.
    /// </summary>
    public const float FloorHeight = 2.6f;
    /// <summary>
    /// Four flats make 8.8 units, which fits inside the 10.8 visible at the start.
    /// </summary>
    public const float FlatWidth = 2.2f;

    // Sorting orders: the overlay shades everything below it; lights shine above it.
    public const int SkyOrder = -100, BackOrder = -50, BlockOrder = 0, OverlayOrder = 100, LightOrder = 110, GuideOrder = 200;

    internal sealed class Built
    {
        /// <summary>
        /// Holds what Box made with tint left on, including the block's walls, day windows and
        /// doors. The glows and the overlay opt out.
        /// </summary>
        public required SpriteRenderer[] DayNightSprites;
        public required SpriteRenderer Overlay;
        /// <summary>
        /// Ten entries in creation order: three floor lights, four street lamps, three garden
        /// lights. A floor entry is the parent of four window glows; the others are single glows.
        /// </summary>
        public required GameObject[] Lights;
        /// <summary>
        /// An empty transform inside flat 101 that only marks a position; Guide below is the
        /// visible hand.
        /// </summary>
        public required Transform GuideMarker;
        public required Transform Guide;
    }

    public static Built Build(Scene scene, ShapeTextures shapes)
    {
        var camera = new GameObject(scene, "Main Camera") { Tag = "MainCamera" };
        camera.Transform.LocalPosition = new Vector3(0, 1, -10);
        var cam = camera.AddComponent<Camera>();
        // This is half the visible height: 9.6 gives 19.2 units, and with the camera at y = 1 the
        // view runs from -8.6 to 10.6.
        cam.OrthographicSize = 9.6f;
        cam.BackgroundColor = Color.FromHex("#8FD3FF");

        var world = new GameObject(scene, "World");
        var tinted = new List<SpriteRenderer>();
        var lights = new List<GameObject>();

        // Shapes of equal colour share one sprite through this cache; the lamp poles and garden
        // posts, for example, use a single texture.
        var solids = new SolidSprites();

        // Day/night tints the renderer's colour, so shapes that follow the phase carry their colour in
        // the texture and keep their renderer white.
        SpriteRenderer Box(string name, Transform parent, Vector2 center, Vector2 size, Color color, int order, Sprite? sprite = null, bool tint = true)
        {
            var go = new GameObject(name, parent);
            go.Transform.LocalPosition = new Vector3(center, 0);
            var r = go.AddComponent<SpriteRenderer>();
            bool plain = sprite == null;
            // A tinted shape without a sprite gets a solid one in its colour. An untinted one
            // without a sprite, such as the overlay or a window glow, keeps a null sprite and
            // carries its colour on the renderer instead. A sprite passed in is used as it is.
            r.Sprite = plain && tint ? solids.Of(color) : sprite;
            r.Size = size;
            r.Color = plain && tint ? Color.White : color;
            r.SortingOrder = order;
            // Tint defaults to true, so a new shape joins the day/night set unless its caller opts
            // out.
            if (tint) tinted.Add(r);
            return r;
        }

        SpriteRenderer Picture(string name, Transform parent, string sprite, Vector2 center, float size, int order)
        {
            // White leaves the picture's own colours unchanged by day, and the default tint puts
            // it in the day/night set too.
            var r = Box(name, parent, center, new Vector2(size, size), Color.White, order, scene.Assets.LoadSprite("sprites/" + sprite));
            return r;
        }

        // Sky and land.
        Box("Sky", world.Transform, new Vector2(0, 4), new Vector2(40, 30),
            Color.White, SkyOrder, shapes.VerticalGradient(Color.FromHex("#5BB8F5"), Color.FromHex("#D9F2FF"), 256));
        // A circle stretched to 16 by 5 becomes a low ellipse from y = -5.1 to -0.1. The yard is
        // drawn in front and hides what lies below the ground line, leaving a rounded hilltop.
        Box("HillFar", world.Transform, new Vector2(-4, GroundY + 0.4f), new Vector2(16, 5), Color.FromHex("#A7DB8D"), BackOrder, shapes.Circle(128));
        Box("HillNear", world.Transform, new Vector2(6, GroundY + 0.2f), new Vector2(14, 4), Color.FromHex("#93D07A"), BackOrder + 1, shapes.Circle(128));
        // Centred 2.5 below the ground line and 5 tall, so its top edge meets that line exactly
        // and its bottom is at y = -8.
        Box("Yard", world.Transform, new Vector2(0, GroundY - 2.5f), new Vector2(40, 5), Color.FromHex("#7CCB5B"), BackOrder + 2);
        // The top edge is at y = -7.9, overlapping the yard by 0.1 so that no sky shows between
        // them. The kerb, from -7.95 to -7.65, is drawn over that seam.
        Box("Street", world.Transform, new Vector2(0, GroundY - 6.2f), new Vector2(40, 2.6f), Color.FromHex("#6E747C"), BackOrder + 3);
        Box("Kerb", world.Transform, new Vector2(0, GroundY - 4.8f), new Vector2(40, 0.3f), Color.FromHex("#C9CDD2"), BackOrder + 4);
        // Marks run from x = -18 to 18 in steps of 4, inside the street's 40 units.
        for (int i = 0; i < 10; i++)
            Box("LaneMark" + i, world.Transform, new Vector2(-18 + i * 4, GroundY - 6.2f), new Vector2(1.6f, 0.16f), Color.FromHex("#F4F1E6"), BackOrder + 5);

        // Runs before the lamp loops, which puts the floor lights first in the list.
        BuildBlock(world.Transform, Box, lights, out var room101);

        // Yard greenery and street lamps.
        Picture("TreeLeft", world.Transform, "deciduous_tree", new Vector2(-5.2f, GroundY + 0.6f), 1.8f, BlockOrder + 1);
        Picture("TreeRight", world.Transform, "evergreen_tree", new Vector2(5.3f, GroundY + 0.7f), 1.9f, BlockOrder + 1);
        Picture("Bush1", world.Transform, "herb", new Vector2(-2.4f, GroundY - 0.5f), 0.8f, BlockOrder + 1);
        Picture("Bush2", world.Transform, "herb", new Vector2(2.6f, GroundY - 0.5f), 0.8f, BlockOrder + 1);
        for (int i = 0; i < 4; i++)
        {
            // Gives x = -4.5, -1.5, 1.5 and 4.5, symmetric about the block.
            float x = -4.5f + i * 3f;
            var lamp = new GameObject("StreetLamp" + i, world.Transform);
            lamp.Transform.LocalPosition = new Vector3(x, GroundY - 4.2f, 0);
            Box("Pole", lamp.Transform, new Vector2(0, 0.9f), new Vector2(0.12f, 1.8f), Color.FromHex("#4B5563"), BlockOrder + 2);
            Box("Head", lamp.Transform, new Vector2(0, 1.85f), new Vector2(0.5f, 0.2f), Color.FromHex("#374151"), BlockOrder + 2);
            // LightOrder lies above OverlayOrder, so the night overlay does not darken the glow,
            // and leaving it untinted keeps its warm colour.
            var glow = Box("Light", lamp.Transform, new Vector2(0, 1.6f), new Vector2(1.1f, 1.1f), Color.FromHex("#FFE38AD0"), LightOrder, shapes.SoftShadow(128, 60, 40), tint: false);
            glow.GameObject.SetActive(false);
            // The list takes the glow's object and not the lamp's, so switching a light off leaves
            // the pole and head standing.
            lights.Add(glow.GameObject);
        }

        for (int i = 0; i < 3; i++)
        {
            var garden = new GameObject("GardenLight" + i, world.Transform);
            garden.Transform.LocalPosition = new Vector3(-3.6f + i * 3.6f, GroundY - 1.2f, 0);
            Box("Post", garden.Transform, new Vector2(0, 0.2f), new Vector2(0.1f, 0.4f), Color.FromHex("#4B5563"), BlockOrder + 2);
            var glow = Box("Light", garden.Transform, new Vector2(0, 0.45f), new Vector2(0.7f, 0.7f), Color.FromHex("#FFF1B0D0"), LightOrder, shapes.SoftShadow(128, 60, 40), tint: false);
            glow.GameObject.SetActive(false);
            lights.Add(glow.GameObject);
        }

        // As large as the sky and centred with it, so it covers the same area. It starts both
        // transparent and inactive: showing the night takes activating it and raising its alpha.
        var overlay = Box("heiPing", world.Transform, new Vector2(0, 4), new Vector2(40, 30), Color.FromHex("#1B2A5A").WithAlpha(0), OverlayOrder, tint: false);
        overlay.GameObject.SetActive(false);

        // Where the first-run guide starts: over apartment 101, where a new player begins.
        var marker = new GameObject("GuideMarker", room101).Transform;
        // The offset is from the flat's centre at (-3.3, -1.7), which puts the marker at about
        // (-3.65, -1.3), in line with the window.
        marker.LocalPosition = new Vector3(-0.35f, 0.4f, 0);
        // The guide hangs under the world and not under the flat, and is not moved to the marker
        // here. Both are returned so that the caller can place it.
        var guide = BuildGuide(scene, world.Transform, shapes);

        // The lists are copied into arrays here, so a shape or light added after this point would
        // be missing from the result.
        return new Built
        {
            DayNightSprites = tinted.ToArray(),
            Overlay = overlay,
            Lights = lights.ToArray(),
            GuideMarker = marker,
            Guide = guide,
        };
    }

    /// <summary>
    /// Mirrors Box's signature. Calls made through the delegate take their default arguments from
    /// this declaration, so keep the defaults here and on Box the same.
    /// </summary>
    private delegate SpriteRenderer BoxMaker(string name, Transform parent, Vector2 center, Vector2 size, Color color, int order, Sprite? sprite = null, bool tint = true);

    /// <summary>The block's shell: three floors of four flats (101–104 at the bottom), a roof, windows with a
    /// warm light each for the night. Rooms, furniture and tenants move in with the rooms work.</summary>
    private static void BuildBlock(Transform world, BoxMaker box, List<GameObject> lights, out Transform room101)
    {
        var block = new GameObject("Block", world).Transform;
        float width = FlatWidth * 4;
        float height = FloorHeight * 3;
        box("Wall", block, new Vector2(0, GroundY + height / 2), new Vector2(width + 0.4f, height), Color.FromHex("#F6D7A7"), BlockOrder);
        // Centred half its own height above the wall's top, so it rests on y = 4.8 and overhangs
        // the wall by 0.3 on each side.
        box("Roof", block, new Vector2(0, GroundY + height + 0.35f), new Vector2(width + 1.0f, 0.7f), Color.FromHex("#D9573B"), BlockOrder + 1);
        box("RoofTrim", block, new Vector2(0, GroundY + height + 0.05f), new Vector2(width + 0.6f, 0.12f), Color.FromHex("#A63D27"), BlockOrder + 2);
        // The compiler cannot tell that the loops will set the out parameter, so it needs a value
        // first; the first flat of the bottom floor replaces it.
        room101 = block;
        for (int floor = 0; floor < 3; floor++)
        {
            // The floor's lower edge: -3, -0.4 and 2.2 from bottom to top.
            float y = GroundY + FloorHeight * floor;
            // One light per floor: the warm glow of its four windows.
            var floorLight = new GameObject($"Floor{floor + 1}Light", block);
            // These glows must cover the day windows built below, though they are placed from the
            // block and not from the flat. For flat 101 both land at (-3.65, -1.55): x is -4.4 +
            // 1.1 - 0.35 and y is -3 + 1.3 + 0.15. Move or resize the two together.
            for (int flat = 0; flat < 4; flat++)
                box("Window" + (flat + 1), floorLight.Transform, new Vector2(-width / 2 + FlatWidth * (flat + 0.5f) - 0.35f, y + FloorHeight / 2 + 0.15f),
                    new Vector2(0.9f, 1.0f), Color.FromHex("#FFD86BE0"), LightOrder, tint: false);
            // Deactivating the parent hides its four windows at once, which is why one list entry
            // serves the whole floor.
            floorLight.SetActive(false);
            lights.Add(floorLight);
            box("Slab" + (floor + 1), block, new Vector2(0, y + 0.06f), new Vector2(width + 0.4f, 0.12f), Color.FromHex("#C99A64"), BlockOrder + 1);
            for (int flat = 0; flat < 4; flat++)
            {
                float x = -width / 2 + FlatWidth * (flat + 0.5f);
                // The name joins floor and flat numbers, both counted from 1, giving Flat101 to
                // Flat304. The object sits at the flat's centre, so its window and door use
                // offsets from there.
                var unit = new GameObject($"Flat{floor + 1}0{flat + 1}", block).Transform;
                unit.LocalPosition = new Vector3(x, y + FloorHeight / 2, 0);
                box("Window", unit, new Vector2(-0.35f, 0.15f), new Vector2(0.9f, 1.0f), Color.FromHex("#9ED8F5"), BlockOrder + 2);
                box("Door", unit, new Vector2(0.6f, -0.55f), new Vector2(0.5f, 1.2f), Color.FromHex("#9B6B43"), BlockOrder + 2);
                if (floor == 0 && flat == 0) room101 = unit;
            }
        }
    }

    /// <summary>A pointing hand that bobs over its target, with a few sparkles.</summary>
    private static Transform BuildGuide(Scene scene, Transform world, ShapeTextures shapes)
    {
        var guide = new GameObject("Guide", world);
        var hand = new GameObject("Hand", guide.Transform);
        var r = hand.AddComponent<SpriteRenderer>();
        r.Sprite = scene.Assets.LoadSprite("sprites/backhand_index_pointing_down");
        r.Size = new Vector2(1.1f, 1.1f);
        r.SortingOrder = GuideOrder;
        hand.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        // The hand swings between y = 0.5 and 0.1, taking 0.6 seconds each way, without end. The
        // tween moves the hand within its parent, so the guide itself can be repositioned without
        // disturbing the bob.
        hand.Transform.DOLocalMoveY(0.1f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var sparkles = guide.AddComponent<Engine.Rendering.ParticleSystem>();
        sparkles.Sprite = shapes.Circle(32);
        sparkles.StartColor = Color.FromHex("#FFF3A0");
        sparkles.StartSize = new Engine.Rendering.FloatRange(0.08f, 0.18f);
        sparkles.StartSpeed = new Engine.Rendering.FloatRange(0.3f, 0.8f);
        sparkles.StartLifetime = 0.8f;
        sparkles.EmissionRate = 12;
        sparkles.SortingOrder = GuideOrder;
        sparkles.PlayOnAwake = false;
        guide.SetActive(false);
        return guide.Transform;
    }
}
