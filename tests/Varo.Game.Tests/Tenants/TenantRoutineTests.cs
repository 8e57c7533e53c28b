/*
 * Follows tenants through their activities: the first bath, a return from a save, the random
 * choice of what to do next, and sleep. Most tests use the bare TenantHome flat, and one uses a
 * real flat to check that its parts stand where the tenant looks. Waiting loops tick until a flag
 * such as isWc or isSleep changes and have a time limit, so an assertion after the loop tells
 * success from a timeout.
 */
using System.Numerics;
using Varo.Engine.UI;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Tenants;

public class TenantRoutineTests
{
    [Fact]
    public void ANewTenantFirstBathesBehindTheCurtainForFifteenSeconds()
    {
        using var game = TestGame.Create();
        var home = TenantHome.Create(game, offset: new Vector3(1, 0, 0));
        var tenant = home.Tenant;
        // Counts the washing sounds in the session's list so far, so a count above one means that
        // another wash has begun.
        int Washes() => game.Session.Sounds.Count(s => s.Contains("shower") || s.Contains("flush"));

        game.Session.Tick(1 / 60f);
        Assert.Equal(TenantState.TakeBath, tenant.tenantState);
        while (!tenant.isWc && game.Scene.Time.Time < 60) game.Session.Tick(0.5f);
        Assert.True(tenant.isWc, "reaches the shower");
        // On arrival the state goes back to StateNull while the bath runs on, so isWc is what
        // marks a bath in progress.
        Assert.Equal(TenantState.StateNull, tenant.tenantState);
        Assert.Contains(game.Session.Sounds, s => s.Contains("shower"));
        Assert.True(tenant.Transform.GetChild(1).GameObject.ActiveSelf, "the progress bar shows");
        double bathedAt = game.Scene.Time.Time;
        game.Session.Run(2, 0.5f);
        Assert.Equal(Vector2.One, home.Curtain.TextureScale); // drawn shut over 1.5 s

        // The next activity may start at once in the same spot, so the bath's end shows as the curtain or a new wash.
        while (tenant.isWc && Washes() == 1 && game.Scene.Time.Time < bathedAt + 60) game.Session.Tick(0.5f);
        // The end is noticed at most one tick late, so with half-second ticks a 15 second bath
        // measures between 15 and 15.5.
        Assert.InRange(game.Scene.Time.Time - bathedAt, 15 - 1e-3, 15.5 + 1e-3);
    }

    [Fact]
    public void ATenantRestoredInItsFlatWalksToItsShowerAndDrawsItsCurtain()
    {
        using var game = TestGame.FromSave(store =>
        {
            store.SetInt("IsUnlockRoom101", 1);
            store.SetString("TenantRoomMap", "Chef_m:Room101");
        });
        // The room brings its saved tenant back in this tick; before it there is none to find.
        game.Session.Tick(1 / 60f);
        var room = GameManager.Instance!.RoomHao(UpgradeType.Room101)!;
        var tenant = Assert.Single(TenantManager.Instance!.tenantParent!.GameObject.GetComponentsInChildren<TenantBehaviour>());
        var interior = room.GetChild(RoomParts.Interior);
        var curtain = interior.GetChild(RoomParts.Curtain).GetChild(1).GameObject.GetComponent<Varo.Engine.Rendering.SpriteRenderer>()!.Material!;

        Assert.Equal(UpgradeType.Room101, tenant.type_T);
        Assert.Equal(TenantName.Chef_m, tenant.name_T);
        Assert.Equal(TenantState.TakeBath, tenant.tenantState);
        while (!tenant.isWc && game.Scene.Time.Time < 60) game.Session.Tick(0.1f);
        // Two seconds are enough for the curtain, which takes 1.5 to close.
        game.Session.Run(2, 0.1f);

        Assert.True(tenant.isWc);
        // Arrival is allowed a small distance from the shower's exact point.
        Assert.True(Vector3.Distance(interior.GetChild(RoomParts.Shower).Position, tenant.Transform.Position) < 0.15f);
        Assert.Equal(Vector2.One, curtain.TextureScale);
    }

    /// <summary>
    /// Sleep is a choice only at night, and trips to the facilities only by day and once they are
    /// built. Built facilities therefore change nothing in the night cases.
    /// </summary>
    [Theory]
    [InlineData(true, false, new[] { TenantState.Sleep, TenantState.TakeBath, TenantState.MakeStool })]
    [InlineData(true, true, new[] { TenantState.Sleep, TenantState.TakeBath, TenantState.MakeStool })]
    [InlineData(false, false, new[] { TenantState.TakeBath, TenantState.MakeStool })]
    [InlineData(false, true, new[] { TenantState.TakeBath, TenantState.MakeStool, TenantState.GoEat, TenantState.Fithess, TenantState.FetchParcel })]
    public void ARandomChoiceKeepsToThePhaseAndToBuiltFacilities(bool night, bool facilitiesBuilt, TenantState[] allowed)
    {
        using var game = facilitiesBuilt
            ? TestGame.FromSave(store =>
            {
                store.SetInt("IsUnlockBreakfastBars", 1);
                store.SetInt("IsUnlockFitnessArea", 1);
                store.SetInt("IsUnlockCainiaoYizhan", 1);
            })
            : TestGame.Create();
        var tenant = TenantHome.Create(game).Tenant;
        // The flag is true at night, the reverse of how it reads.
        GameManager.Instance!.isday = night;

        var seen = new HashSet<TenantState>();
        for (int i = 0; i < 300; i++)
        {
            // No tick runs between choices, so the state read next is the one just chosen.
            tenant.ChangeState(0, true);
            seen.Add(tenant.tenantState);
        }

        // The sets must be equal, so a permitted activity that never came up fails as well as a
        // forbidden one. With five choices, 300 draws make a chance miss negligible.
        Assert.Equal(allowed.OrderBy(s => s), seen.OrderBy(s => s));
    }

    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(0.5f)]
    [InlineData(3f)]
    public void SleepLastsNinetySecondsAtAnyFrameRateWithTheBarFillingAtTheEnd(float frame)
    {
        using var game = TestGame.Create();
        // This kind's head isn't the first child, so the checks below can tell the right head from
        // a default one.
        var home = TenantHome.Create(game, kind: TenantName.OldWoman);
        var tenant = home.Tenant;
        var fill = tenant.Transform.GetChild(1).GetChild(0).GameObject.GetComponent<Image>()!;
        GameManager.Instance!.isday = true; // night: after the bath, sooner or later a tenant goes to bed
        while (!tenant.isSleep && game.Scene.Time.Time < 1000) game.Session.Tick(frame);
        Assert.True(tenant.isSleep);
        // The bar has a small starting fill of about 0.011 at the moment sleep begins, not zero.
        Assert.Equal(2f / 180f, fill.FillAmount, 5);
        Assert.False(tenant.GetComponent<Varo.Engine.Rendering.SpriteRenderer>()!.Enabled, "the body hides in bed");
        Assert.True(home.Blankets.GameObject.ActiveSelf);
        Assert.True(home.Heads.GetChild((int)TenantName.OldWoman).GameObject.ActiveSelf);
        Assert.False(home.Heads.GetChild(0).GameObject.ActiveSelf);
        Assert.True(home.Blankets.GetChild(0).GameObject.ActiveSelf, "bed level 1 shows the first blanket");

        double asleepAt = game.Scene.Time.Time;
        while (tenant.isSleep && game.Scene.Time.Time < asleepAt + 100) game.Session.Tick(frame);
        double slept = game.Scene.Time.Time - asleepAt;

        // Waking is noticed up to one frame late, so a 3 second frame allows 93 seconds. The
        // loop's limit of 100 lies outside the range, so a tenant that doesn't wake fails here.
        Assert.InRange(slept, 90 - 1e-3, 90 + frame + 1e-3);
        Assert.True(tenant.GetComponent<Varo.Engine.Rendering.SpriteRenderer>()!.Enabled);
        // Waking must undo all that going to bed changed: the body shows again, and blankets and
        // heads are hidden through their parents.
        Assert.False(home.Blankets.GameObject.ActiveSelf);
        Assert.False(home.Heads.GameObject.ActiveSelf);
    }
}
