/*
 * Runs the prize wheel through simulated time and checks where it stops, what it pays and what it
 * logs. A test opens the panel, presses RaffleAdBtn, reads the drawn number from spinGetValue and
 * runs the session past the end of the spin. Where wins matter, CountWins has attached its
 * listeners before the first press; DishAngle gives the stopping angle, which has to match the
 * drawn number at 60 degrees a segment. Changes to the prize list itself are made before the panel
 * is opened.
 */
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Features.Templates;

public class RouletteTests
{
    /// <summary>
    /// Returns a live list that the listeners append to, so one call covers all later spins until
    /// the test clears it. Call it once per wheel: a second call would add a second set of
    /// listeners, and it hears only the prizes in the list at that moment.
    /// </summary>
    private static List<int> CountWins(RoulettePanel wheel)
    {
        var fired = new List<int>();
        foreach (var prize in wheel.prizeList)
        {
            int id = prize.id;
            prize.onSpinEnd!.AddListener(() => fired.Add(id));
        }
        return fired;
    }

    /// <summary>
    /// The angle is not wrapped at 360: three full turns read as 1080 or more, which lets the tests
    /// count turns.
    /// </summary>
    private static float DishAngle(RoulettePanel wheel) => wheel.DishImg!.Transform.LocalEulerAngles.Z;

    [Fact]
    public void EverySpinLandsOnItsPrizesSegmentAndWinsItOnceAndSpinningAgainMidwayChangesNothing()
    {
        using var game = Gallery.Create();
        var wheel = game.Open<RoulettePanel>();
        var wins = CountWins(wheel);
        Assert.Equal(6, wheel.segments);

        var drawn = new HashSet<int>();
        // Spins until prize 2 has been drawn, with 40 spins as the limit so that a draw that never
        // gives 2 fails below instead of looping forever.
        for (int spin = 0; spin < 40 && !drawn.Contains(2); spin++)
        {
            game.Press(wheel, "RaffleAdBtn");
            int value = wheel.spinGetValue;
            game.Session.Run(1);
            float midway = DishAngle(wheel);
            game.Press(wheel, "RaffleAdBtn"); // mid-spin: nothing new is drawn or started
            Assert.Equal(value, wheel.spinGetValue);
            Assert.True(wheel.isSpinning);
            // Together with the first second this makes 4.9 seconds, just before the stop; the 0.2
            // that follow carry the spin past its end.
            game.Session.Run(3.9f);
            Assert.Empty(wins);

            game.Session.Run(0.2f);
            float end = DishAngle(wheel);
            Assert.False(wheel.isSpinning);
            Assert.Equal([value], wins);
            // Three to five full turns, the segment's start and 10 to 40 degrees into it: value 0
            // allows 1080 + 10 = 1090 up to 1800 + 40 = 1840. The bounds are the same for each
            // spin, so the angle must not build up from one spin to the next.
            Assert.InRange(end, 3 * 360 + value * 60 + 10, 5 * 360 + value * 60 + 40);
            Assert.True(end > midway);
            Assert.Equal("恭喜获得：" + wheel.prizeDic[value].prizeName, game.Get<TemplatesTip>("TipPanel").Message);
            wins.Clear();
            drawn.Add(value);
        }
        Assert.Contains(2, drawn); // so the case of the prize with id 2 ran: between 1210 and 1960 degrees
    }

    [Fact]
    public void OverManySpinsTheWheelTurnsThreeFourAndFiveTimesAndLandsTenToFortyDegreesIntoTheSegment()
    {
        using var game = Gallery.Create();
        var wheel = game.Open<RoulettePanel>();
        wheel.duration = 0.1f; // the draws are what is tested, not the ride
        var turns = new HashSet<int>();
        var offsets = new List<float>();

        for (int spin = 0; spin < 120; spin++)
        {
            game.Press(wheel, "RaffleAdBtn");
            int value = wheel.spinGetValue;
            game.Session.Run(0.2f);
            Assert.False(wheel.isSpinning);
            // Taking off the segment's start leaves whole turns plus the offset: 1210 degrees with
            // value 2 gives 1090, so 3 turns and an offset of 10.
            float past = DishAngle(wheel) - value * 60;
            turns.Add((int)(past / 360));
            offsets.Add(past % 360);
        }

        Assert.Equal([3, 4, 5], turns.Order());
        Assert.All(offsets, o => Assert.InRange(o, 10f, 40f));
        // The range check alone would also pass if each spin stopped at the same offset, so the
        // extremes must come near both ends.
        Assert.True(offsets.Min() < 13 && offsets.Max() > 37, $"offsets {offsets.Min()} to {offsets.Max()}: drawn from a narrower range");
    }

    [Fact]
    public void AWheelWithoutPrizesDoesNotTurn()
    {
        using var game = Gallery.Create();
        game.Panel<RoulettePanel>().prizeList.Clear(); // before the wheel's first start
        var wheel = game.Open<RoulettePanel>();

        game.Press(wheel, "RaffleAdBtn");
        game.Session.Run(6);

        Assert.False(wheel.isSpinning);
        Assert.Equal(0, DishAngle(wheel));
        Assert.True(game.Session.Log.Contains("the wheel has no prizes"));
    }

    [Fact]
    public void APrizeListWhoseIdsDoNotCountFromZeroStopsWithoutAPrizeInsteadOfFailing()
    {
        using var game = Gallery.Create();
        var prizes = game.Panel<RoulettePanel>().prizeList;
        // The ids become 10 and up, so a number drawn from zero matches none of them.
        for (int i = 0; i < prizes.Count; i++) prizes[i] = prizes[i] with { id = 10 + i };
        var wheel = game.Open<RoulettePanel>();
        var wins = CountWins(wheel);

        game.Press(wheel, "RaffleAdBtn");
        game.Session.Run(5.2f);

        Assert.Empty(wins);
        Assert.False(wheel.isSpinning);
        Assert.True(game.Session.Log.Contains($"no prize has the id {wheel.spinGetValue}"));
    }

    [Fact]
    public void GivingUpDuringASpinWinsNothingAndTheWheelSpinsAgainWhenReopened()
    {
        using var game = Gallery.Create();
        var wheel = game.Open<RoulettePanel>();
        var wins = CountWins(wheel);

        game.Press(wheel, "RaffleAdBtn");
        game.Session.Run(1);
        game.Press(wheel, "GiveUpBtn");
        // Longer than a whole spin, so a spin that went on behind the closed panel would have paid
        // by now.
        game.Session.Run(6);
        Assert.False(wheel.GameObject.ActiveSelf);
        Assert.Empty(wins);

        game.Open<RoulettePanel>();
        game.Press(wheel, "RaffleAdBtn");
        Assert.True(wheel.isSpinning);
        game.Session.Run(5.2f);
        // Exactly one win, that of the new draw: the abandoned spin does not pay late either.
        Assert.Equal([wheel.spinGetValue], wins);
    }
}
