using Varo.Engine.Rendering;

namespace Varo.Game;

/// <summary>One picture of a data asset's state pictures: a name for the editor, the state it shows, the picture.</summary>
public sealed class SpriteData<TState> where TState : struct, Enum
{
    public string name = "";
    public TState e_Name;
    public Sprite? curveSprite;
}
