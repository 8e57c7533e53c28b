/*
 * Guards the text and defaults of the keys in SaveKeys, since one changed letter would leave the
 * values in existing saves unread. Of turns a key into name=default, the Keys table pairs each
 * such text with the literal expected, and one theory compares the two. Keys come as fixed
 * members, as lookups by UpgradeType and as calls taking an index or a pair of types, and the
 * table samples these forms. A separate test composes keys repeatedly and checks that no memory is
 * allocated.
 */
namespace Varo.Game.Tests.Core;

public class SaveKeysTests
{
    private static string Of(IntKey key) => $"{key.Name}={key.Default}";
    private static string Of(FloatKey key) => $"{key.Name}={key.Default}";
    /// <summary>
    /// The quotes mark a text default, so an empty one reads as Name="" and cannot be confused with
    /// a numeric 0.
    /// </summary>
    private static string Of(StringKey key) => $"{key.Name}=\"{key.Default}\"";

    /// <summary>Saved games hold these names and readers these defaults, letter for letter.</summary>
    public static TheoryData<string, string> Keys => new()
    {
        { Of(SaveKeys.Coin), "Coin=3000" },
        { Of(SaveKeys.Diamond), "Diamond=0" },
        { Of(SaveKeys.FirstGame), "FirstGame=1" },
        { Of(SaveKeys.LastExitTimestamp), "LastExitTimestamp=\"\"" },
        { Of(SaveKeys.IsOne), "IsOne=0" },
        { Of(SaveKeys.ComeBackTime), "ComeBackTime=0" },
        { Of(SaveKeys.ElapsedTime), "elapsedTime=0" },
        { Of(SaveKeys.OneGuide), "OneGuide=0" },
        { Of(SaveKeys.GemSpeedOne), "GemSpeedOne=0" },
        { Of(SaveKeys.TenantRoomMap), "TenantRoomMap=\"\"" },
        { Of(SaveKeys.DayDepot), "DayDepot=0" },
        { Of(SaveKeys.VideoNum), "videoNum=0" },
        { Of(SaveKeys.GetAwardNum), "getAwardNum=0" },
        { Of(SaveKeys.TaskList), "taskList=0" },
        { Of(SaveKeys.MyListData), "MyListData=\"\"" },
        { Of(SaveKeys.Level), "Level=0" },
        { Of(SaveKeys.SkinIsUnLock(SaveKeys.SkinLists[0], 2)), "skinOneButtonDatasList_isUnLock2=0" },
        { Of(SaveKeys.SkinIsSelected(SaveKeys.SkinLists[2], 0)), "skinThreeButtonDatasList_isSelected0=0" },
        { Of(SaveKeys.UpgradeLevel(UpgradeType.Room101, UpgradeType02._Bed)), "UpgradeRoom101_BedLevel=1" },
        { Of(SaveKeys.UpgradeLevel(UpgradeType.PropertyIncome, UpgradeType02._One, 0)), "UpgradePropertyIncome_OneLevel=0" },
        { Of(SaveKeys.UpgradeLevel(UpgradeType.PropertyMaintenance, UpgradeType02._Staff)), "UpgradePropertyMaintenance_StaffLevel=1" },
        { Of(SaveKeys.NameIsUnlock(0)), "Name0_IsUnlock=0" },
        { Of(SaveKeys.NameIsUnlock(11)), "Name11_IsUnlock=0" },
        { Of(SaveKeys.UpgradeRent[UpgradeType.BreakfastBars]), "UpgradeBreakfastBarsRent=0" },
        { Of(SaveKeys.IsUnlock[UpgradeType.Room101]), "IsUnlockRoom101=0" },
        { Of(SaveKeys.IsUnlock[UpgradeType.WaterRoom]), "IsUnlockWaterRoom=0" },
        { Of(SaveKeys.IsComplete[UpgradeType.CainiaoYizhan]), "IsCompleteCainiaoYizhan=0" },
        { Of(SaveKeys.FacilityTime[UpgradeType.Fountain]), "facilityTimeFountain=0" },
        { Of(SaveKeys.IsJSTime[UpgradeType.FitnessArea]), "IsJSTimeFitnessArea=0" },
        { Of(SaveKeys.RoomDataTime[UpgradeType.Room304]), "RoomDataTimeRoom304=0" },
        { Of(SaveKeys.RoomDataOtherTime[UpgradeType.Park]), "RoomDataOtherTimePark=0" },
        { Of(SaveKeys.RoomDataOtherTime[UpgradeType.ElectricityRoom]), "RoomDataOtherTimeElectricityRoom=0" },
        { Of(SaveKeys.TenantName[UpgradeType.Room202]), "TenantNameRoom202=\"\"" },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void EveryKeyComposesToItsSavedText(string composed, string saved) => Assert.Equal(saved, composed);

    [Fact]
    public void ComposingKeysAllocatesNothing()
    {
        // Rooms and facilities compose their keys every frame.
        void Compose(int i)
        {
            // The remainders keep the casts within 0..24 and 0..9; i = 37 gives type 12 and
            // sub-type 7.
            var type = (UpgradeType)(i % 25);
            _ = SaveKeys.RoomDataTime[type].Name;
            _ = SaveKeys.IsUnlock[type].Name;
            _ = SaveKeys.UpgradeLevel(type, (UpgradeType02)(i % 10));
        }
        // Warm-up, so that one-time work such as static initialisation is not measured. The pairs
        // of remainders repeat every 50 steps, so these 100 steps visit each pair of the measured
        // loop twice.
        for (int i = 0; i < 100; i++) Compose(i);

        // The counter belongs to the current thread, so allocations by tests running on other
        // threads do not disturb the difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10_000; i++) Compose(i);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
