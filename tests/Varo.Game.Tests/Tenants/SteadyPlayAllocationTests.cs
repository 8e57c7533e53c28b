using Varo.Game.Tests.Support;
using Varo.Tests.Shared;

namespace Varo.Game.Tests.Tenants;

/// <summary>A full block left to itself allocates nothing in a frame in which no money moves: the tenants'
/// activities, trips, turns, curtains and complaints, and dusk and dawn, reuse what they made the first time.</summary>
public class SteadyPlayAllocationTests
{
    [Fact]
    public void AFullBlockAllocatesNothingInFramesWhereNoMoneyMoves()
    {
        using var game = TestGame.FromSave(FullBlockSave.Write);
        var manager = GameManager.Instance!;
        // The visitor and the idle earnings offer money on panels with new numbers each time: kept out.
        manager.timeperiod = float.MaxValue;
        manager.emergencyTime = float.MinValue;
        game.Session.Tick(0.1f); // the rooms bring their tenants back in their first tick
        var tenants = TenantManager.Instance!.tenantParent!.GameObject.GetComponentsInChildren<TenantBehaviour>();
        Assert.Equal(12, tenants.Length);
        game.Session.Run(1800, 0.1f); // every tenant has slept, washed, turned and been out, and the lists have grown

        var last = new TenantState[tenants.Length];
        var seen = new bool[16];
        for (int i = 0; i < tenants.Length; i++) last[i] = tenants[i].tenantState;
        long quiet = 0, paid = 0;
        int changes = 0, payFrames = 0;
        for (int frame = 0; frame < 9000; frame++)
        {
            int coins = MiniToolsUIData.coinNum;
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Session.Tick(0.1f);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (MiniToolsUIData.coinNum != coins)
            {
                payFrames++; // a new balance is a new text, and a stored one
                paid += bytes;
                continue;
            }
            quiet += bytes;
            for (int i = 0; i < tenants.Length; i++)
            {
                if (tenants[i].tenantState == last[i]) continue;
                last[i] = tenants[i].tenantState;
                seen[(int)last[i]] = true;
                changes++;
            }
        }

        Assert.Equal(0, quiet);
        Assert.True(changes > 200, $"{changes} activity changes");
        Assert.True(payFrames > 10, $"{payFrames} frames paid");
        // A payment's pop-up is one that finished floating, not a new one (a new one costs several kilobytes).
        Assert.True(paid / payFrames < 1024, $"{paid / payFrames} B a payment");
        foreach (var state in new[] { TenantState.Sleep, TenantState.TakeBath, TenantState.MakeStool, TenantState.GoEat, TenantState.Fithess, TenantState.FetchParcel, TenantState.Gohome, TenantState.StateNull })
            Assert.True(seen[(int)state], $"no tenant entered {state}");
    }
}
