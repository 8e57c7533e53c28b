using Varo.Engine;

namespace Varo.Game;

/// <summary>
/// Brings a loaded save into the registry's ranges before any component reads it, so one bad value (edited by
/// hand, or from a bug long fixed) costs that value only and never a start. Each fix is one log line naming the key;
/// the store then saves the fixed value, so nothing bad is written back.
/// </summary>
public static class SavedValueCheck
{
    /// <summary>The number of keys fixed.</summary>
    public static int Run(SettingsStore store, Log log)
    {
        int fixes = 0;
        foreach (var key in SaveKeyRegistry.All)
        {
            if (store.KindOf(key.Name) is not { } stored) continue;
            string? fix;
            if (stored != key.Kind)
            {
                store.DeleteKey(key.Name);
                fix = $"holds {Article(stored)}, not {Article(key.Kind)}; its default is used";
            }
            else fix = key.Repair(store);
            if (fix == null) continue;
            fixes++;
            log.Warn($"saved value '{key.Name}' {fix}");
        }
        return fixes + MendHouseRow(store, log);
    }

    /// <summary>The House row's level names the next flat it builds, one past the flats built, which open in order.
    /// A level past them would report the block finished, or build on, with flats shut for good: the flats win,
    /// since they are what the player has.</summary>
    private static int MendHouseRow(SettingsStore store, Log log)
    {
        int built = 0;
        while (built < FacilityKinds.ApartmentCount && store.GetInt(SaveKeys.IsUnlock[(UpgradeType)built].Name) == 1) built++;
        var level = SaveKeys.UpgradeLevel(UpgradeType.House, UpgradeType02._One);
        int stored = store.GetInt(level.Name, level.Default);
        if (stored <= built + 1) return 0;
        store.SetInt(level.Name, built + 1);
        var row = SaveKeys.IsComplete[UpgradeType.House];
        if (built < FacilityKinds.ApartmentCount && store.GetInt(row.Name) == 2) store.DeleteKey(row.Name);
        log.Warn($"saved value '{level.Name}' {stored} does not match the {built} flats built; set to {built + 1}");
        return 1;
    }

    private static string Article(SettingsKind kind) => kind switch
    {
        SettingsKind.Int => "an integer",
        SettingsKind.Float => "a number",
        _ => "a text",
    };
}
