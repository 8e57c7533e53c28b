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
        return fixes;
    }

    private static string Article(SettingsKind kind) => kind switch
    {
        SettingsKind.Int => "an integer",
        SettingsKind.Float => "a number",
        _ => "a text",
    };
}
