using Varo.Engine;

namespace Varo.Game;

/// <summary>The red dot on the main screen's task button: shown while one of the tasks the list shows (the first
/// pending ones) has its goal met and waits to be claimed. The pending list is read from the save, so the dot
/// knows it before the list is first opened; it is parsed again only when the saved text changes.</summary>
public sealed class TaskDot : Component
{
    public GameObject? dot;

    private string? _savedList;
    private int _savedState = -1;
    private List<int> _pending = new();

    protected override void Update()
    {
        string saved = SaveKeys.MyListData.Get(Scene.Store);
        int state = SaveKeys.TaskList.Get(Scene.Store);
        if (!ReferenceEquals(saved, _savedList) || state != _savedState)
        {
            _savedList = saved;
            _savedState = state;
            // A new install's list is made when the task panel first opens; until then it is the first one.
            _pending = state == 0 ? PendingTasks.NewInstall() : PendingTasks.Parse(saved) ?? new List<int>();
        }
        dot?.SetActive(AnyClaimable());
    }

    private bool AnyClaimable()
    {
        var tasks = TaskManager.Instance!;
        for (int i = 0; i < Math.Min(TaskPanel.RowCount, _pending.Count); i++)
            if (tasks.Find(_pending[i]) is { } task && task.IsMet(task.UpgradesDone(Scene.Store))) return true;
        return false;
    }
}
