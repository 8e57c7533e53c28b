using System.Numerics;
using Varo.Engine;
using Varo.Engine.UI;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Features;

/// <summary>Ways into the task list of a running game: opening it, its rows as shown, claiming through the pointer.</summary>
internal static class TaskKit
{
    public static TaskPanel Panel => MiniToolsUIManager.Instance!.GetPanel<TaskPanel>()!;

    /// <summary>Runs frames until the table has come in from its worker thread (it reads a real file), even an empty one.</summary>
    public static void WaitForTable(GameSession session)
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!session.Log.Contains("tasks loaded:") && !session.Log.Contains("Task.csv not read") && DateTime.UtcNow < until)
        {
            session.Tick(1 / 60f);
            Thread.Sleep(1);
        }
    }

    /// <summary>Opens the list with the main screen's button and waits out the slide and the rows' fill.</summary>
    public static void Open(GameSession session)
    {
        Assert.True(session.Click("MainPanel/BottomBar/TaskBtn"));
        session.Run(1f);
    }

    public static void Close(GameSession session)
    {
        Assert.True(session.Click("TaskPanel/BG/CloseBtn"));
        session.Run(1f);
    }

    public static TaskPre[] Rows => Panel.TaskAll!.GameObject.GetComponentsInChildren<TaskPre>()
        .Where(r => r.GameObject.ActiveSelf && !r.IsDestroyed).ToArray();

    /// <summary>The texts of the rows that show a task, top to bottom.</summary>
    public static string[] Shown => Rows.Where(r => r.card!.ActiveSelf).Select(r => r.TopicTxt!.Text).ToArray();

    public static int[] Ids => Rows.Select(r => r.idNum).ToArray();

    public static string SavedList(Scene scene) => scene.Store.GetString("MyListData");

    public static string ListJson(IEnumerable<int> ids) => "{\"list\":[" + string.Join(",", ids) + "]}";

    /// <summary>Presses and releases the pointer over the row's claim button, as the player would.</summary>
    public static void PressClaim(GameSession session, TaskPre row)
    {
        var rect = row.getBtn_T!.GameObject.RectTransform!;
        var canvas = rect.GameObject.GetComponentInParent<Canvas>()!;
        var screen = canvas.ToScreen(rect.TransformPoint(new Vector3(rect.Rect.Center, 0)));
        session.Scene.Input.SetPointer(screen, held: true);
        session.Tick(0);
        session.Scene.Input.SetPointer(screen, held: false);
        session.Tick(0);
    }

    /// <summary>A saved game with this pending list (and the list marked as made), which has been given every task
    /// the table holds.</summary>
    public static TestGame WithPending(params int[] ids) => TestGame.FromSave(store =>
    {
        store.SetInt("taskList", 1);
        store.SetString("MyListData", ListJson(ids));
        store.SetInt("TaskListTop", int.MaxValue);
    });

    /// <summary>The shipped table's ids above the first list's 34, in order.</summary>
    public static IEnumerable<int> LaterIds => TaskManager.Instance!._InfoTask.Keys.Where(id => id > PendingTasks.FirstListLength).Order();
}
