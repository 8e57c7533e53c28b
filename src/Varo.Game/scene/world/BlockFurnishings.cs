using System.Numerics;
using Varo.Engine;

namespace Varo.Game.Scenes;

/// <summary>The looks of each furnishing slot, one per level, each with another piece, colour or size than the
/// one before, so a purchase shows at a glance. Pieces are placed in hundredths of a unit: the slot groups
/// stand at scale 0.01. A sprite name starting with '#' is a rounded block of that colour.</summary>
internal static class BlockFurnishings
{
    internal readonly record struct Piece(string Sprite, float X, float Y, float W, float H = 0);

    private static Piece P(string sprite, float x, float y, float size) => new(sprite, x, y, size, size);
    private static Piece Block(string color, float x, float y, float w, float h) => new(color, x, y, w, h);

    private const string Table = "#A8764A";

    // Bed level 1 … 5.
    public static readonly Piece[][] Beds =
    [
        [P("bed", 0, -4, 80)],
        [P("bed", 0, 2, 92)],
        [P("bed", 0, 2, 92), P("alarm_clock", 52, -24, 22)],
        [P("bed", 0, 4, 96), P("alarm_clock", 54, -24, 22), P("teddy_bear", -28, 18, 28)],
        [P("bed", 0, 6, 100), P("mantelpiece_clock", 56, -22, 26), P("teddy_bear", -28, 20, 30), P("sparkles", 36, 40, 22)],
    ];

    // Shower level 2 … 4.
    public static readonly Piece[][] Showers =
    [
        [P("shower", 0, 8, 52)],
        [P("shower", 0, 10, 56), P("soap", 20, -34, 18)],
        [P("bathtub", 0, -16, 56), P("shower", -4, 30, 40), P("sponge", 22, 0, 16)],
    ];

    // Toilet level 2 and above.
    public static readonly Piece[][] Toilets =
    [
        [P("toilet", 0, 0, 40), P("roll_of_paper", 24, 12, 14)],
    ];

    // Kitchen level 2 … 6, on the wall shelf.
    public static readonly Piece[][] Kitchens =
    [
        [P("teapot", 0, 14, 28)],
        [P("cooking", 10, 14, 32), P("teapot", -26, 12, 22)],
        [P("pot_of_food", 0, 16, 34), P("cooking", 30, 12, 26), P("teapot", -30, 10, 20)],
        [P("pot_of_food", 0, 16, 34), P("shallow_pan_of_food", 32, 12, 28), P("teapot", -32, 10, 20)],
        [P("pot_of_food", 0, 18, 36), P("shallow_pan_of_food", 34, 12, 28), P("steaming_bowl", -34, 12, 24), P("sparkles", 0, 42, 16)],
    ];

    // Desk level 2 … 6: the table grows with the set on it.
    public static readonly Piece[][] Desks =
    [
        [Block(Table, 0, -10, 42, 6), Block(Table, 0, -22, 6, 20), P("laptop", 0, 4, 24)],
        [Block(Table, 0, -10, 48, 6), Block(Table, -18, -22, 5, 20), Block(Table, 18, -22, 5, 20), P("desktop_computer", 0, 10, 30)],
        [Block(Table, 0, -10, 50, 6), Block(Table, -20, -22, 5, 20), Block(Table, 20, -22, 5, 20), P("desktop_computer", 4, 10, 30), P("books", -18, 2, 16)],
        [Block("#7C5A3A", 0, -10, 52, 7), Block("#7C5A3A", -21, -22, 5, 20), Block("#7C5A3A", 21, -22, 5, 20), P("desktop_computer", 2, 10, 30), P("books", -19, 2, 16), P("printer", 20, 2, 16)],
        [Block("#5B4636", 0, -10, 54, 7), Block("#5B4636", -22, -22, 5, 20), Block("#5B4636", 22, -22, 5, 20), P("television", 0, 12, 32), P("books", -20, 2, 16), P("printer", 21, 2, 16), P("keyboard", 0, -4, 14)],
    ];

    // Decoration level 2 … 4, on the wall over the bed.
    public static readonly Piece[][] Decorations =
    [
        [P("framed_picture", 0, 4, 36)],
        [P("framed_picture", 0, 4, 36), Block("#B98A5E", -46, -18, 34, 4), P("potted_plant", -46, -6, 24)],
        [P("framed_picture", 0, 4, 38), Block("#B98A5E", -46, -18, 34, 4), P("potted_plant", -46, -6, 24), Block("#B98A5E", 46, -18, 34, 4), P("sunflower", 46, -6, 24)],
    ];

    // The blanket a sleeper lies under, by bed level.
    public static readonly string[] BlanketColors = ["#9CA3AF", "#60A5FA", "#F472B6", "#34D399", "#FBBF24"];

    /// <summary>One child per look under <paramref name="group"/>, hidden until a level shows it.</summary>
    public static void Build(BlockPainter paint, Transform group, Piece[][] looks, int order)
    {
        for (int level = 0; level < looks.Length; level++)
        {
            var look = paint.Group("Look" + level, group, Vector2.Zero, active: false);
            var pieces = looks[level];
            for (int i = 0; i < pieces.Length; i++)
            {
                var p = pieces[i];
                var at = new Vector2(p.X, p.Y);
                if (p.Sprite.StartsWith('#'))
                    paint.Rounded("Piece" + i, look, at, new Vector2(p.W, p.H), Color.FromHex(p.Sprite), order, tint: false);
                else
                    paint.Picture("Piece" + i, look, p.Sprite, at, p.W, order + (i == 0 ? 0 : 1));
            }
        }
    }
}
