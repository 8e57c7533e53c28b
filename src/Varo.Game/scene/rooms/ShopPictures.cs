/*
 * Draws the pictures of two shops from plain boxes and emoji, each in its own PictureFrame under
 * the given holder. Both builders lay down the shop front first and the goods after it, since
 * later parts cover earlier ones. Only a frame with index 0 starts visible, and nothing here
 * switches between them.
 */
using System.Numerics;
using Varo.Engine;

namespace Varo.Game.Scenes;

/// <summary>The breakfast shop's six menu pictures (a dish more on the counter per group, stars counting the
/// group) and the parcel station's one picture.</summary>
internal static class ShopPictures
{
    private static readonly Color Sky = Color.FromHex("#FFE9D2"), Pavement = Color.FromHex("#E3C9A8");

    /// <summary>
    /// Picture g shows dishes 0 to g, so the order counts and the length sets the number of
    /// pictures. A seventh dish would land exactly on the fourth.
    /// </summary>
    private static readonly string[] Dishes = ["bread", "croissant", "glass_of_milk", "pancakes", "doughnut", "steaming_bowl"];

    public static void BuildBreakfast(UiParts ui, Transform holder)
    {
        for (int g = 0; g < Dishes.Length; g++)
        {
            var p = PictureFrame.Create(ui, holder, g, Sky, Pavement, stars: g + 1);
            ShopFront(p, Color.FromHex("#FFF6E3"), Color.FromHex("#EF6B5B"), striped: true);
            p.Box("Shelf", new Vector2(0, 2), new Vector2(290, 8), Color.FromHex("#C98B4E"), 4);
            // Three to a row, the first row on the counter, the second on the shelf: dish 4 gets x
            // = -90 + 1 * 90 = 0, y = 34.
            for (int d = 0; d <= g; d++)
                p.Emoji(Dishes[d], new Vector2(-90 + d % 3 * 90, d < 3 ? -24 : 34), 58);
            if (g == Dishes.Length - 1) p.Emoji("sparkles", new Vector2(138, 150), 60);
        }
    }

    public static void BuildParcel(UiParts ui, Transform holder)
    {
        var p = PictureFrame.Create(ui, holder, 0, Color.FromHex("#E4F3E1"), Pavement, stars: 0);
        ShopFront(p, Color.FromHex("#F3EEFA"), Color.FromHex("#43A047"), striped: false);
        p.Emoji("package", new Vector2(-82, -28), 86);
        p.Emoji("package", new Vector2(-82, 40), 62);
        p.Emoji("closed_mailbox", new Vector2(72, -20), 104);
        p.Emoji("envelope", new Vector2(78, 52), 48);
    }

    /// <summary>The shop's wall, awning and counter.</summary>
    private static void ShopFront(PictureFrame p, Color wall, Color awning, bool striped)
    {
        p.Box("Wall", new Vector2(0, -6), new Vector2(300, 160), wall, 16);
        p.Box("Awning", new Vector2(0, 96), new Vector2(330, 56), awning, 18);
        if (striped)
        {
            // Centres fall at x = -105, -35, 35 and 105, even about the awning's middle.
            var stripes = new Grid(new Vector2(-105, 96), new Vector2(70, 0));
            for (int s = 0; s < 4; s++) p.Box("Stripe" + s, stripes[s], new Vector2(26, 52), Color.FromHex("#FFFFFFCC"), 6);
        }
        p.Box("Counter", new Vector2(0, -70), new Vector2(320, 36), Color.FromHex("#C98B4E"), 10);
    }
}
