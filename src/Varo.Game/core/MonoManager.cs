using System.Collections;
using Varo.Engine;

namespace Varo.Game;

/// <summary>The update hub for plain objects: its own scene object carries a <see cref="MonoController"/>
/// that ticks callbacks and runs routines on behalf of whoever asks.</summary>
public sealed class MonoManager : BaseManager<MonoManager>
{
    public MonoController monoController;

    public MonoManager()
    {
        var go = new GameObject(GameContext.Current, "MonoController");
        monoController = go.AddComponent<MonoController>();
    }

    public void AddUpdateListerner(Action callback) => monoController.AddUpdateListerner(callback);
    public void ReomveUpdateListerner(Action callback) => monoController.ReomveUpdateListerner(callback);

    public Routine StartRoutine(IEnumerator routine) => monoController.StartRoutine(routine);
    public Routine StartRoutine(string methodName, object? value) => monoController.StartRoutine(methodName, value);
    public Routine StartRoutine(string methodName) => monoController.StartRoutine(methodName);
}
