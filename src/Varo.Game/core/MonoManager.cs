using System.Collections;
using Varo.Engine;

namespace Varo.Game;

/// <summary>The update hub for plain objects: the scene's "MonoController" object ticks callbacks and runs routines
/// on behalf of whoever asks. The scene builds that object, as a scene editor would have; its creation step hands
/// it to the hub.</summary>
public sealed class MonoManager : BaseManager<MonoManager>
{
    public MonoController? monoController;

    private MonoController Controller =>
        monoController ?? throw new InvalidOperationException("the scene has no MonoController for the update hub");

    public void AddUpdateListerner(Action callback) => Controller.AddUpdateListerner(callback);
    public void ReomveUpdateListerner(Action callback) => Controller.ReomveUpdateListerner(callback);

    public Routine StartRoutine(IEnumerator routine) => Controller.StartRoutine(routine);
    public Routine StartRoutine(string methodName, object? value) => Controller.StartRoutine(methodName, value);
    public Routine StartRoutine(string methodName) => Controller.StartRoutine(methodName);
}
