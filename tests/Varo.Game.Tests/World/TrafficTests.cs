/*
 * Plays the street's car frame by frame in a fresh game per test and checks its route, its look
 * and its headlight. The car is a state machine: a tick may change `carstate`, and the tests
 * compare that state, the sprite shown and the car's position after the tick. Waypoints are read
 * from the car's own `target` array, so the checks follow wherever the scene or a test puts them.
 * Tests that steer the car change its waypoints, state or draw directly, then let the game run on.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Game.Tests.Support;
using static Varo.Game.CarMove;

namespace Varo.Game.Tests.World;

public class TrafficTests
{
    private const float Frame = 1 / 60f;

    private static CarMove Car(TestGame game) => game.Session.Find("Traffic/CarRed")!.GetComponent<CarMove>()!;

    /// <summary>
    /// Returns the index of the one active heading sprite, or -1 when none or several are active.
    /// Comparing it with a heading therefore also proves that no second sprite is left showing.
    /// </summary>
    private static int ShownSprite(CarMove car)
    {
        var shown = Enumerable.Range(0, Headings).Where(i => car.carPre!.Transform.GetChild(i).GameObject.ActiveSelf).ToArray();
        return shown.Length == 1 ? shown[0] : -1;
    }

    private static Vector3 Waypoint(CarMove car, int i) => car.target[i]!.Position;

    [Fact]
    public void ALapTakesTheMainRouteSwitchesOffAtTheEndAndStartsAgainFromTheStart()
    {
        using var game = TestGame.Create();
        var car = Car(game);
        var start = game.Session.Find("Traffic/CarRoute/CarStart")!.Transform.Position;
        var states = new List<(CarRedState state, int sprite)>();
        Vector3? afterJump = null, atRestart = null;
        bool wasOff = false;

        // Gives up after 3600 frames, 60 seconds of game time; `atRestart` then stays null and the
        // assertion below fails.
        for (int i = 0; i < 60 * 60 && atRestart == null; i++)
        {
            game.Session.Tick(Frame);
            // A restart counts only once the car has been seen switched off, so the first frames
            // of the lap are not taken for one.
            if (!car.GameObject.ActiveSelf) wasOff = true;
            else if (wasOff) atRestart = car.Transform.Position;
            // Adds an entry only when the state differs from the last one, so the list holds each
            // state once per entry, with the sprite shown at the end of that frame.
            if (states.Count == 0 || states[^1].state != car.carstate)
            {
                if (car.carstate == CarRedState.CarPos02 && afterJump == null) afterJump = car.Transform.Position;
                states.Add((car.carstate, ShownSprite(car)));
            }
        }

        Assert.Equal(
            [(CarRedState.CarPos01, FacingRightUp), (CarRedState.CarPos02, FacingRightUp), (CarRedState.CarPos03, FacingRightUp),
             (CarRedState.CarPos04, FacingRight), (CarRedState.CarPos05, FacingLeftDown), (CarRedState.CarEndPos, FacingRight),
             (CarRedState.CarPos06, FacingLeft), (CarRedState.CarPos, FacingLeft)],
            states);
        // Compared without tolerance: by the end of the frame that enters CarPos02 the car stands
        // on waypoint 2 itself.
        Assert.Equal(Waypoint(car, 2), afterJump);
        Assert.NotNull(atRestart);
        Assert.True(Vector3.Distance(start, atRestart!.Value) < 0.2f, $"restarted at {atRestart}, not at the start {start}");
        // The loop stops while the car is still in CarPos, as the list's last entry shows; this
        // further tick must start the new lap towards waypoint 1.
        game.Session.Tick(Frame);
        Assert.Equal((CarRedState.CarPos01, FacingRightUp), (car.carstate, ShownSprite(car)));
        Assert.Equal(Waypoint(car, 1), car.agent!.Destination);
    }

    /// <summary>The car turns, and goes back to its start, where even the widest view (5:2 zoomed all the way out) does
    /// not reach: only the straight drive along the far lane shows.</summary>
    [Fact]
    public void TheCarTurnsAndStartsAgainOutOfSightOfTheWidestView()
    {
        using var game = TestGame.Create();
        game.Session.Resize(2700, 1080);
        var camera = CameraController.Instance!;
        // The zoom is half the view's height, so times the aspect of 2.5 it gives half the width:
        // a zoom of 8 would reach 20 units to each side of x = 0.
        float half = camera.maxZoom * 2700 / 1080f; // the view stays on the world's middle at that width
        var car = Car(game);
        // Half the width of the first heading's sprite. Taken off a waypoint's distance from x =
        // 0, it tests the car's inner edge, not just its centre.
        float carHalf = car.carPre!.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>()!.DrawSize.X / 2;

        for (int i = 0; i < car.target.Length; i++)
        {
            if (i == 4) continue; // the one waypoint in the middle of the straight
            Assert.True(MathF.Abs(Waypoint(car, i).X) - carHalf > half, $"waypoint {i} at {Waypoint(car, i).X} shows in a view ±{half} wide");
        }
        var start = game.Session.Find("Traffic/CarRoute/CarStart")!.Transform.Position;
        Assert.True(MathF.Abs(start.X) - carHalf > half);
    }

    [Theory]
    [InlineData(FacingRight, true, false)]
    [InlineData(FacingRightUp, true, true)]
    [InlineData(FacingLeft, false, false)]
    [InlineData(FacingLeftDown, false, true)]
    public void EachHeadingsSpriteLooksItsWay(int heading, bool mirrored, bool tilted)
    {
        using var game = TestGame.Create();
        var look = Car(game).carPre!.Transform.GetChild(heading);

        Assert.Equal(mirrored, look.GameObject.GetComponent<SpriteRenderer>()!.FlipX); // the picture faces left
        Assert.Equal(tilted, look.LocalEulerAngles.Z != 0);
    }

    [Fact]
    public void ACarThatCannotReachItsWaypointWaitsThere()
    {
        using var game = TestGame.Create();
        var car = Car(game);
        car.target[4]!.Position = new Vector3(-3, 2, 0); // up in the yard, off the street

        // Must be long enough for the car to reach waypoint 2 and enter CarPos03; only then does
        // it meet the moved waypoint.
        game.Session.Run(20f);

        Assert.Equal(CarRedState.CarPos03, car.carstate);
        Assert.True(car.GameObject.ActiveSelf);
        Assert.True(Vector3.Distance(Waypoint(car, 2), car.Transform.Position) < 0.01f);
        Assert.True(game.Session.Log.Contains("car: waypoint 4 is off the street; the car waits"));
    }

    [Fact]
    public void ACarStartedOnTheDetourGoesToWaypointThreeAndBackAndThenPicksItsWay()
    {
        using var game = TestGame.Create();
        var car = Car(game);
        game.Session.Tick(Frame);
        // Puts the car where the way is chosen, with a draw of 0, which sends it on the detour:
        // CarPos02, CarEndPos near waypoint 3, then CarPos02 again, heading for waypoint 2.
        car.PlaceAt(Waypoint(car, 2));
        (car.carstate, car.range) = (CarRedState.CarPos02, 0);

        int detours = 0;
        var previous = car.carstate;
        for (int i = 0; i < 120 * 60 && car.carstate != CarRedState.CarPos03; i++)
        {
            game.Session.Tick(Frame);
            // CarEndPos also occurs on the main route, where CarPos06 follows it; only the step
            // back to CarPos02 marks a detour.
            if (previous == CarRedState.CarEndPos && car.carstate == CarRedState.CarPos02)
            {
                detours++;
                Assert.True(Vector3.Distance(Waypoint(car, 3), car.Transform.Position) < 1);
                Assert.Equal(Waypoint(car, 2), car.agent!.Destination);
                Assert.Equal(FacingRight, ShownSprite(car));
            }
            previous = car.carstate;
        }

        // A later draw may choose the detour again, so the count has a lower bound only.
        Assert.True(detours >= 1);
        Assert.Equal(CarRedState.CarPos03, car.carstate); // the draw came out 1 at last: the main route
        Assert.Equal(1, car.range);
    }

    [Fact]
    public void TheHeadlightShinesAtNightAtTheCarsNose()
    {
        using var game = TestGame.Create();
        var car = Car(game);
        var beam = game.Session.Find("Traffic/CarRed/Headlight")!;
        game.Session.Run(1f);
        Assert.False(beam.ActiveSelf);

        GameManager.Instance!.isday = true; // the night phase
        game.Session.Run(10f);
        Assert.True(beam.ActiveSelf);
        // `>` and `is` bind tighter than `==`, so this compares two truths: the beam lies on the
        // positive side exactly when the car faces right. Facing left, both must be false.
        Assert.True(beam.Transform.LocalPosition.X > 0 == ShownSprite(car) is FacingRight or FacingRightUp);
        Assert.True(car.carstate is not CarRedState.CarPos and not CarRedState.CarPos01); // still driving at night
    }
}
