using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Facilities.FacilityKit;
using static Varo.Game.Tests.Rooms.RoomKit;

namespace Varo.Game.Tests.Facilities;

public class GuidePathTests
{
    private static int Step => SaveKeys.OneGuide.Get();

    private static bool Shown(TestGame game, string path) => game.Session.Find(path)!.ActiveInHierarchy;

    [Fact]
    public void ANewPlayerIsLedFromTheLockedFlatToItsFirstTenant()
    {
        using var game = TestGame.Create();
        game.Session.Tick(1 / 60f);
        var room101 = Room(UpgradeType.Room101).Transform.Position;
        Assert.Equal(1, Step);
        Assert.True(Shown(game, "World/Guide"));

        // 1 → 2: the tap on the locked flat opens the list, whose hand points at the House row.
        Assert.True(game.Session.TapWorld(room101.X, room101.Y));
        Assert.Equal(2, Step);
        Assert.False(Shown(game, "World/Guide"));
        Assert.True(Shown(game, "FacilityPanel/BG/Content/House/GetBtn/Guide"));
        game.Session.Run(1f);

        // 2 → 3: the build starts and the diamond over the site shows its hand.
        Assert.True(game.Session.Click(ButtonPath(UpgradeType.House)));
        Assert.False(Shown(game, "FacilityPanel/BG/Content/House/GetBtn/Guide"));
        game.Session.Tick(1 / 60f);
        Assert.Equal(3, Step);
        Assert.True(Shown(game, "ConstructionSmoke/House/Bar/DiamondBtn/Guide"));
        game.Session.Run(1.5f);

        // 3 → 4: the free speed-up; closing it brings the main hand back to the flat.
        Assert.True(game.Session.Click("ConstructionSmoke/House/Bar/DiamondBtn"));
        Assert.False(Shown(game, "ConstructionSmoke/House/Bar/DiamondBtn/Guide"));
        game.Session.Run(0.5f);
        Assert.True(game.Session.Click("GemSpeedPanel/BG/GetAwardBtn"));
        Assert.Equal(4, Step);
        Assert.True(Shown(game, "World/Guide"));
        Assert.Equal(game.Panel<LoginBonusPanel>().shouPos!.Position, game.Session.Find("World/Guide")!.Transform.Position);
        game.Session.Run(1f);
        Assert.Equal(1, SaveKeys.IsUnlock[UpgradeType.Room101].Get());

        // 4 → 5: the new flat's panel points at the recruit button.
        Assert.True(game.Session.TapWorld(room101.X, room101.Y));
        Assert.Equal(5, Step);
        Assert.False(Shown(game, "World/Guide"));
        Assert.True(game.Panel<RoomPanel>().guide!.ActiveInHierarchy);
    }

    [Fact]
    public void AtOtherStepsTheListAndTheDiamondLeaveTheGuideAlone()
    {
        using var game = TestGame.FromSave(store => store.SetInt("OneGuide", 5));
        game.Session.Tick(1 / 60f);
        Assert.True(Build(game, UpgradeType.House));
        game.Session.Tick(1 / 60f);
        Assert.Equal(5, Step);
        Assert.False(Shown(game, "FacilityPanel/BG/Content/House/GetBtn/Guide"));
        Assert.False(Shown(game, "ConstructionSmoke/House/Bar/DiamondBtn/Guide"));
        game.Session.Run(1f); // the list slides away
        Assert.True(game.Session.Click("ConstructionSmoke/House/Bar/DiamondBtn"));
        game.Session.Run(0.5f);
        Assert.True(game.Session.Click("GemSpeedPanel/BG/CloseBtn"));
        Assert.Equal(5, Step);
        Assert.False(Shown(game, "World/Guide"));
    }
}
