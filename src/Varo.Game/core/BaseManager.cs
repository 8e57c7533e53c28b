namespace Varo.Game;

/// <summary>Base of managers that are plain objects, made on first use and kept for the rest of the game.</summary>
public abstract class BaseManager<T> where T : BaseManager<T>, new()
{
    private static T? instance;

    static BaseManager() => GameContext.OnReset(() => instance = null);

    public static T Instance => instance ??= new T();
}
