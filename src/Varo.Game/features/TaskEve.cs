using Varo.Engine;

namespace Varo.Game;

/// <summary>One task of the table: bring <see cref="typeT"/>'s <see cref="typeT02"/> through <see cref="levelT"/>
/// upgrades and collect <see cref="awardNum"/> coins.</summary>
public sealed class TaskEve
{
    public int id;
    public string name = "";
    public int awardNum;
    public string typeT = "";
    public string typeT02 = "";
    public int levelT;

    /// <summary>The upgrade item the two names make; none when they make none, which then reads as level 1.</summary>
    public (UpgradeType Type, UpgradeType02 Slot)? Item;

    /// <summary>Upgrades the item has had: its stored level − 1, never below 0.</summary>
    public int UpgradesDone(SettingsStore store) => Item is { } item ? Math.Max(SaveKeys.UpgradeLevel(item.Type, item.Slot).Get(store), 1) - 1 : 0;

    /// <summary>A goal of 0 or less is met from the start.</summary>
    public bool IsMet(int upgradesDone) => upgradesDone >= levelT;
}
