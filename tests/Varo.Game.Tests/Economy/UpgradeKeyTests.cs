/*
 * Checks how the UpgradeData constructor turns a key into a type and a slot. The slot names carry
 * their own leading underscore, so "Room101_Bed" gives Room101 and _Bed. Plain enum parsing would
 * also take numbers and comma-separated lists, which is why "12_Bed" and "Room101,House_Bed" are
 * among the refused keys.
 */
using Varo.Engine;

namespace Varo.Game.Tests.Economy;

public class UpgradeKeyTests
{
    /// <summary>
    /// Static because xUnit makes a new test object for each case; the cases share it and set no
    /// level in it.
    /// </summary>
    private static readonly SettingsStore Store = SettingsStore.OpenInMemory(new Log());

    [Theory]
    [InlineData("Room101_Bed", UpgradeType.Room101, UpgradeType02._Bed)]
    [InlineData("House_One", UpgradeType.House, UpgradeType02._One)]
    [InlineData("BreakfastBars_RatedSeat", UpgradeType.BreakfastBars, UpgradeType02._RatedSeat)]
    [InlineData("PropertyMaintenance_Staff", UpgradeType.PropertyMaintenance, UpgradeType02._Staff)]
    public void A_key_splits_at_its_underscore(string key, UpgradeType type, UpgradeType02 slot)
    {
        var data = new UpgradeData(key, Store);
        Assert.Equal(type, data.upgradeType);
        Assert.Equal(slot, data.upgradeType02);
        Assert.Equal(key, data.Key);
    }

    // Names are taken letter for letter: no other case, no numbers, no stray underscores.
    [Theory]
    [InlineData("Room101Bed")]
    [InlineData("room101_Bed")]
    [InlineData("Room101_bed")]
    [InlineData("12_Bed")]
    [InlineData("Room101_1")]
    [InlineData("Room101_")]
    [InlineData("_Bed")]
    [InlineData("House__One")]
    [InlineData("Room101_Bed_Desk")]
    [InlineData("Room101,House_Bed")]
    public void A_key_that_is_not_two_names_is_refused(string key) =>
        Assert.Throws<ArgumentException>(() => new UpgradeData(key, Store));
}
