namespace Varo.Game;

/// <summary>The pictures of a reward box: the box closed, closed until an advert, the coin inside, and its
/// base closed and open.</summary>
public enum E_SudokuStateSprite
{
    BoxLockSprite = 0,
    BoxAdLockSprite = 1,
    CoinSprite = 2,
    BaseMapLockSprite = 3,
    BaseMapUnLockSprite = 4,
}
