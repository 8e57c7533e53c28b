namespace Varo.Game;

/// <summary>The pictures of the skin shop: a skin's button locked, unlocked and selected, and a tab not
/// selected and selected.</summary>
public enum E_ShopStateSprite
{
    lockSprite = 0,
    unLockSprite = 1,
    btnSelectedSprite = 2,
    skinUnSelectedSprite = 3,
    skinSelectedSprite = 4,
}
