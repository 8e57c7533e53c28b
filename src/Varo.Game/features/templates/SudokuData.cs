using Varo.Engine;

namespace Varo.Game;

/// <summary>The reward boxes' data asset: the box button's template and the box pictures.</summary>
public sealed class SudokuData : StateSprites<E_SudokuStateSprite>
{
    /// <summary>A box: an image with a button; child 0 the award picture; a label among its children.</summary>
    public Prefab? awardBoxBtn;
}
