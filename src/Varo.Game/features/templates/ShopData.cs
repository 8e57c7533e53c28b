using Varo.Engine;

namespace Varo.Game;

/// <summary>The skin shop's data asset: the skin button's template and the shop's pictures.</summary>
public sealed class ShopData : StateSprites<E_ShopStateSprite>
{
    /// <summary>A skin: an image with a button; child 0 the skin's picture.</summary>
    public Prefab? skinBtn;
}
