using System.Globalization;

namespace Varo.Game;

/// <summary>
/// Reads Task.csv: carriage returns and double quotes are dropped, the first line is a header, empty lines are
/// skipped, and every other line is id, text, reward, item, slot, goal (further cells ignored). A line that
/// cannot be read is left out with the reason; the lines around it still load.
/// </summary>
public static class TaskTable
{
    private const int Cells = 6;

    /// <summary>Problems told one line each up to this many; a table with more (a binary file, a wrong one) is told
    /// in one line.</summary>
    public const int ProblemLines = 3;

    public static Dictionary<int, TaskEve> Parse(string text, Action<string> problem)
    {
        var tasks = new Dictionary<int, TaskEve>();
        var problems = new List<string>();
        var lines = text.Replace("\r", "").Replace("\"", "").Split('\n');
        for (int i = 1; i < lines.Length; i++)
        {
            if (lines[i].Length == 0) continue;
            int lineNumber = i + 1;
            if (ReadLine(lines[i], out var reason) is not { } task) problems.Add($"Task.csv line {lineNumber}: {reason}; skipped");
            else if (!tasks.TryAdd(task.id, task)) problems.Add($"Task.csv line {lineNumber}: id {task.id} is already taken; skipped");
            else if (task.Item == null) problems.Add($"Task.csv line {lineNumber}: '{task.typeT}{task.typeT02}' is no upgrade item; its goal reads level 1");
        }
        if (problems.Count <= ProblemLines) problems.ForEach(problem);
        else problem($"Task.csv: {problems.Count} lines with problems, {tasks.Count} tasks read; the first: {problems[0]}");
        return tasks;
    }

    private static TaskEve? ReadLine(string line, out string reason)
    {
        reason = "";
        if (line.AsSpan().ContainsAny('\0', '\uFFFD'))
        {
            reason = "not text";
            return null;
        }
        var cells = line.Split(',');
        if (cells.Length < Cells)
        {
            reason = $"{cells.Length} cells, {Cells} needed";
            return null;
        }
        if (!Integer(cells[0], out int id) || !Integer(cells[2], out int award) || !Integer(cells[5], out int goal))
        {
            reason = "id, reward and goal must be whole numbers";
            return null;
        }
        if (award < 0)
        {
            reason = $"reward {award} is below 0";
            return null;
        }
        var task = new TaskEve
        {
            id = id,
            name = cells[1].Trim(),
            awardNum = award,
            typeT = cells[3].Trim(),
            typeT02 = cells[4].Trim(),
            levelT = goal,
        };
        if (Named<UpgradeType>(task.typeT, out var type) && Named<UpgradeType02>(task.typeT02, out var slot))
            task.Item = (type, slot);
        return task;
    }

    private static bool Integer(string cell, out int value) =>
        int.TryParse(cell, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out value);

    // Exact names only: Enum.TryParse would also take numbers and comma lists.
    private static bool Named<TEnum>(string name, out TEnum value) where TEnum : struct, Enum =>
        Enum.TryParse(name, out value) && value.ToString() == name;
}
