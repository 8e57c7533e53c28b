using Varo.Engine.Rendering;

namespace Varo.Game;

/// <summary>A data asset of pictures by state: listed in the scene, looked up by state once
/// <see cref="DataInit"/> has built the dictionary (the first entry of a state wins).</summary>
public abstract class StateSprites<TState> where TState : struct, Enum
{
    public List<SpriteData<TState>> spriteDatasList = new();
    public readonly Dictionary<TState, Sprite?> spriteDatasDic = new();

    public void DataInit()
    {
        foreach (var data in spriteDatasList) spriteDatasDic.TryAdd(data.e_Name, data.curveSprite);
    }

    /// <summary>The picture of that state; none when the asset lists none.</summary>
    public Sprite? this[TState state] => spriteDatasDic.GetValueOrDefault(state);
}
