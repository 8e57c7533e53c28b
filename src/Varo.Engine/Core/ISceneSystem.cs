namespace Varo.Engine;

/// <summary>A scene-wide service stepped early in each frame, after input and before the per-frame ticks.</summary>
public interface ISceneSystem
{
    void EarlyUpdate();
}
