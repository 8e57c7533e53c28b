using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>One prize of a <see cref="RouletteData"/> asset, as a <see cref="Prize"/> is one of the wheel.</summary>
public struct Roulette
{
    public string prizeName;
    public int id;
    public UiEvent? onSpinEnd;
}
