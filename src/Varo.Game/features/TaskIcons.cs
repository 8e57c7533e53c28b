/*
 * Picks a task's picture name from its parsed item: by slot for flats, by type otherwise, with the
 * memo as fallback.
 */
namespace Varo.Game;

/// <summary>The picture of a task row: what the task has the player build or furnish.</summary>
public static class TaskIcons
{
    public const string Default = "memo";

    public static string For(TaskEve task)
    {
        if (task.Item is not var (type, slot)) return Default;
        // Relies on enum order: a type placed at or before Room304 is pictured by its slot, not
        // through Units.
        if (type <= UpgradeType.Room304)
            return slot switch
            {
                UpgradeType02._Bed => "bed",
                UpgradeType02._Desk => "desktop_computer",
                UpgradeType02._Kitchen => "cooking",
                UpgradeType02._Wc => "toilet",
                UpgradeType02._Showers => "shower",
                UpgradeType02._Decorate => "framed_picture",
                _ => Default,
            };
        return type == UpgradeType.PropertyIncome ? "office_building" : Units.Find(type)?.Icon ?? Default;
    }
}
