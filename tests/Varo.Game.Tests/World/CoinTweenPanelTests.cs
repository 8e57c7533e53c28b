/*
 * Exercises the pool of fly-in icons that CoinTweenPanel lends out: flight time, landing callback,
 * return to the pool, growth, and the bends of the flight curves. Most tests launch icons between
 * bare canvas markers, pick them up through Flying while they are active, and step the game frame
 * by frame. An icon's tweenTimer runs from 0 to exactly 1 at landing; the icon then fades and
 * turns inactive, which makes it free for the next request.
 */
using System.Numerics;
using static Varo.Game.Tests.World.FlyInKit;

namespace Varo.Game.Tests.World;

public class CoinTweenPanelTests
{
    /// <summary>
    /// These serve both as template numbers and as positions in coinTweens, because the pool starts
    /// with one icon of each template in this order.
    /// </summary>
    private const int Coin = 0, Gem = 1;

    [Fact]
    public void ASingleCoinCallsBackOnceOnLandingThenFadesBackIntoThePool()
    {
        using var game = StartedGame();
        var from = Marker(game, "From", new Vector2(-300, -600));
        var to = Marker(game, "To", new Vector2(300, 700));
        int calls = 0;
        Panel.ShowSingleCoin(from.Position, to, 1, 0, 2, Coin, () => calls++);
        var icon = Flying(Coin).Single();

        game.Session.Run(0.4f, Frame);
        Assert.Equal(0, calls);
        // At speed 2 the timer gains 2 per second, so 0.4 s gives about 0.8 and the landing comes
        // at 0.5 s.
        Assert.True(icon.tweenTimer is > 0.7f and < 0.9f);

        game.Session.Run(0.15f, Frame);
        Assert.Equal(1, calls);
        Assert.Equal(1f, icon.tweenTimer);
        Assert.True(Vector3.Distance(icon.Transform.Position, to.Position) < 0.1f * Vector3.Distance(from.Position, to.Position), "lands on the counter");

        game.Session.Run(1f, Frame);
        Assert.Equal(1, calls);
        Assert.False(icon.GameObject.ActiveSelf);
        // The used icon stays listed while inactive; the pool reuses it instead of destroying it.
        Assert.Contains(icon, Panel.coinTweens);
    }

    [Fact]
    public void WithoutACallbackTheCoinLandsSilently()
    {
        using var game = StartedGame();
        Panel.ShowSingleCoin(Marker(game, "From", Vector2.Zero).Position, Marker(game, "To", new Vector2(0, 800)), 1, 0, 2, Coin, null);
        var icon = Flying(Coin).Single();
        game.Session.Run(1f, Frame);
        Assert.Equal(1f, icon.tweenTimer);
        Assert.False(icon.GameObject.ActiveSelf);
    }

    [Fact]
    public void ACounterThatMovesDuringTheFlightIsStillHit()
    {
        using var game = StartedGame();
        var to = Marker(game, "To", new Vector2(-400, 800));
        Panel.ShowSingleCoin(Marker(game, "From", new Vector2(0, -800)).Position, to, 1, 0, 2, Coin, null);
        var icon = Flying(Coin).Single();
        game.Session.Run(0.25f, Frame);
        // Moved at about half of the flight, so an icon that had stored its goal at launch would
        // land far from the marker.
        to.AnchoredPosition = new Vector2(400, 500);

        SecondsUntil(game, () => icon.tweenTimer == 1f);
        Assert.True(Vector3.Distance(icon.Transform.Position, to.Position) < 0.1f * Vector3.Distance(icon.startPos, to.Position), "flies to where the counter is now");
    }

    /// <summary>
    /// The expected time is 1 / (1 + 0.1 × number): number 5 gives 1 / 1.5, about 0.67 s, and
    /// number 9 gives 1 / 1.9, about 0.53 s.
    /// </summary>
    [Theory]
    [InlineData(0, 1.0f)]
    [InlineData(5, 1 / 1.5f)]
    [InlineData(9, 1 / 1.9f)]
    public void AtSpeedMinusOneLaterIconsFlyFaster(int number, float seconds)
    {
        using var game = StartedGame();
        var icon = Panel.GetTweenList(1, Coin)[0];
        bool landed = false;
        icon.Move(number, Vector3.Zero, Vector3.Zero, Marker(game, "To", Vector2.Zero), -1, () => landed = true);
        // The tolerance of 0.04 s is a little over two frames, since landing is only noticed on
        // whole ticks.
        Assert.Equal(seconds, SecondsUntil(game, () => landed), 0.04f);
    }

    [Fact]
    public void AShowerLaunchesTenIconsAndReportsOnlyTheFirstLanding()
    {
        using var game = StartedGame();
        int calls = 0;
        Panel.ShowCoins(Vector3.Zero, Marker(game, "To", new Vector2(0, 800)), 10, 0, Gem, () => calls++);
        Assert.Equal(10, Flying(Gem).Count);
        Assert.All(Flying(Gem), icon => Assert.Contains("gem_stone", icon.image!.Sprite!.Name));
        game.Session.Run(2f, Frame);
        // All ten icons have landed by now, yet the callback ran once, so a reward tied to it is
        // not paid ten times.
        Assert.Equal(1, calls);
        Assert.Empty(Flying(Gem));
    }

    [Fact]
    public void ThePoolHandsOutItsStartingIconsFirstAndGrowsOnlyWhenAllAreBusy()
    {
        using var game = StartedGame();
        Assert.Equal(2, Panel.coinTweens.Count);
        Assert.Same(Panel.coinTweens[Coin], Panel.GetTweenList(1, Coin)[0]);
        Assert.Same(Panel.coinTweens[Gem], Panel.GetTweenList(1, Gem)[0]);

        var to = Marker(game, "To", Vector2.Zero);
        Panel.ShowSingleCoin(Vector3.Zero, to, 1, 0, 2, Gem, null);
        // The only gem icon is in flight, so this request has to add a third icon, made from the
        // same template and under the same parent.
        var second = Panel.GetTweenList(1, Gem)[0];
        Assert.NotSame(Panel.coinTweens[Gem], second);
        Assert.Equal(Gem, second.templateIndex);
        Assert.Same(Panel.tweenParentTrans, second.Transform.Parent);
        Assert.Equal(3, Panel.coinTweens.Count);

        game.Session.Run(1f, Frame); // landed and faded: free again
        Assert.Same(Panel.coinTweens[Gem], Panel.GetTweenList(1, Gem)[0]);
        Assert.Equal(3, Panel.coinTweens.Count);
    }

    [Fact]
    public void CurveTypeZeroBendsAroundTheMidPointItself()
    {
        using var game = StartedGame();
        Assert.Equal(game.Session.Find("CoinTweenPanel/Mid")!.Transform.Position, Panel.GetMidPos(0));
    }

    [Theory]
    [InlineData(1, -1.5f, 1.5f, -2, -1)]
    [InlineData(2, -2, 3, -3, -1)]
    [InlineData(3, -5, 6, -3, 2)]
    [InlineData(4, -5, 6, -3, -1)]
    [InlineData(5, -5, 7, -8, -1)]
    public void CurveBendsStayInTheirTypesRange(int type, float minX, float maxX, float minY, float maxY)
    {
        using var game = StartedGame();
        var mid = Panel.midTrans!;
        // Bends are measured in steps of 100 canvas units; dividing by the scaled step turns a
        // world offset back into the numbers of the table.
        float step = 100 * mid.LossyScale.X;
        var seen = new HashSet<float>();
        // Bends are random, so many are drawn: were the eight whole numbers from -8 to -1 equally
        // likely, missing an end in 300 draws would be next to impossible.
        for (int i = 0; i < 300; i++)
        {
            var bend = (Panel.GetMidPos(type) - mid.Position) / step;
            Assert.InRange(bend.X, minX - 1e-3f, maxX + 1e-3f);
            Assert.InRange(bend.Y, minY - 1e-3f, maxY + 1e-3f);
            Assert.Equal(0, bend.Z);
            // Rounding removes float error, so that Contains can find the exact ends of the range.
            seen.Add(MathF.Round(bend.Y, 3));
        }
        Assert.Contains(minY, seen); // both ends of the whole-number range come up
        Assert.Contains(maxY, seen);
    }
}
