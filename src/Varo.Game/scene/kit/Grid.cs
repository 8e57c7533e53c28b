using System.Numerics;

namespace Varo.Game.Scenes;

/// <summary>Evenly spaced positions: the first at <see cref="First"/>, each next one <see cref="Step"/> on. With
/// <see cref="Columns"/> they fill rows of that many, each column Step.X along and each row Step.Y;
/// without, they stand in one line, a row or a column as Step points.</summary>
internal readonly record struct Grid(Vector2 First, Vector2 Step, int Columns = 0)
{
    public Vector2 this[int index] => Columns > 0 ? this[index % Columns, index / Columns] : First + index * Step;

    public Vector2 this[int column, int row] => First + new Vector2(column * Step.X, row * Step.Y);
}
