using Varo.Engine;
using Varo.Engine.Tweens;

namespace Varo.Game;

/// <summary>
/// The task list: six rows over the saved list of pending task ids, sliding up from below the screen. Every
/// enable gives the rows the first six pending ids; a claim pays, drops its id and a new last row takes the
/// first id no row shows. The list is saved after every change.
/// </summary>
public sealed class TaskPanel : MiniToolsBasePanel
{
    public const int RowCount = 6;
    public const float OpenY = 0f, ClosedY = -1489f;
    private const float SlideSeconds = 0.9f;

    /// <summary>The buttons <see cref="OnClick"/> takes; each row wires its own claim.</summary>
    public static class Buttons
    {
        public const string CloseBtn = MiniToolsBasePanel.CloseBtn;
    }

    public Transform? TaskAll;
    public Prefab? TaskPre;

    /// <summary>"任务全部完成", shown once the pending list is empty.</summary>
    public GameObject? allDone;

    public bool isDian = true;
    public int number;
    public List<int> loadedList = new();

    // The enable step runs before the first tick, which loads the list: new tasks wait for the list.
    private bool _listLoaded;

    protected override void Start()
    {
        if (SaveKeys.TaskList.Get(Scene.Store) == 0)
        {
            loadedList = PendingTasks.NewInstall();
            SaveKeys.TaskList.Set(Scene.Store, 1);
            SaveListData();
        }
        LoadListData();
        _listLoaded = true;
        if (TaskAll != null && TaskPre != null)
            for (int i = 0; i < RowCount; i++) Instantiate(TaskPre, TaskAll);
        RefreshT();
    }

    protected override void OnEnable() => RefreshT();

    public override void ShowMe()
    {
        bool stillShown = GameObject.ActiveSelf; // reopened while sliding away: no enable step comes
        SlideIn(OpenY, SlideSeconds, Ease.InOutBack);
        if (stillShown) RefreshT();
        CameraController.isMoving = true;
        isDian = false;
    }

    public override void HideMe()
    {
        if (isDian) return;
        isDian = true;
        SlideOutAndHide(ClosedY, SlideSeconds, Ease.InOutBack);
        number = 0;
        if (MiniToolsUIManager.Instance!.GetPanel<MainPanel>().taskBtn is { } button) button.Interactable = true;
        CameraController.isMoving = false;
    }

    protected override void OnClick(string btnName)
    {
        if (btnName == Buttons.CloseBtn) HideMe();
    }

    /// <summary>Gives each row, in order, the next pending id; rows past the end of the list get none.</summary>
    public void RefreshT()
    {
        if (TaskAll == null) return;
        TakeNewTasks();
        for (int i = 0; i < TaskAll.ChildCount; i++)
        {
            var child = TaskAll.GetChild(i).GameObject;
            if (!child.ActiveSelf || child.GetComponent<TaskPre>() is not { } row) continue; // a claimed row on its way out
            number++;
            row.idNum = PendingAt(number - 1);
        }
        allDone?.SetActive(loadedList.Count == 0);
    }

    /// <summary>Pays a met task, drops its id and lets a new last row take the first id no row shows.</summary>
    public void Claim(TaskPre row, TaskEve task)
    {
        MiniToolsUIManager.Instance!.GetPanel<MainPanel>().ChangeMoney(task.awardNum, MoneySource.Reward);
        if (row.getBtn_T != null) EffectsManager.Instance!.ShowJingBi02Eff(row.getBtn_T.Transform);
        row.GameObject.SetActive(false);
        Destroy(row.GameObject);
        loadedList.Remove(row.idNum);
        if (TaskAll != null && TaskPre != null)
            Instantiate(TaskPre, TaskAll).GetComponent<TaskPre>()!.idNum = PendingAt(number - 1);
        allDone?.SetActive(loadedList.Count == 0);
        SaveListData();
    }

    public void SaveListData()
    {
        SaveKeys.MyListData.Set(Scene.Store, PendingTasks.ToJson(loadedList));
        Scene.Store.Flush();
    }

    public void LoadListData()
    {
        if (PendingTasks.Parse(SaveKeys.MyListData.Get(Scene.Store)) is { } saved)
        {
            loadedList = saved;
            return;
        }
        loadedList = PendingTasks.Rebuilt(TaskManager.Instance!._InfoTask.Keys);
        Scene.Log.Warn($"task list: the saved list was missing or unreadable; rebuilt with {loadedList.Count} tasks");
        if (loadedList.Count > 0) SaveKeys.TaskListTop.Set(Scene.Store, Math.Max(SaveKeys.TaskListTop.Get(Scene.Store), loadedList.Max()));
        SaveListData();
    }

    /// <summary>The table's ids above any the list was ever given join its end: a new install's list stops at 34,
    /// and a later table may bring more. Claimed ids are at or below that mark, so none comes back.</summary>
    private void TakeNewTasks()
    {
        var table = TaskManager.Instance!._InfoTask;
        if (!_listLoaded || table == null || table.Count == 0) return;
        TrimToTable(table);
        int top = SaveKeys.TaskListTop.Get(Scene.Store), highest = top;
        foreach (var id in table.Keys.Order())
        {
            if (id <= top) continue;
            loadedList.Add(id);
            highest = id;
        }
        if (highest == top) return;
        SaveKeys.TaskListTop.Set(Scene.Store, highest);
        SaveListData();
    }

    /// <summary>A list longer than the table (a damaged save) keeps only the ids the table has, so it can never grow
    /// the save past the table's size. A list within that size is left alone: an id a table no longer holds may
    /// come back with the next one.</summary>
    private void TrimToTable(Dictionary<int, TaskEve> table)
    {
        if (loadedList.Count <= table.Count) return;
        int was = loadedList.Count;
        loadedList.RemoveAll(id => !table.ContainsKey(id));
        Scene.Log.Warn($"task list: {was} pending ids for a table of {table.Count}; the {was - loadedList.Count} the table does not hold are dropped");
        SaveListData();
    }

    private int PendingAt(int index) => index >= 0 && index < loadedList.Count ? loadedList[index] : 0;
}
