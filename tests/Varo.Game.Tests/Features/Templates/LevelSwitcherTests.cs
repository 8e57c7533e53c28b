/*
 * Checks which child of the LevelManager is active for a stored level, since each child is one
 * level and just one may show at a time. Levels 1 to 10 map to child indices 0 to 9, higher ones
 * draw again from indices 5 to 9, and shooting levels come from indices 10 to 12. The level is
 * written to the save before the first tick, which makes the choice.
 */
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Features.Templates;

public class LevelSwitcherTests
{
    /// <summary>
    /// Returns all active indices, so Assert.Single in the callers fails on an empty screen as well
    /// as on two levels at once.
    /// </summary>
    private static int[] Shown(TestGame game)
    {
        var switcher = LevelManager.Instance!.Transform;
        return Enumerable.Range(0, switcher.ChildCount).Where(i => switcher.GetChild(i).GameObject.ActiveSelf).ToArray();
    }

    [Theory]
    [InlineData(0, 1, 0, 0)]   // below 1 counts as 1
    [InlineData(1, 1, 0, 0)]
    [InlineData(10, 10, 9, 9)]
    [InlineData(11, 11, 5, 9)] // past the last own level: one of levels 6 to 10 again
    public void TheStoredLevelPicksTheChildShown(int stored, int level, int lowest, int highest)
    {
        using var game = Gallery.FromSave(store => store.SetInt("Level", stored));
        game.Session.Tick(0);

        Assert.True(LevelManager.Instance!.Transform.ChildCount >= 13);
        // The level itself stays 11 past the end; only the child shown is drawn from the earlier
        // ones.
        Assert.Equal(level, LevelManager.Instance.level);
        var shown = Assert.Single(Shown(game));
        Assert.InRange(shown, lowest, highest);
        Assert.False(game.Session.Log.Contains("LevelManager: no level"));
    }

    [Fact]
    public void OverManyDrawsPastTheLastOwnLevelEachOfLevelsSixToTenComesRoundAndEachShootingLevelToo()
    {
        using var game = Gallery.FromSave(store => store.SetInt("Level", 11));
        game.Session.Tick(0);
        var switcher = LevelManager.Instance!;
        var again = new HashSet<int>();
        var shooting = new HashSet<int>();

        // If the draws are even, 100 rounds miss one of five levels about once in a billion runs.
        for (int draw = 0; draw < 100; draw++)
        {
            switcher.ControlLeveL();
            again.Add(Assert.Single(Shown(game)));
            switcher.ShootLevel();
            shooting.Add(Assert.Single(Shown(game)));
        }

        Assert.Equal([5, 6, 7, 8, 9], again.Order());
        Assert.Equal([10, 11, 12], shooting.Order());
    }

    [Fact]
    public void AFirstStartStoresLevelOneAndTheMenuStepsAndShootsThroughTheLevels()
    {
        using var game = Gallery.Create();
        game.Session.Tick(0);
        // The fallback of 0 shows that the 1 was really stored.
        Assert.Equal(1, game.Scene.Store.GetInt("Level", 0));
        Assert.Equal([0], Shown(game));

        Assert.True(game.Session.Click("NextLevelBtn"));
        Assert.Equal(2, game.Scene.Store.GetInt("Level", 0));
        Assert.Equal([1], Shown(game));
        Assert.Equal("第 2 关", game.Get<Varo.Engine.UI.Label>("LevelText").Text);

        Assert.True(game.Session.Click("ShootLevelBtn"));
        Assert.True(LevelManager.Instance!.IsShootM);
        Assert.InRange(Assert.Single(Shown(game)), 10, 12);

        // Stepping back also leaves shooting mode: from level 2 it shows child 0.
        Assert.True(game.Session.Click("PrevLevelBtn"));
        Assert.False(LevelManager.Instance.IsShootM);
        Assert.Equal([0], Shown(game));
        Assert.True(game.Session.Click("PrevLevelBtn")); // never below level 1
        Assert.Equal(1, game.Scene.Store.GetInt("Level", 0));
    }
}
