using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>One prize of the wheel: its name, its id (its segment, counted from 0) and what winning it does.</summary>
public struct Prize
{
    public string prizeName;
    public int id;
    public UiEvent? onSpinEnd;
}
