using Varo.Engine;

namespace Varo.Game;

/// <summary>Gives plain objects a per-frame call: every callback in <see cref="updateEvent"/> runs once a frame,
/// in the order added. The update hub (<see cref="MonoManager"/>) works through the one in the scene.</summary>
public sealed class MonoController : Component
{
    public event Action? updateEvent;

    protected override void Awake() => MonoManager.Instance.monoController = this;

    protected override void Update() => updateEvent?.Invoke();

    public void AddUpdateListerner(Action callback) => updateEvent += callback;

    /// <summary>Takes out the last matching entry; nothing when there is none.</summary>
    public void ReomveUpdateListerner(Action callback) => updateEvent -= callback;
}
