using Varo.Engine;

namespace Varo.Game;

/// <summary>Base of every manager that is a component of the scene and must be reachable from anywhere.
/// <see cref="Instance"/> never creates or searches: it is none until an instance has run its creation step,
/// and a later instance silently takes over.</summary>
public abstract class MonoSingletonManager<T> : Component where T : MonoSingletonManager<T>
{
    protected static T? instance;

    static MonoSingletonManager() => GameContext.OnReset(() => instance = null);

    public static T? Instance => instance;

    protected override void Awake() => instance = (T)this;
}
