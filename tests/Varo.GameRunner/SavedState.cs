using System.Globalization;
using Varo.Engine;

namespace Varo.GameRunner;

/// <summary>The saved values a crash must keep together and current: the wallet, the purchases, the build under
/// way, a rent timer, the time the come-back panel owes and the exit time. The game prints them after every frame
/// and the test reads them from the file the kill left, so the two can be compared as text.</summary>
public static class SavedState
{
    public const string Flat = "Room101";

    /// <summary>The flat's furnishing slots, in the order of the room panel's slot buttons.</summary>
    public static readonly IReadOnlyList<string> Slots = ["_Bed", "_Desk", "_Showers", "_Wc", "_Decorate", "_Kitchen"];

    public const string Menu = "UpgradeBreakfastBars_MenuLevel";

    private static readonly string[] Ints =
    [
        "Coin", "Diamond", "IsOne", "UpgradeHouse_OneLevel", "IsCompleteHouse", Menu, "videoNum", "getAwardNum", "DayDepotDate",
        .. Slots.Select(slot => $"Upgrade{Flat}{slot}Level"),
    ];

    private static readonly string[] Floats = ["facilityTimeHouse", "ComeBackTime", "RoomDataTime" + Flat];

    // The task list's JSON holds neither ';' nor '='.
    private static readonly string[] Strings = ["MyListData", "LastExitUtc", "LastExitTimestamp"];

    public static string Read(SettingsStore store)
    {
        var parts = new List<string>();
        foreach (var key in Ints) parts.Add($"{key}={store.GetInt(key, -1)}");
        foreach (var key in Floats) parts.Add($"{key}={store.GetFloat(key, -1f).ToString("R", CultureInfo.InvariantCulture)}");
        foreach (var key in Strings) parts.Add($"{key}={store.GetString(key)}");
        return string.Join(';', parts);
    }

    /// <summary>One value of a state read by <see cref="Read"/>.</summary>
    public static string Value(string state, string key)
    {
        foreach (var part in state.Split(';'))
            if (part.StartsWith(key + "=", StringComparison.Ordinal)) return part[(key.Length + 1)..];
        throw new ArgumentException($"no {key} in {state}");
    }

    public static float Float(string state, string key) => float.Parse(Value(state, key), CultureInfo.InvariantCulture);

    /// <summary>A save as a player midway might have it: flat 101 built and let, the breakfast shop built, the pump
    /// house raised, coins to spend, the guide done, the consent given.</summary>
    public static void WriteStart(SettingsStore store)
    {
        store.SetInt("PrivacyConsent", 1);
        store.SetInt("Coin", 1_000_000);
        store.SetInt("UpgradeHouse_OneLevel", 2);
        store.SetInt("IsUnlock" + Flat, 1);
        store.SetString("TenantRoomMap", "Chef_m:" + Flat);
        store.SetInt("OneGuide", 5);
        store.SetInt("IsUnlockBreakfastBars", 1);
        store.SetInt("UpgradeBreakfastBars_OneLevel", 2);
        store.SetInt("IsCompleteBreakfastBars", 2);
        store.SetInt("UpgradeWaterRoom_OneLevel", 6); // water for the shop and the next flats
    }

    /// <summary>Today's bar full and no chest collected, as a day's doubled claims would leave it; the diamonds
    /// start from none, so that every diamond in a later save is a chest's.</summary>
    public static void FillTheDailyBar(SettingsStore store, DateTime today)
    {
        store.SetInt("videoNum", 7);
        store.SetInt("getAwardNum", 0);
        store.SetInt("DayDepotDate", today.Year * 10000 + today.Month * 100 + today.Day);
        store.SetInt("DayDepot", today.Day);
        store.SetInt("Diamond", 0);
    }
}
