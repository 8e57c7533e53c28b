/*
 * Checks the timing of a tenant's complaints, the turning of its body and the loudness of its
 * sound. Each test puts a tenant in a TenantHome flat, then either ticks the game to chosen
 * moments or moves the tenant by hand and calls the volume update directly. Bar and bubble are
 * reached by child position under the tenant.
 */
using System.Numerics;
using Varo.Engine.UI;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Tenants;

/// <summary>What the player sees and hears of a tenant besides its activities: grumbles, facing and volume.</summary>
public class TenantPresenceTests
{
    [Fact]
    public void AComplaintShowsEveryNinetySecondsForTwoAndAHalfSeconds()
    {
        using var game = TestGame.Create();
        var tenant = TenantHome.Create(game).Tenant;
        var bubble = tenant.Transform.GetChild(2);
        var text = bubble.GetChild(2).GameObject.GetComponent<Label>()!;
        var shown = new HashSet<string>();

        double start = game.Scene.Time.Time;
        for (int cycle = 0; cycle < 25; cycle++)
        {
            // One cycle is 90 seconds of waiting and 2.5 of showing. Each start is computed from
            // the first, so cycle 2 begins at 185 seconds and the checks, 0.1 second either side
            // of a change, don't add up errors.
            double cycleStart = start + cycle * 92.5;
            RunUntil(game, cycleStart + 89.9);
            Assert.False(bubble.GameObject.ActiveSelf);
            RunUntil(game, cycleStart + 90.1);
            Assert.True(bubble.GameObject.ActiveSelf);
            Assert.False(bubble.GetChild(0).GameObject.ActiveSelf);
            Assert.True(bubble.GetChild(1).GameObject.ActiveSelf);
            shown.Add(text.Text);
            RunUntil(game, cycleStart + 92.4);
            Assert.True(bubble.GameObject.ActiveSelf);
            RunUntil(game, cycleStart + 92.6);
            Assert.False(bubble.GameObject.ActiveSelf);
        }

        // The first argument is the permitted set: each text shown must come from the list, and
        // the next line requires seven different ones.
        Assert.Subset(TenantComplaints.Texts.ToHashSet(), shown);
        Assert.Equal(7, shown.Count);
    }

    /// <summary>
    /// The small slack keeps a clock that rounding left just short of the target from running a
    /// further 0.1 second tick.
    /// </summary>
    private static void RunUntil(TestGame game, double time)
    {
        while (game.Scene.Time.Time < time - 1e-6) game.Session.Tick(0.1f);
    }

    [Fact]
    public void WalkingRightMirrorsTheBodyButNotItsBarAndBubble()
    {
        using var game = TestGame.Create();
        var tenant = TenantHome.Create(game, offset: new Vector3(2, 0, 0)).Tenant; // the shower is to the right
        for (int frame = 0; frame < 60; frame++)
        {
            game.Session.Tick(1 / 60f);
            for (int child = 0; child < 3; child++)
            {
                // A child's right-hand axis in world space must still point right in every frame,
                // also halfway through the turn, so the children have to undo the body's rotation
                // as it happens.
                var right = Vector3.Transform(Vector3.UnitX, tenant.Transform.GetChild(child).Rotation);
                Assert.True(Vector3.Distance(Vector3.UnitX, right) < 1e-3f, $"child {child} reads unmirrored in frame {frame}");
            }
        }
        Assert.Equal(180, tenant.Transform.LocalEulerAngles.Y, 1);

        game.Session.Run(0.5f, 1 / 60f); // still walking right: no new turn
        Assert.True(tenant.tenantState == TenantState.TakeBath, "still on its way");
        // Kill returns the number of tweens it stopped, so zero shows that no turn was running.
        // The state check before it makes sure the tenant was still walking.
        Assert.Equal(0, game.Scene.Tweens.Kill(tenant.GameObject));
    }

    /// <summary>
    /// The first distance sets a volume for the second to keep or replace: at 2.5 the result is
    /// 0.07 coming from 4, but 0.12 coming from 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.12f)]
    [InlineData(4f, 2.5f, 0.07f)]   // between 2 and 3 the last volume stays
    [InlineData(0.5f, 2.5f, 0.12f)]
    [InlineData(0.5f, 4f, 0.07f)]
    [InlineData(0.5f, 7f, 0.04f)]
    [InlineData(0.5f, 9f, 0f)]
    public void VolumeFallsWithDistanceToTheCamera(float before, float distance, float volume)
    {
        using var game = TestGame.Create();
        var tenant = TenantHome.Create(game).Tenant;
        game.Session.Tick(0.1f);
        var camera = game.Scene.MainCamera!.Transform.Position;
        var source = tenant.playerAudioSource_Ten!;

        // The two offsets use different axes, so both must count. If the depth of 10 counted too,
        // even the nearest case would be silent.
        tenant.Transform.Position = camera + new Vector3(before, 0, 10);
        tenant.AudioTentDis();
        tenant.Transform.Position = camera + new Vector3(0, distance, 10); // depth does not count
        tenant.AudioTentDis();

        Assert.Equal(volume, source.Volume, 4);
    }
}
