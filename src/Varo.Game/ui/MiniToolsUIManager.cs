using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>The registry of panels: every panel under the canvas, found by its class name.</summary>
public sealed class MiniToolsUIManager : MonoSingletonManager<MiniToolsUIManager>
{
    public Transform? canvas;
    private readonly Dictionary<string, MiniToolsBasePanel> panelDic = new();

    protected override void Awake()
    {
        base.Awake();
        if (canvas == null) return;
        foreach (var panel in canvas.GameObject.GetComponentsInChildren<MiniToolsBasePanel>(includeInactive: true))
        {
            var name = panel.GameObject.Name;
            if (!panelDic.TryAdd(name, panel))
            {
                Scene.Log.Error($"two panels are named '{name}'; panels after it are not registered");
                return;
            }
        }
    }

    public T? GetPanel<T>() where T : MiniToolsBasePanel => GetPanel<T>(typeof(T).Name);

    public T? GetPanel<T>(string panelName) where T : MiniToolsBasePanel =>
        panelDic.TryGetValue(panelName, out var panel) ? panel as T : null;

    /// <summary>Adds a trigger entry of <paramref name="type"/> with the callback to the control's event trigger.</summary>
    public static void AddCustomEventListener(Component control, EventTriggerType type, Action<PointerEventData> callBack)
    {
        var trigger = control.GetComponent<EventTrigger>() ?? control.GameObject.AddComponent<EventTrigger>();
        var entry = new EventTriggerEntry(type);
        entry.Callback.AddListener(callBack);
        trigger.Triggers.Add(entry);
    }
}
