/*
 * Checks which views the yard facilities show at their stored levels, and how those views are
 * sorted and coloured through a day and a night. The tables FirstBuilds and Upgraded hold the
 * levels, and Built turns one of them into a save with each listed facility unlocked. After one
 * tick the tests go through Views, which finds the parent of a facility's views whether it is a
 * shop or an open-yard place. The expected child positions in the tables therefore depend on the
 * order of children in the scene.
 */
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.UI;
using Varo.Game.Scenes;
using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Rooms.RoomKit;

namespace Varo.Game.Tests.Scenes;

public class YardLooksTests
{
    /// <summary>
    /// Kept in step with the tables by hand: a facility left out here would be built by the night
    /// test but not looked at.
    /// </summary>
    private static readonly UpgradeType[] Facilities =
        [UpgradeType.Park, UpgradeType.Fountain, UpgradeType.Basketball, UpgradeType.FitnessArea, UpgradeType.BreakfastBars, UpgradeType.CainiaoYizhan];

    // Per facility: the stored level and which of its views show then (the parcel station's add-ons pile up).
    private static readonly (UpgradeType Type, int Views, int Level, int[] Shown)[] FirstBuilds =
    [
        (UpgradeType.Park, 5, 2, [0]), (UpgradeType.Fountain, 1, 2, [0]), (UpgradeType.Basketball, 1, 2, [0]),
        (UpgradeType.FitnessArea, 3, 2, [0]), (UpgradeType.BreakfastBars, 6, 1, [0]), (UpgradeType.CainiaoYizhan, 6, 1, [0]),
    ];
    /// <summary>
    /// Read against FirstBuilds, the rows show how level maps to view: Park goes from level 2 and
    /// view 0 to level 6 and view 4, BreakfastBars from level 1 and view 0 to level 6 and view 5.
    /// Fountain and Basketball have a single view, so their rows are the same in both tables.
    /// </summary>
    private static readonly (UpgradeType Type, int Views, int Level, int[] Shown)[] Upgraded =
    [
        (UpgradeType.Park, 5, 6, [4]), (UpgradeType.Fountain, 1, 2, [0]), (UpgradeType.Basketball, 1, 2, [0]),
        (UpgradeType.FitnessArea, 3, 4, [2]), (UpgradeType.BreakfastBars, 6, 6, [5]), (UpgradeType.CainiaoYizhan, 6, 4, [0, 1, 2, 3]),
    ];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachBuiltFacilityShowsTheDrawnViewsOfItsStoredLevel(bool upgraded)
    {
        var cases = upgraded ? Upgraded : FirstBuilds;
        using var game = Built(cases.Select(c => (c.Type, c.Level)).ToArray());
        game.Session.Tick(1 / 60f);

        foreach (var (type, views, level, shown) in cases)
        {
            var group = Views(type);
            Assert.Equal(views, group.ChildCount);
            // Positions come out ascending and SequenceEqual compares order too, so Shown has to
            // be listed in ascending order.
            var active = Enumerable.Range(0, views).Where(i => group.GetChild(i).GameObject.ActiveSelf).ToArray();
            Assert.True(shown.SequenceEqual(active), $"{type} at level {level} shows [{string.Join(", ", active)}]");
            // Hidden views are checked as well, so a view with no picture is caught even when the
            // level tested does not show it.
            for (int i = 0; i < views; i++)
                Assert.True(group.GetChild(i).GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Length > 0, $"{type} view {i} is empty");
        }
    }

    [Fact]
    public void TheLooksDrawUnderTheNightOverlayAndComeBackInTheirOwnColoursAfterANight()
    {
        using var game = Built(Upgraded.Select(c => (c.Type, c.Level)).ToArray());
        game.Session.Tick(1 / 60f);
        var renderers = Facilities.SelectMany(t => Views(t).GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)).ToArray();
        var canvases = Facilities.SelectMany(t => Views(t).GameObject.GetComponentsInChildren<Canvas>(includeInactive: true)).ToArray();
        Assert.NotEmpty(canvases); // the shop signs
        Assert.All(renderers, r => Assert.InRange(r.SortingOrder, WorldScene.BlockOrder, WorldScene.OverlayOrder - 1));
        Assert.All(canvases, c => Assert.InRange(c.SortingOrder, WorldScene.BlockOrder, WorldScene.OverlayOrder - 1));
        // Shapes drawn in code follow the phase; emoji pictures keep theirs and are only shaded by the overlay.
        var tinted = GameManager.Instance!.HouseAllImg.ToHashSet();
        // A texture without a path marks a shape drawn in code. A renderer with no sprite also
        // lands here, because the null passes through the comparison.
        var shapes = renderers.Where(r => r.Sprite?.Texture.Path == null).ToArray();
        Assert.All(shapes, r => Assert.Contains(r, tinted));
        // Recorded before time moves on, as the reference for both later checks: shapes must
        // differ from it at night, and every renderer must match it again by day.
        var day = renderers.ToDictionary(r => r, r => r.Color);

        game.Session.Run(362f, 2f);
        Assert.True(GameManager.Instance.isday); // the game's name for night
        Assert.All(shapes, r => Assert.NotEqual(day[r], r.Color));
        // 360 seconds on top of the first 362 must bring the game out of the night again, which
        // the next assert confirms before colours are compared.
        game.Session.Run(360f, 2f);
        Assert.False(GameManager.Instance.isday);
        Assert.All(renderers, r => Assert.Equal(day[r], r.Color));
    }

    /// <summary>The facility's views: the children of an open-yard facility, or a shop's built view.</summary>
    private static Transform Views(UpgradeType type)
    {
        var root = Room(type).Transform;
        return type.IsShop() ? root.GetChild(RoomParts.BuiltView) : root;
    }

    private static TestGame Built((UpgradeType Type, int Level)[] facilities) => TestGame.FromSave(store =>
    {
        store.SetInt("OneGuide", 5);
        foreach (var (type, level) in facilities)
        {
            // The key is built from the enum member's name, such as "IsUnlockPark", so renaming a
            // member changes the key written.
            store.SetInt("IsUnlock" + type, 1);
            // BreakfastBars keeps the level that picks its view under _RatedSeat, the others under
            // _One.
            SetLevel(store, type, type == UpgradeType.BreakfastBars ? UpgradeType02._RatedSeat : UpgradeType02._One, level);
        }
    });
}
