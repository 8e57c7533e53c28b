using Varo.Engine.Tweens;

namespace Varo.Engine.Tests.Tweens;

/// <summary>A started scene with one root object, and a float to tween through a getter and setter.</summary>
internal sealed class TweenScene
{
    public TweenScene()
    {
        Scene = TestScene.Create();
        Obj = new GameObject(Scene, "o");
        Scene.Start();
    }

    public Scene Scene { get; }
    public GameObject Obj { get; }
    public float Value;
    public List<string> Journal { get; } = new();

    public Tween ValueTo(float end, float duration) =>
        Scene.Tweens.To(() => Value, v => Value = v, end, duration);

    public Action Note(string what) => () => Journal.Add(what);

    /// <summary>Ticks <paramref name="frames"/> frames of <paramref name="seconds"/> each.</summary>
    public void Tick(float seconds, int frames = 1)
    {
        for (int i = 0; i < frames; i++) Scene.Tick(seconds);
    }
}
