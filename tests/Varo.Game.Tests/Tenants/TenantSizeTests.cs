/*
 * Plays one tenant through a long stretch of its daily life and checks that its picture keeps a
 * single on-screen scale. The save unlocks its room and two places to go; the loop then samples
 * drawn frames and notes which activities came up.
 */
using Varo.Engine.Rendering;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Tenants;

public class TenantSizeTests
{
    [Fact]
    public void ATenantIsDrawnAtOneSizeWalkingWashingAsleepAndOutAtTheShops()
    {
        using var game = TestGame.FromSave(store =>
        {
            store.SetInt("IsUnlockRoom101", 1);
            store.SetString("TenantRoomMap", "Chef_m:Room101");
            store.SetInt("IsUnlockBreakfastBars", 1);
            store.SetInt("IsUnlockFitnessArea", 1);
        });
        game.Session.Tick(1 / 60f);
        var tenant = Assert.Single(TenantManager.Instance!.tenantParent!.GameObject.GetComponentsInChildren<TenantBehaviour>());
        var picture = tenant.GetComponent<SpriteRenderer>()!.Sprite!.Texture;

        // Screen pixels per height of the tenant's own picture, whichever part of it shows.
        var scales = new List<float>();
        bool walked = false, washed = false, slept = false, wentOut = false;
        // 11000 ticks of 0.1 s make 1100 s of play, of which one tick in five is drawn and
        // measured.
        for (int frame = 0; frame < 11000; frame++)
        {
            game.Session.Tick(0.1f);
            if (frame % 5 != 0) continue;
            var drawn = new DrawnFrame(game);
            var quad = drawn[Assert.Single(drawn.QuadsOf(picture))];
            // Dividing by the share of the texture shown makes cropped quads comparable: half the
            // picture drawn 50 pixels high gives 100, the same as the whole picture drawn at 100.
            float textureHeight = MathF.Abs(quad.Uv3.Y - quad.Uv0.Y);
            scales.Add(DrawnFrame.Box(quad).Height / textureHeight);
            walked |= tenant.tenantState is TenantState.TakeBath or TenantState.MakeStool or TenantState.Sleep;
            washed |= tenant.isWc;
            slept |= tenant.isSleep;
            wentOut |= tenant.isShop && tenant.tenantState == TenantState.StateNull;
        }

        Assert.True(walked && washed && slept && wentOut, $"walked {walked}, washed {washed}, slept {slept}, went out {wentOut}");
        Assert.InRange(scales.Max() / scales.Min(), 1f, 1.001f);
    }
}
