/*
 * Checks the arithmetic of RoomRents against fixed figures, calling its static methods directly,
 * so no game is started and no case depends on another. Rent is looked up by level index for a
 * furniture slot or a building, raised by the property bonus, and turned from one settlement into
 * an hourly sum. The last table covers how many stage parts a utility building shows.
 */
namespace Varo.Game.Tests.Rooms;

public class RentTableTests
{
    /// <summary>
    /// The index is the saved level less one: a bed saved at level 5 is index 4 and gives 15. Past
    /// the end of a slot's table the last rent holds, so bed index 9 still gives 15, and slots
    /// without a rent share give 0.
    /// </summary>
    [Theory]
    [InlineData(UpgradeType02._Bed, 0, 5)]
    [InlineData(UpgradeType02._Bed, 3, 12)]
    [InlineData(UpgradeType02._Bed, 4, 15)]
    [InlineData(UpgradeType02._Bed, 9, 15)]
    [InlineData(UpgradeType02._Desk, 0, 0)]
    [InlineData(UpgradeType02._Desk, 2, 5)]
    [InlineData(UpgradeType02._Desk, 5, 12)]
    [InlineData(UpgradeType02._Kitchen, 1, 2)]
    [InlineData(UpgradeType02._Kitchen, 5, 13)]
    [InlineData(UpgradeType02._Wc, 1, 5)]
    [InlineData(UpgradeType02._Wc, 3, 14)]
    [InlineData(UpgradeType02._Showers, 1, 8)]
    [InlineData(UpgradeType02._Showers, 7, 11)]
    [InlineData(UpgradeType02._Decorate, 2, 10)]
    [InlineData(UpgradeType02._One, 3, 0)]
    [InlineData(UpgradeType02._RatedSeat, 2, 0)]
    public void SlotSharesFollowTheRentTable(UpgradeType02 slot, int levelIndex, int rent) =>
        Assert.Equal(rent, RoomRents.SlotRent(slot, levelIndex));

    /// <summary>
    /// The shops start at 250 and gain 50 an index up to 500, so index 2 gives 250 + 2 × 50 = 350.
    /// </summary>
    [Theory]
    [InlineData(UpgradeType.Park, 0, 0)]
    [InlineData(UpgradeType.Park, 1, 100)]
    [InlineData(UpgradeType.Park, 4, 400)]
    [InlineData(UpgradeType.Park, 5, 500)]
    [InlineData(UpgradeType.Park, 8, 500)]
    [InlineData(UpgradeType.Fountain, 0, 500)]
    [InlineData(UpgradeType.Basketball, 3, 500)]
    [InlineData(UpgradeType.BreakfastBars, 0, 250)]
    [InlineData(UpgradeType.BreakfastBars, 4, 450)]
    [InlineData(UpgradeType.BreakfastBars, 5, 500)]
    [InlineData(UpgradeType.CainiaoYizhan, 2, 350)]
    [InlineData(UpgradeType.CainiaoYizhan, 6, 500)]
    [InlineData(UpgradeType.WaterRoom, 6, 0)]
    [InlineData(UpgradeType.ElectricityRoom, 6, 0)]
    [InlineData(UpgradeType.FitnessArea, 2, 0)]
    public void ServiceBuildingsEarnByLevel(UpgradeType type, int levelIndex, int rent) =>
        Assert.Equal(rent, RoomRents.BuildingRent(type, levelIndex));

    /// <summary>
    /// The fraction is dropped: 76 × 1.22 = 92.72 pays 92, and 5 × 1.02 = 5.1 stays 5.
    /// </summary>
    [Theory]
    [InlineData(76, 11, 92)]
    [InlineData(5, 1, 5)]
    [InlineData(76, 0, 76)]
    [InlineData(50, 1, 51)]
    [InlineData(0, 10, 0)]
    public void PropertyIncomeAddsTwoPercentPerLevelRoundedDown(int baseRent, int level, int rent) =>
        Assert.Equal(rent, RoomRents.WithPropertyBonus(baseRent, level));

    /// <summary>A flat settles every three minutes, twenty times an hour; a yard unit every six, ten times.</summary>
    [Theory]
    [InlineData(UpgradeType.Room101, 12, 240)]
    [InlineData(UpgradeType.Room304, 42, 840)]
    [InlineData(UpgradeType.BreakfastBars, 265, 2650)]
    [InlineData(UpgradeType.Fountain, 500, 5000)]
    [InlineData(UpgradeType.Park, 0, 0)]
    [InlineData(UpgradeType.Room101, int.MaxValue / 10, int.MaxValue)] // held at the limit, never wrapped to a loss
    public void ASettlementComesToItsCountInAnHour(UpgradeType unit, int settlement, int perHour) =>
        Assert.Equal(perHour, RoomRents.PerHour(unit, settlement));

    /// <summary>
    /// The cases fit 1 + (level - 1) / 3 in whole numbers, capped at 5: level 9 gives 3, level 10
    /// gives 4.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(7, 3)]
    [InlineData(9, 3)]
    [InlineData(10, 4)]
    [InlineData(13, 5)]
    [InlineData(15, 5)]
    [InlineData(16, 5)] // the top level keeps the complete building
    public void UtilityRoomsShowAStagePartPerThreeLevels(int level, int stages) =>
        Assert.Equal(stages, RoomRents.UtilityStages(level));
}
