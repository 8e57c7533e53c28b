namespace Varo.Engine.UI;

/// <summary>Finds who takes an event and hands it over. Only live, enabled components on active objects count.</summary>
internal static class EventRouting
{
    /// <summary>The hit object or the nearest ancestor, up to and including <paramref name="top"/> (the canvas),
    /// that has a handler of kind <typeparamref name="T"/>.</summary>
    public static GameObject? FindHandler<T>(GameObject? hit, GameObject? top) where T : class
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
            if (t.GameObject == top) break;
        }
        return null;
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T && Takes(components[i])) return true;
        return false;
    }

    /// <summary>Sends the event to every handler of that kind on <paramref name="target"/>.</summary>
    public static void Send<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (!target.IsAlive()) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !Takes(components[i])) continue;
            data.ClearUsed();
            call(handler, data);
        }
    }

    private static bool Takes(Component c) => !c.IsDestroyed && c.IsActiveAndEnabled;
}
