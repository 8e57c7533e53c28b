namespace Varo.Game;

/// <summary>
/// Every key of the saved game, with its type and default, in one place. Other classes build their keys
/// through here rather than from scattered literals; the names are part of existing saves — never rename one.
/// </summary>
public static class SaveKeys
{
    public static readonly IntKey Coin = new("Coin", 3000);
    public static readonly IntKey Diamond = new("Diamond", 0);
    public static readonly IntKey FirstGame = new("FirstGame", 1);

    /// <summary>Local time of the last exit, in the signed 64-bit tick form (see LocalTimeBinary).</summary>
    public static readonly StringKey LastExitTimestamp = new("LastExitTimestamp", "");

    /// <summary>1 from an exit until the offline-earnings panel has started.</summary>
    public static readonly IntKey IsOne = new("IsOne", 0);

    /// <summary>The main screen's clock, in game minutes.</summary>
    public static readonly FloatKey ElapsedTime = new("elapsedTime", 0f);

    /// <summary>Step of the first-run guide, 0 to 5.</summary>
    public static readonly IntKey OneGuide = new("OneGuide", 0);

    public static readonly IntKey GemSpeedOne = new("GemSpeedOne", 0);
    public static readonly StringKey TenantRoomMap = new("TenantRoomMap", "");
    /// <summary>Day of the month of the daily bonus's last look, 1 to 31.</summary>
    public static readonly IntKey DayDepot = new("DayDepot", 0);

    /// <summary>Local date of the daily bonus's day as yyyymmdd: its progress and chests belong to that day.</summary>
    public static readonly IntKey DayDepotDate = new("DayDepotDate", 0);
    public static readonly IntKey VideoNum = new("videoNum", 0);
    public static readonly IntKey GetAwardNum = new("getAwardNum", 0);
    public static readonly IntKey TaskList = new("taskList", 0);
    public static readonly StringKey MyListData = new("MyListData", "");
    public static readonly IntKey Level = new("Level", 0);

    /// <summary>1 once the player has accepted the consent dialog; until then it is asked at every start.</summary>
    public static readonly IntKey PrivacyConsent = new("PrivacyConsent", 0);

    /// <summary>Rent per settlement of a unit before the property-income bonus.</summary>
    public static readonly IntKeyPattern<UpgradeType> UpgradeRent = new("Upgrade{0}Rent", 0);

    /// <summary>1 once the unit is unlocked or built.</summary>
    public static readonly IntKeyPattern<UpgradeType> IsUnlock = new("IsUnlock{0}", 0);

    /// <summary>Construction state of a facility: 1 while its build timer runs, 2 or 0 once it has run out.</summary>
    public static readonly IntKeyPattern<UpgradeType> IsComplete = new("IsComplete{0}", 0);

    /// <summary>Seconds left on a facility's build timer.</summary>
    public static readonly FloatKeyPattern<UpgradeType> FacilityTime = new("facilityTime{0}", 0f);

    /// <summary>1 once a facility's build timer has started.</summary>
    public static readonly IntKeyPattern<UpgradeType> IsJSTime = new("IsJSTime{0}", 0);

    /// <summary>Seconds towards an apartment's next 180 s rent settlement.</summary>
    public static readonly FloatKeyPattern<UpgradeType> RoomDataTime = new("RoomDataTime{0}", 0f);

    /// <summary>Seconds towards a service building's next 360 s settlement.</summary>
    public static readonly FloatKeyPattern<UpgradeType> RoomDataOtherTime = new("RoomDataOtherTime{0}", 0f);

    /// <summary>Display name of an apartment's tenant.</summary>
    public static readonly StringKeyPattern<UpgradeType> TenantName = new("TenantName{0}", "");

    private static readonly string[,] UpgradeLevels = BuildUpgradeLevels();

    /// <summary>"Upgrade{type}{slot}Level": the stored level of one upgrade key (1 when never written).</summary>
    public static IntKey UpgradeLevel(UpgradeType type, UpgradeType02 slot, int defaultLevel = 1) =>
        new(UpgradeLevels[(int)type, (int)slot], defaultLevel);

    private static string[,] BuildUpgradeLevels()
    {
        var types = Enum.GetValues<UpgradeType>();
        var slots = Enum.GetValues<UpgradeType02>();
        var names = new string[types.Length, slots.Length];
        foreach (var t in types)
            foreach (var s in slots)
                names[(int)t, (int)s] = $"Upgrade{t}{s}Level";
        return names;
    }

    /// <summary>"Name{0}_IsUnlock" for the twelve tenant names.</summary>
    public static IntKey NameIsUnlock(int index) => new($"Name{index}_IsUnlock", 0);
}
