using System.Collections;
using Varo.Engine.Assets;

namespace Varo.Game;

/// <summary>Holds the task table, read from the content folder's data/Task.csv off the frame thread at start.
/// Until the read completes the table is empty; when the file is missing or unreadable it stays empty.</summary>
public sealed class TaskManager : MonoSingletonManager<TaskManager>
{
    public const string TablePath = "data/Task";

    public Dictionary<int, TaskEve> _InfoTask = new();

    protected override void Start() => StartRoutine(Events());

    private IEnumerator Events()
    {
        var request = Scene.Assets.LoadAsync<TextAsset>(TablePath);
        yield return request;
        if (request.Asset is not TextAsset table)
        {
            Scene.Log.Warn("Task.csv not read: there are no tasks");
            yield break;
        }
        _InfoTask = TaskTable.Parse(table.Text, Scene.Log.Warn);
        Scene.Log.Info($"tasks loaded: {_InfoTask.Count}");
    }

    /// <summary>The task of that id, or none.</summary>
    public TaskEve? Find(int id) => _InfoTask.GetValueOrDefault(id);
}
