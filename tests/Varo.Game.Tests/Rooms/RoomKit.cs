using Varo.Engine;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Rooms;

/// <summary>Games with rooms prepared in the save, and short ways to the rooms' parts.</summary>
internal static class RoomKit
{
    public static RoomData Room(UpgradeType type) => GameManager.Instance!.rooms[GameManager.RoomIndex(type)]!;

    public static Transform Interior(UpgradeType type) => Room(type).Transform.GetChild(RoomParts.Interior);

    public static Transform Part(UpgradeType type, int part) => Interior(type).GetChild(part);

    /// <summary>Index of the only active child, -1 when none is, -2 when several are.</summary>
    public static int ShownChild(Transform group)
    {
        int shown = -1;
        for (int i = 0; i < group.ChildCount; i++)
        {
            if (!group.GetChild(i).GameObject.ActiveSelf) continue;
            if (shown != -1) return -2;
            shown = i;
        }
        return shown;
    }

    /// <summary>An unlocked apartment, with a chef recorded as its tenant when <paramref name="tenanted"/>.</summary>
    public static TestGame Apartment(UpgradeType type, bool tenanted, Action<SettingsStore>? more = null) =>
        TestGame.FromSave(store =>
        {
            store.SetInt("IsUnlock" + type, 1);
            if (tenanted) store.SetString("TenantRoomMap", "Chef_m:" + type);
            more?.Invoke(store);
        });

    /// <summary>Flat 101 let to a chef, with a rent of 7 (bed) + 5 (desk) = 12 a period.</summary>
    public static void TenantAt12(SettingsStore store)
    {
        store.SetInt("IsUnlockRoom101", 1);
        store.SetString("TenantRoomMap", "Chef_m:Room101");
        SetLevel(store, UpgradeType.Room101, UpgradeType02._Bed, 2);
        SetLevel(store, UpgradeType.Room101, UpgradeType02._Desk, 3);
    }

    public static void SetLevel(SettingsStore store, UpgradeType type, UpgradeType02 slot, int level) =>
        store.SetInt($"Upgrade{type}{slot}Level", level);

    public static int Coins => MiniToolsUIData.coinNum;

    /// <summary>The wallet as loaded by the first frame, which takes no time.</summary>
    public static int CoinsAtStart(TestGame game)
    {
        game.Session.Tick(0);
        return Coins;
    }
}
