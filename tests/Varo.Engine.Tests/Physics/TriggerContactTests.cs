/*
 * Checks when trigger contacts begin, last and end, as heard by the components on the touching
 * objects. Most tests put circles of radius 0.5 in a scene, add a TriggerJournal to the sides they
 * listen to, call Start and then tick. Contacts are worked out during a tick, so a moved or
 * switched collider is followed by at least one frame before the journals are read. The later
 * tests switch off or destroy one side, even from inside its own handler, and check that the
 * partner hears one exit.
 */
using System.Numerics;
using Varo.Engine.Physics;

namespace Varo.Engine.Tests.Physics;

public class TriggerContactTests
{
    [Fact]
    public void CirclesPassingEachOtherEnterOnceStayWhileOverlappingAndExitOnce()
    {
        var scene = TestScene.Create();
        var coin = scene.AddCircle("coin", Vector2.Zero, trigger: true);
        var player = scene.AddCircle("player", new Vector2(-3, 0));
        player.GameObject.Tag = "Player";
        var coinSide = coin.GameObject.AddComponent<TriggerJournal>();
        var playerSide = player.GameObject.AddComponent<TriggerJournal>();
        scene.Start();

        // Crosses the coin from left to right: in contact while |x| <= 1.
        int overlapping = 0;
        // Steps of 0.25 are exact in a float, so x lands precisely on -1 and 1, where the circles
        // just touch and still count as overlapping.
        for (float x = -3; x <= 3; x += 0.25f)
        {
            // The move comes before the tick, so that frame's contacts are judged at the new
            // place.
            player.Transform.Position = new Vector3(x, 0, 0);
            scene.Tick(1 / 60f);
            if (MathF.Abs(x) <= 1) overlapping++;
        }

        Assert.Equal(new[] { "Enter:player", "Exit:player" }, coinSide.Changes);
        Assert.Equal(new[] { "Enter:coin", "Exit:coin" }, playerSide.Changes);
        // There are 9 overlapping frames, from x = -1 to 1. The first gives Enter instead of Stay,
        // which leaves 8 stays.
        Assert.Equal(overlapping - 1, coinSide.Lines.Count(l => l == "Stay:player"));
        Assert.Equal(0, scene.Physics.ContactCount);
    }

    /// <summary>
    /// The circles are 0.5 apart and overlap in each case, so only the trigger flags decide. One
    /// trigger on either side is enough.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void OnlyPairsWithATriggerMakeContact(bool firstIsTrigger, bool secondIsTrigger, bool expectContact)
    {
        var scene = TestScene.Create();
        var a = scene.AddCircle("a", Vector2.Zero, trigger: firstIsTrigger);
        scene.AddCircle("b", new Vector2(0.5f, 0), trigger: secondIsTrigger);
        var journal = a.GameObject.AddComponent<TriggerJournal>();
        scene.Start();
        scene.Tick(1 / 60f);

        // Compares Lines, stays included, so the first frame of a contact must bring Enter alone.
        Assert.Equal(expectContact ? new[] { "Enter:b" } : Array.Empty<string>(), journal.Lines);
    }

    [Fact]
    public void CollidersOnTheSameObjectDoNotTouchEachOther()
    {
        var scene = TestScene.Create();
        var a = scene.AddCircle("a", Vector2.Zero, trigger: true);
        // The box shares the trigger circle's centre, so the two shapes overlap and one is a
        // trigger. Belonging to the same object is what keeps them from making contact.
        a.GameObject.AddComponent<BoxCollider2D>();
        var journal = a.GameObject.AddComponent<TriggerJournal>();
        scene.Start();
        scene.Tick(1 / 60f);

        Assert.Empty(journal.Lines);
    }

    public enum SwitchOff { DisableCollider, DeactivateObject, DestroyObject }

    /// <summary>The partner always hears the exit once. The switched-off side hears it only when its own
    /// handlers are still running (just the collider was turned off).</summary>
    [Theory]
    [InlineData(SwitchOff.DisableCollider, true)]
    [InlineData(SwitchOff.DeactivateObject, false)]
    [InlineData(SwitchOff.DestroyObject, false)]
    public void SwitchingAColliderOffEndsItsContactsOnce(SwitchOff how, bool ownSideHearsExit)
    {
        var scene = TestScene.Create();
        var coin = scene.AddCircle("coin", Vector2.Zero, trigger: true);
        var player = scene.AddCircle("player", new Vector2(0.5f, 0));
        var coinSide = coin.GameObject.AddComponent<TriggerJournal>();
        var playerSide = player.GameObject.AddComponent<TriggerJournal>();
        scene.Start();
        // This frame makes the contact; without it there would be nothing to end.
        scene.Tick(1 / 60f);

        switch (how)
        {
            case SwitchOff.DisableCollider: coin.Enabled = false; break;
            case SwitchOff.DeactivateObject: coin.GameObject.SetActive(false); break;
            case SwitchOff.DestroyObject: scene.Destroy(coin.GameObject); break;
        }
        // Runs about 30 frames rather than one, so an exit that was reported again later would
        // show up in the journals.
        scene.Run(0.5f);

        Assert.Equal(new[] { "Enter:coin", "Exit:coin" }, playerSide.Changes);
        Assert.Equal(ownSideHearsExit ? new[] { "Enter:player", "Exit:player" } : new[] { "Enter:player" }, coinSide.Changes);
        Assert.Equal(0, scene.Physics.ContactCount);
        // A collider that is switched off must also vanish from queries, not just from the
        // contacts.
        Assert.DoesNotContain(coin, scene.Physics.OverlapCircleAll(Vector2.Zero, 1f));
    }

    [Fact]
    public void DestroyedPartnerIsReportedGoneInItsOwnFrame()
    {
        var scene = TestScene.Create();
        var coin = scene.AddCircle("coin", Vector2.Zero, trigger: true);
        var player = scene.AddCircle("player", new Vector2(0.5f, 0));
        var playerSide = player.GameObject.AddComponent<TriggerJournal>();
        scene.Start();
        scene.Tick(1 / 60f);

        scene.Destroy(coin.GameObject);
        scene.Tick(1 / 60f); // the destroy happens at the end of this frame

        // Reads Lines rather than Changes, so the exit has to be the very last entry, with no stay
        // after it.
        Assert.Equal("Exit:coin", playerSide.Lines[^1]);
    }

    [Fact]
    public void SwitchedBackOnColliderEntersAgain()
    {
        var scene = TestScene.Create();
        var coin = scene.AddCircle("coin", Vector2.Zero, trigger: true);
        var player = scene.AddCircle("player", new Vector2(0.5f, 0));
        var playerSide = player.GameObject.AddComponent<TriggerJournal>();
        scene.Start();
        scene.Tick(1 / 60f);

        coin.GameObject.SetActive(false);
        // A whole frame passes without the coin, so its return counts as a new contact and gives a
        // second Enter rather than a Stay.
        scene.Tick(1 / 60f);
        coin.GameObject.SetActive(true);
        scene.Tick(1 / 60f);

        Assert.Equal(new[] { "Enter:coin", "Exit:coin", "Enter:coin" }, playerSide.Changes);
    }

    /// <summary>The game's coin destroys itself when the player touches it; the player must not hear of
    /// the coin again, and the other contacts of that step still arrive.</summary>
    [Fact]
    public void HandlerMayDestroyItsOwnObjectDuringDelivery()
    {
        var scene = TestScene.Create();
        var coin = scene.AddCircle("coin", Vector2.Zero, trigger: true);
        coin.GameObject.AddComponent<SelfDestroyingCoin>();
        var player = scene.AddCircle("player", new Vector2(0.5f, 0));
        var playerSide = player.GameObject.AddComponent<TriggerJournal>();
        // The gem is 0.5 from the player, so its contact falls in the same step as the coin's. It
        // stays in place, which is why no exit for it is expected.
        scene.AddCircle("gem", new Vector2(1f, 0), trigger: true);
        scene.Start();
        // Running on for many frames shows that the destroyed coin brings one exit and no further
        // enter.
        scene.Run(0.5f);

        Assert.Equal(new[] { "Enter:coin", "Enter:gem", "Exit:coin" }, playerSide.Changes);
        Assert.True(coin.GameObject.IsDestroyed);
    }

    private sealed class SelfDestroyingCoin : Component, ITriggerHandler2D
    {
        /// <summary>
        /// Destroy takes effect at the end of the frame, so the coin still exists while the rest of
        /// the step's contacts are delivered.
        /// </summary>
        public void OnTriggerEnter2D(Collider2D other) => Destroy(GameObject);
        public void OnTriggerExit2D(Collider2D other) { }
    }
}
