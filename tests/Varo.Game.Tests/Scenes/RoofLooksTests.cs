/*
 * Checks on games started from a prepared save how the house pictures of two rooms follow the
 * stored level and the time of day. Each test writes levels with SetLevel, ticks one frame, then
 * reads what hangs under the room's Stages child. Sprites sorted at WorldScene.LightOrder or above
 * are the window glows and are kept apart from the house itself. Outline turns the visible house
 * sprites into one size, so that stages can be compared.
 */
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Game.Scenes;
using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Rooms.RoomKit;

namespace Varo.Game.Tests.Scenes;

public class RoofLooksTests
{
    [Theory]
    [InlineData(UpgradeType.WaterRoom)]
    [InlineData(UpgradeType.ElectricityRoom)]
    public void EachStageMakesTheHouseBiggerAndTheTopLevelShowsItWhole(UpgradeType type)
    {
        (float Width, float Height)? before = null;
        // Each level is measured against the one before it, so the list has to ascend. Level 1 has
        // nothing to compare with, 4 to 13 must each cover more than 1.1 times the previous area
        // (after 6 units, more than 6.6), and 16 must match 13.
        foreach (int level in new[] { 1, 4, 7, 10, 13, 16 })
        {
            using var game = TestGame.FromSave(store => SetLevel(store, type, UpgradeType02._One, level));
            game.Session.Tick(1 / 60f);
            var drawn = Stages(type).GameObject.GetComponentsInChildren<SpriteRenderer>()
                .Where(r => r.IsActiveAndEnabled && r.SortingOrder < WorldScene.LightOrder).ToArray();
            Assert.NotEmpty(drawn);
            var size = Outline(drawn);
            if (before is { } b && level < 16)
                Assert.True(size.Width * size.Height > b.Width * b.Height * 1.1f, $"{type} at level {level} is no bigger than the stage before");
            // Compared without a tolerance: both outlines have to come out identical.
            if (level == 16) Assert.Equal(before, size);
            before = size;
        }
    }

    [Fact]
    public void ABoughtLevelGrowsTheHouseAtOnce()
    {
        using var game = TestGame.FromSave(store => SetLevel(store, UpgradeType.WaterRoom, UpgradeType02._One, 3));
        game.Session.Tick(1 / 60f);
        var stages = Stages(UpgradeType.WaterRoom);
        // Child 1 is off at level 3 and must be on after the raise. No tick runs in between, so
        // the purchase calls themselves have to switch it.
        Assert.False(stages.GetChild(1).GameObject.ActiveSelf);

        // What a purchase does: the picture from the stored level, then the level raised.
        RoomData.Instance!.UpgradeRoom(UpgradeType.WaterRoom, UpgradeType02._One, GameManager.Instance!.RoomHao(UpgradeType.WaterRoom));
        UpgradeManager.Instance!.GetUpgradeData(UpgradeType.WaterRoom, UpgradeType02._One).LevelUp();
        Assert.True(stages.GetChild(1).GameObject.ActiveSelf);
    }

    [Fact]
    public void TheHousesDrawUnderTheNightOverlayAndTheirWindowsLightUpAtNight()
    {
        using var game = TestGame.FromSave(store =>
        {
            SetLevel(store, UpgradeType.WaterRoom, UpgradeType02._One, 16);
            SetLevel(store, UpgradeType.ElectricityRoom, UpgradeType02._One, 16);
        });
        game.Session.Tick(1 / 60f);
        var houses = new[] { Stages(UpgradeType.WaterRoom), Stages(UpgradeType.ElectricityRoom) };
        // Inactive renderers are included because the glows are off by day and would otherwise be
        // missed. The same objects are then checked again at night.
        var renderers = houses.SelectMany(h => h.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)).ToArray();
        var glows = renderers.Where(r => r.SortingOrder >= WorldScene.LightOrder).ToArray();
        Assert.All(renderers.Except(glows), r => Assert.InRange(r.SortingOrder, WorldScene.BlockOrder, WorldScene.OverlayOrder - 1));
        Assert.NotEmpty(glows);
        Assert.All(glows, g => Assert.False(g.IsActiveAndEnabled));

        game.Session.Run(362f, 2f);
        Assert.True(GameManager.Instance!.isday); // the game's name for night
        Assert.All(glows, g => Assert.True(g.IsActiveAndEnabled));
    }

    private static Transform Stages(UpgradeType type) => Room(type).Transform.GetChild(RoomParts.Stages);

    private static (float Width, float Height) Outline(SpriteRenderer[] drawn)
    {
        // Starting from the opposite extremes lets the first sprite set all four edges. An empty
        // array would leave them there, so callers check for that first. Sprites spanning 0 to 4
        // and 4 to 6 across give a width of 6.
        float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
        foreach (var r in drawn)
        {
            var p = r.Transform.Position;
            var half = r.DrawSize / 2;
            left = MathF.Min(left, p.X - half.X);
            right = MathF.Max(right, p.X + half.X);
            bottom = MathF.Min(bottom, p.Y - half.Y);
            top = MathF.Max(top, p.Y + half.Y);
        }
        return (right - left, top - bottom);
    }
}
