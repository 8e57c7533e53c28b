namespace Varo.Game;

/// <summary>
/// Every key of the saved game, with its type, default and sane range, in one place. Other classes build their
/// keys through here rather than from scattered literals; the names are part of existing saves — never rename one.
/// Every public field here is checked when a save loads (see <see cref="SavedValueCheck"/>): a key without a range
/// still gets its type's check, so a new key is covered as soon as it is declared here.
/// </summary>
public static class SaveKeys
{
    // Prices are checked before every charge, so a balance never goes below zero in play.
    public static readonly IntKey Coin = new("Coin", 3000, Min: 0);
    public static readonly IntKey Diamond = new("Diamond", 0, Min: 0);
    public static readonly IntKey FirstGame = new("FirstGame", 1, 0, 1);

    /// <summary>Local time of the last exit, in the signed 64-bit tick form (see LocalTimeBinary). Rewritten while
    /// the game runs, so after a crash it is the last moment the game ran. Read only when <see cref="LastExitUtc"/>
    /// is missing (a save of an older version).</summary>
    public static readonly StringKey LastExitTimestamp = new("LastExitTimestamp", "");

    /// <summary>The same exit time as UTC ticks in decimal, which the next start reads first: time away measured
    /// in UTC does not jump at a daylight-saving change or a new time zone.</summary>
    public static readonly StringKey LastExitUtc = new("LastExitUtc", "");

    /// <summary>1 once a run has been recorded: the next start owes the time away since <see cref="LastExitTimestamp"/>.</summary>
    public static readonly IntKey IsOne = new("IsOne", 0, 0, 1);

    /// <summary>Seconds away the come-back panel owes and the player has not answered yet, kept through a crash or
    /// a quit before the answer; at most a century.</summary>
    public static readonly FloatKey ComeBackTime = new("ComeBackTime", 0f, 0f, 100 * 365.25f * 86400);

    /// <summary>The main screen's clock, in game minutes.</summary>
    public static readonly FloatKey ElapsedTime = new("elapsedTime", 0f, 0f, ClockText.MinutesPerDay);

    /// <summary>Step of the first-run guide, 0 to 5.</summary>
    public static readonly IntKey OneGuide = new("OneGuide", 0, 0, 5);

    public static readonly IntKey GemSpeedOne = new("GemSpeedOne", 0, 0, 1);
    public static readonly StringKey TenantRoomMap = new("TenantRoomMap", "");

    /// <summary>Day of the month of the last login-bonus visit.</summary>
    public static readonly IntKey DayDepot = new("DayDepot", 0, 0, 31);

    /// <summary>Local date of the daily bonus's day as yyyymmdd: its progress and chests belong to that day; any
    /// other value counts as a new day.</summary>
    public static readonly IntKey DayDepotDate = new("DayDepotDate", 0, 0, 99991231);

    /// <summary>Today's login-bonus progress, seven segments.</summary>
    public static readonly IntKey VideoNum = new("videoNum", 0, 0, 7);

    /// <summary>Login-bonus chests collected today, of three.</summary>
    public static readonly IntKey GetAwardNum = new("getAwardNum", 0, 0, 3);

    public static readonly IntKey TaskList = new("taskList", 0, 0, 1);
    public static readonly StringKey MyListData = new("MyListData", "");

    /// <summary>The highest task id the pending list has ever been given: the table's later ids join the list's end
    /// once, and a claimed task never comes back. A new install's list holds ids 1 to 34.</summary>
    public static readonly IntKey TaskListTop = new("TaskListTop", PendingTasks.FirstListLength, Min: 0);

    /// <summary>The level template's level; stored as 1 when first created.</summary>
    public static readonly IntKey Level = new("Level", 0, Min: 1);

    /// <summary>The skin shop template's three skin lists, as its keys name them.</summary>
    public static readonly IReadOnlyList<string> SkinLists = ["skinOneButtonDatasList", "skinTwoButtonDatasList", "skinThreeButtonDatasList"];

    // The shop template's skin flags are numbered by the scene's own lists, so they are made on demand and are not
    // in the load-time check; they are read as "not 0", which no stored value can break.

    /// <summary>"{list}_isUnLock{index}": 1 when that skin of the shop template is unlocked.</summary>
    public static IntKey SkinIsUnLock(string list, int index) => new($"{list}_isUnLock{index}", 0, 0, 1);

    /// <summary>"{list}_isSelected{index}": 1 when that skin of the shop template is the one in use.</summary>
    public static IntKey SkinIsSelected(string list, int index) => new($"{list}_isSelected{index}", 0, 0, 1);

    /// <summary>The income history's newest hour (see <see cref="IncomeHour"/>); 0 before the first. Its figures are
    /// the <see cref="IncomeNow"/> keys, the hours before it <see cref="IncomeHistory"/>.</summary>
    public static readonly IntKey IncomeHour = new("IncomeHour", 0, 0, Game.IncomeHour.LastHour);

    /// <summary>Coins each source paid in the income history's newest hour.</summary>
    public static readonly IntKeyPattern<IncomeSource> IncomeNow = new("IncomeNow{0}", 0, min: 0);

    /// <summary>The income history's earlier hours, at most 47, oldest first.</summary>
    public static readonly IncomeHistoryKey IncomeHistory = new("IncomeHistory");

    /// <summary>1 once the player has accepted the consent dialog; until then it is asked at every start and nothing
    /// is saved. Any other value is dropped, not brought to 1: only the dialog gives consent.</summary>
    public static readonly IntKey PrivacyConsent = new("PrivacyConsent", 0, 0, 1, OutOfRange.Default);

    /// <summary>Rent per settlement of a unit before the property-income bonus.</summary>
    public static readonly IntKeyPattern<UpgradeType> UpgradeRent = new("Upgrade{0}Rent", 0, min: 0);

    /// <summary>1 once the unit is unlocked or built.</summary>
    public static readonly IntKeyPattern<UpgradeType> IsUnlock = new("IsUnlock{0}", 0, 0, 1);

    /// <summary>Construction state of a facility: 1 while its build timer runs, 2 or 0 once it has run out.
    /// An unknown state is read as 0, never as 2: a row wrongly finished could never build again.</summary>
    public static readonly IntKeyPattern<UpgradeType> IsComplete = new("IsComplete{0}", 0, 0, 2, OutOfRange.Default);

    /// <summary>Seconds left on a facility's build timer, at most its longest build. A time that cannot be right
    /// is forgotten, and a running build without one starts again from its full length: neither free nor endless.</summary>
    public static readonly FloatKeyPattern<UpgradeType> FacilityTime = new("facilityTime{0}", 0f, 0f, FacilityKinds.LongestBuild, OutOfRange.Default);

    /// <summary>1 once a facility's build timer has started.</summary>
    public static readonly IntKeyPattern<UpgradeType> IsJSTime = new("IsJSTime{0}", 0, 0, 1);

    /// <summary>Seconds towards an apartment's next 180 s rent settlement.</summary>
    public static readonly FloatKeyPattern<UpgradeType> RoomDataTime = new("RoomDataTime{0}", 0f, 0f, RoomRents.ApartmentPeriod);

    /// <summary>Seconds towards a service building's next 360 s settlement.</summary>
    public static readonly FloatKeyPattern<UpgradeType> RoomDataOtherTime = new("RoomDataOtherTime{0}", 0f, 0f, RoomRents.ServicePeriod);

    /// <summary>Display name of an apartment's tenant.</summary>
    public static readonly StringKeyPattern<UpgradeType> TenantName = new("TenantName{0}", "");

    /// <summary>"Upgrade{type}{slot}Level", from 1 to the item's last level.</summary>
    public static readonly UpgradeLevelKeys UpgradeLevels = new();

    /// <summary>The stored level of one upgrade key (1 when never written).</summary>
    public static IntKey UpgradeLevel(UpgradeType type, UpgradeType02 slot, int defaultLevel = 1) =>
        defaultLevel == 1 ? UpgradeLevels[type, slot] : UpgradeLevels[type, slot] with { Default = defaultLevel };

    /// <summary>"Name{0}_IsUnlock" for the twelve tenant names.</summary>
    public static readonly NumberedIntKeys NameIsUnlocks = new("Name{0}_IsUnlock", 12, 0, 0, 1);

    public static IntKey NameIsUnlock(int index) => NameIsUnlocks[index];
}
