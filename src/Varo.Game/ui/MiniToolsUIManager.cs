using Varo.Engine;
using Varo.Engine.Input;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>The registry of panels: every panel under the canvas, found by its class name. Esc closes the
/// topmost open dialog.</summary>
public sealed class MiniToolsUIManager : MonoSingletonManager<MiniToolsUIManager>
{
    // Longer than any panel's closing animation: a dialog that Esc closed counts as gone while it leaves, so
    // a second Esc closes the one under it instead of the same one again.
    private const double LeavingSeconds = 1;

    public Transform? canvas;
    private readonly Dictionary<string, MiniToolsBasePanel> panelDic = new();
    private MiniToolsBasePanel? _closedByKey;
    private double _closedByKeyAt;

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

    protected override void Update()
    {
        if (Scene.Input.GetKeyDown(Key.Escape)) CloseTopmostDialog();
    }

    /// <summary>The panel of class <typeparamref name="T"/>. The scene is built in code with every panel the game
    /// reaches, so one that is missing is a fault of the build: it is logged with the panel's name and thrown, never
    /// left to look like a button that does nothing.</summary>
    public T GetPanel<T>() where T : MiniToolsBasePanel
    {
        if (GetPanel<T>(typeof(T).Name) is { } panel) return panel;
        string fault = $"no panel '{typeof(T).Name}' is registered under the canvas";
        Scene.Log.Error(fault);
        throw new InvalidOperationException(fault);
    }

    /// <summary>The panel registered under <paramref name="panelName"/> if it is a <typeparamref name="T"/>, else none.</summary>
    public T? GetPanel<T>(string panelName) where T : MiniToolsBasePanel =>
        panelDic.TryGetValue(panelName, out var panel) ? panel as T : null;

    /// <summary>True while some open panel, other than <paramref name="except"/>, covers the world (see
    /// <see cref="MiniToolsBasePanel.CoversWorld"/>).</summary>
    public bool AnyPanelCoversWorld(MiniToolsBasePanel? except = null)
    {
        foreach (var panel in panelDic.Values)
            if (panel != except && panel.CoversWorld && panel.IsOnScreen) return true;
        return false;
    }

    /// <summary>Closes the open dialog drawn on top of the others, if there is one.</summary>
    public void CloseTopmostDialog()
    {
        if (canvas == null || Topmost(canvas) is not { ClosesOnEscape: true } dialog) return;
        _closedByKey = dialog;
        _closedByKeyAt = Time.UnscaledTime;
        dialog.Dismiss();
    }

    // Later in the hierarchy is drawn on top, so the search runs from the last child back.
    private MiniToolsBasePanel? Topmost(Transform t)
    {
        if (!t.GameObject.ActiveSelf) return null;
        for (int i = t.ChildCount - 1; i >= 0; i--)
            if (Topmost(t.GetChild(i)) is { } inner) return inner;
        if (t.GameObject.GetComponent<MiniToolsBasePanel>() is not { CoversWorld: true, IsOnScreen: true } panel) return null;
        bool leaving = panel == _closedByKey && Time.UnscaledTime - _closedByKeyAt < LeavingSeconds;
        return leaving ? null : panel;
    }

    /// <summary>Adds a trigger entry of <paramref name="type"/> with the callback to the control's event trigger.</summary>
    public static void AddCustomEventListener(Component control, EventTriggerType type, Action<PointerEventData> callBack)
    {
        var trigger = control.GetComponent<EventTrigger>() ?? control.GameObject.AddComponent<EventTrigger>();
        var entry = new EventTriggerEntry(type);
        entry.Callback.AddListener(callBack);
        trigger.Triggers.Add(entry);
    }
}
