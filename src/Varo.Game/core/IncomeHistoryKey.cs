using Varo.Engine;

namespace Varo.Game;

/// <summary>The key of the income history's earlier hours. Its check at load reads the whole history: the text
/// (see <see cref="IncomeHistoryText"/>) and, every hour of it before the newest hour the int keys hold. A history
/// that fails is dropped as a whole, keys and text, and the rest of the save is kept.</summary>
public readonly record struct IncomeHistoryKey(string Name) : ISavedKey
{
    public string Get(SettingsStore store) => store.GetString(Name, "");
    public void Set(SettingsStore store, string value) => store.SetString(Name, value);

    public SettingsKind Kind => SettingsKind.String;

    public string? Repair(SettingsStore store)
    {
        var problem = Problem(store);
        if (problem == null) return null;
        store.DeleteKey(Name);
        store.DeleteKey(SaveKeys.IncomeHour.Name);
        foreach (var key in SaveKeys.IncomeNow.Keys) store.DeleteKey(key.Name);
        return $"is damaged ({problem}); the income history is dropped";
    }

    private string? Problem(SettingsStore store)
    {
        var hours = new List<IncomeHour>();
        if (!IncomeHistoryText.TryRead(Get(store), IncomeHistory.MaxHours - 1, hours, out var problem)) return problem;
        if (hours.Count == 0) return null;
        int newest = SaveKeys.IncomeHour.Get(store);
        return newest > hours[^1].Hour ? null : $"its last hour {hours[^1].Hour} is not before the newest hour {newest}";
    }
}
