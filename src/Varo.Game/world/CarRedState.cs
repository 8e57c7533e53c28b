namespace Varo.Game;

/// <summary>Where the car is on its route; the numbers are the route's own, with gaps the route never uses.</summary>
public enum CarRedState
{
    CarPos,
    CarPos01,
    CarPos02,
    CarPos03,
    CarPos04,
    CarPos05,
    CarPos06,
    CarPos07,
    CarEndPos,
    CarPos08,
    CarPos09,
    CarPos10,
}
