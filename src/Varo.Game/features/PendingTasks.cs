using System.Text.Json;

namespace Varo.Game;

/// <summary>The saved list of pending task ids, as {"list":[1,2,4]}. A new install starts with ids 1 to 34.</summary>
public static class PendingTasks
{
    public const int FirstListLength = 34;

    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    private sealed class ListWrapper<T>
    {
        public List<T>? list;

        public ListWrapper() { }

        public ListWrapper(List<T> list) => this.list = list;
    }

    public static List<int> NewInstall()
    {
        var ids = new List<int>(FirstListLength);
        for (int id = 1; id <= FirstListLength; id++) ids.Add(id);
        return ids;
    }

    /// <summary>A list lost from the save: a new install's ids first, then the table's other ids in order.</summary>
    public static List<int> Rebuilt(IEnumerable<int> tableIds)
    {
        var ids = NewInstall();
        var taken = new HashSet<int>(ids);
        foreach (var id in tableIds.Order())
            if (taken.Add(id)) ids.Add(id);
        return ids;
    }

    public static string ToJson(List<int> ids) => JsonSerializer.Serialize(new ListWrapper<int>(ids), Fields);

    /// <summary>The saved ids in order, each once; none when the text is not such a list.</summary>
    public static List<int>? Parse(string json)
    {
        if (string.IsNullOrWhiteSpace(json)) return null;
        try
        {
            if (JsonSerializer.Deserialize<ListWrapper<int>>(json, Fields)?.list is not { } saved) return null;
            var seen = new HashSet<int>();
            saved.RemoveAll(id => !seen.Add(id)); // a repeated id would pay its reward twice
            return saved;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
