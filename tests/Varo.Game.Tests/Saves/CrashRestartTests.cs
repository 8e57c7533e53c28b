using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Facilities.FacilityKit;
using static Varo.Game.Tests.Rooms.ComeBackKit;
using static Varo.Game.Tests.Rooms.RoomKit;

namespace Varo.Game.Tests.Saves;

/// <summary>Starts from the save as a crash leaves it, at the moments that matter for the come-back offer.</summary>
public class CrashRestartTests
{
    private static float FountainLeft => Row(UpgradeType.Fountain).facilityTime;

    /// <summary>Closed half an hour ago with flat 101 earning 12 a period and the fountain an hour from done.</summary>
    private static TestGame HalfAnHourAway() =>
        TestGame.FromSave(store =>
        {
            store.SetInt("IsOne", 1);
            ClosedAgo(store, 1800);
            TenantAt12(store);
            Building(store, UpgradeType.Fountain, 3600f);
        });

    [Fact]
    public void TheTimeAwayIsOfferedUntilAnsweredAndNeverAgain()
    {
        using var game = HalfAnHourAway();

        // Down in the first half second, before the offer came up: it is still owed, with the new time away.
        game.RunLive(0.5f);
        Assert.False(Panel.GameObject.ActiveSelf);
        game.CrashAndRestart(TimeSpan.FromSeconds(60));
        game.RunLive(1.5f);
        Assert.True(Panel.IsOpen);
        Assert.Equal("你已离开31分钟,离线收益为:", Caption);
        Assert.Equal("120", Total); // 1860 s: 10 periods of 12
        Assert.InRange(FountainLeft, 1737.9f, 1738.1f); // 3600 − 1800 − 0.5 − 60 − 1.5

        // Down with the offer open and unanswered: offered again, grown by the new time away.
        game.CrashAndRestart(TimeSpan.FromSeconds(120));
        game.RunLive(1.5f);
        Assert.Equal("你已离开33分钟,离线收益为:", Caption);
        Assert.Equal("132", Total);
        int coins = Coins;
        Assert.True(game.Session.Click(Get));
        Assert.Equal(coins + 132, Coins);

        // Down right after the claim: the coins stay and only the time since is offered.
        game.CrashAndRestart(TimeSpan.FromSeconds(200));
        game.RunLive(1.5f);
        Assert.Equal(coins + 132, Coins);
        Assert.Equal("你已离开3分钟,离线收益为:", Caption);
        Assert.Equal("12", Total);
        Assert.InRange(FountainLeft, 1414.9f, 1415.1f); // 1738 − 120 − 1.5 − 200 − 1.5
    }

    [Fact]
    public void AFirstRunThatCrashesIsOwedItsTimeAwayLikeOneThatQuit()
    {
        using var game = Apartment(UpgradeType.Room101, tenanted: true, TenantAt12);
        game.RunLive(10f);
        game.CrashAndRestart(TimeSpan.FromMinutes(10));
        game.RunLive(1.5f);
        Assert.True(Panel.IsOpen);
        Assert.Equal("你已离开10分钟,离线收益为:", Caption);
        Assert.Equal("36", Total);
    }

    [Fact]
    public void AQuitWithTheOfferUnansweredOffersItAgain()
    {
        using var game = HalfAnHourAway();
        game.RunLive(1.5f);
        Assert.True(Panel.IsOpen);
        game.Restart(TimeSpan.FromSeconds(60));
        game.RunLive(1.5f);
        Assert.Equal("你已离开31分钟,离线收益为:", Caption);
        Assert.Equal("120", Total);
    }

    [Fact]
    public void AGameClosedBeforeItsFirstFrameLeavesTheSaveAsItWas()
    {
        using var game = HalfAnHourAway();
        game.Restart(TimeSpan.FromSeconds(60)); // the first run never drew a frame
        game.RunLive(1.5f);
        Assert.Equal("你已离开31分钟,离线收益为:", Caption);
        Assert.InRange(FountainLeft, 1738.4f, 1738.6f); // 3600 − 1860 − 1.5
    }
}
