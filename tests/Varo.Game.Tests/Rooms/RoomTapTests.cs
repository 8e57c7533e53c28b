/*
 * Taps and drags on the yard and the house, checking which panel opens, what the tip says and
 * whether the view moves. A test starts a game, runs one frame, then aims at a building's world
 * position through Centre and Tap. The facility list's isDian flag reads the opposite way from
 * what one might expect: false means the list is open, true that it is closed. After a tap on a
 * flat its button rests for about a second, so tests that tap again let that time pass first.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Rooms.RoomKit;

namespace Varo.Game.Tests.Rooms;

public class RoomTapTests
{
    /// <summary>
    /// Read live from the camera, so a copy taken before a tap can be compared with the position
    /// after it.
    /// </summary>
    private static Vector3 View => CameraController.Instance!.Transform.Position;

    private static Vector2 Centre(UpgradeType type) => new(Room(type).Transform.Position.X, Room(type).Transform.Position.Y);

    private static bool Tap(TestGame game, Vector2 at) => game.Session.TapWorld(at.X, at.Y);

    [Fact]
    public void ALockedApartmentOpensTheFacilityListAndIgnoresTapsForASecond()
    {
        using var game = TestGame.Create();
        game.Session.Tick(1 / 60f);
        var at = Centre(UpgradeType.Room101);
        var view = View;

        var list = game.Panel<FacilityPanel>();
        Assert.True(Tap(game, at));
        Assert.False(list.isDian);
        list.HideMe();
        // Half a second is inside the guard, so the second tap must leave the list closed. The 0.6
        // s further on brings the total to 1.1 s, past the guard, and the third tap opens it
        // again.
        game.Session.Run(0.5f);
        Tap(game, at);
        Assert.True(list.isDian);
        Assert.Equal(view, View); // no glide to a locked flat

        game.Session.Run(0.6f);
        Tap(game, at);
        Assert.False(list.isDian);
    }

    /// <summary>Flats are built in order: a tap on a later one says which comes first, and a tap on that tip opens
    /// the list; the next flat itself opens the list at once.</summary>
    [Fact]
    public void ALockedFlatThatIsNotNextSaysWhichFlatComesFirst()
    {
        // The house level is one more than the number of flats built, so level 2 makes 102 the
        // next flat and 203 out of turn.
        using var game = TestGame.FromSave(store => Facilities.FacilityKit.Level(store, UpgradeType.House, 2)); // 101 built
        game.Session.Tick(1 / 60f);
        var list = game.Panel<FacilityPanel>();

        Assert.True(Tap(game, Centre(UpgradeType.Room203)));
        Assert.True(list.isDian);
        Assert.Equal("按顺序建造，先建1层102室", game.Get<Varo.Engine.UI.Label>("TipPanel/TipText").Text);
        Assert.Equal("点这里打开建造", game.Get<Varo.Engine.UI.Label>("TipPanel/TipAction").Text);
        Assert.True(game.Session.Click("TipPanel"));
        Assert.False(list.isDian);
        list.HideMe();
        // The old tip has to be gone before the next tap, or the check that 102 brings up no tip
        // would find this one.
        game.Session.Run(3.5f); // the tip has gone

        Assert.True(Tap(game, Centre(UpgradeType.Room102)));
        Assert.False(list.isDian);
        Assert.False(game.Session.Find("TipPanel")!.ActiveSelf);
    }

    [Fact]
    public void AnEmptyYardPlotOpensTheListAndNamesWhatIsBuiltThere()
    {
        using var game = TestGame.Create();
        game.Session.Tick(1 / 60f);
        var plot = game.Session.Find("FountainSite")!.Transform.Position;
        Assert.True(Tap(game, new Vector2(plot.X, plot.Y)));
        Assert.False(game.Panel<FacilityPanel>().isDian);
        Assert.Equal("喷泉：在建造里修建", game.Get<Varo.Engine.UI.Label>("TipPanel/TipText").Text);
    }

    [Fact]
    public void AnUnlockedApartmentBecomesTheCurrentOneAndTheViewGlidesToIt()
    {
        const UpgradeType flat = UpgradeType.Room204;
        using var game = Apartment(flat, tenanted: false);
        game.Session.Tick(1 / 60f);
        var at = Centre(flat);

        Assert.True(Tap(game, at));
        Assert.Equal(flat, GameManager.Instance!.currentType);
        // The button is off as soon as the tap is taken and on again after 1.1 s, by which time
        // the glide has ended as well and the framing can be checked.
        Assert.False(Room(flat).roomBtn!.Interactable);
        game.Session.Run(1.1f);
        Assert.True(Room(flat).roomBtn!.Interactable);
        // The flat stands whole between the HUD's rows and the room panel.
        Assert.True(World.CameraKit.ShownBetween(Room(flat).Transform, game.Panel<RoomPanel>().coveredFromBottom));
    }

    [Fact]
    public void ATapThatEndsADragOpensNothing()
    {
        using var game = TestGame.Create();
        game.Session.Tick(1 / 60f);
        var camera = game.Scene.MainCamera!;
        // Drag takes screen points, so the flat's world centre is converted first.
        var p = camera.WorldToScreenPoint(new Vector3(Centre(UpgradeType.Room102), 0));
        var from = new Vector2(p.X, p.Y);

        var view = View;

        // Short enough to stay a click on the flat, held long enough to drag the view.
        game.Session.Drag(from, from + new Vector2(6, 0), seconds: 0.6f);
        Assert.NotEqual(view, View);
        // Flat 102 is locked in a new game, so a counted tap would have opened the list; its
        // button still being on shows that the guard did not start either.
        Assert.True(game.Panel<FacilityPanel>().isDian);
        Assert.True(Room(UpgradeType.Room102).roomBtn!.Interactable);
    }

    [Fact]
    public void ThePowerHouseOpensItsPanelWithoutAGlideOrAGuard()
    {
        using var game = TestGame.Create();
        game.Session.Tick(1 / 60f);
        var power = Room(UpgradeType.ElectricityRoom);
        var button = power.roomBtn!;
        // The power house's button is its sibling and not its child, which is why the tap below
        // aims at the button's own position.
        Assert.Same(power.Transform.Parent, button.Transform.Parent);
        // Brings the building into view, then lets a frame pass before the view is noted, so that
        // any adjustment of the camera is not mistaken for a glide.
        CameraController.Instance!.Transform.Position = new Vector3(power.Transform.Position.X, power.Transform.Position.Y - 3, 0);
        game.Session.Tick(1 / 60f);
        var view = View;

        Assert.True(Tap(game, new Vector2(button.Transform.Position.X, button.Transform.Position.Y)));
        Assert.Equal(UpgradeType.ElectricityRoom, GameManager.Instance!.currentType);
        Assert.True(button.Interactable);
        game.Session.Run(1f);
        Assert.Equal(view, View);
    }
}
