using Varo.Engine;

namespace Varo.Game;

/// <summary>Totals of the units' current rents (<see cref="RoomData.rentSum"/>) over the first places of the room
/// list, held at the 32-bit limit: a huge total must never wrap round to a loss. The units are only read.</summary>
public static class RentSums
{
    /// <summary>The twelve flats come first in the room list.</summary>
    public const int Apartments = 12;

    /// <summary>The flats, the two shops and the park, fountain and court: every unit whose rent can be above 0.</summary>
    public const int Earning = 17;

    /// <summary>The flats and the two shops, whose rent grows the visitor's windfall.</summary>
    public const int FlatsAndShops = 14;

    public static int Current(RoomData?[] rooms, int count) => Over(rooms, count, 1, 1);

    /// <summary>Each flat's rent times <paramref name="apartmentPeriods"/>, each later unit's times
    /// <paramref name="buildingPeriods"/>, summed.</summary>
    public static int Over(RoomData?[] rooms, int count, int apartmentPeriods, int buildingPeriods)
    {
        long total = 0;
        for (int i = 0; i < count && i < rooms.Length; i++)
        {
            if (rooms[i] is not { } room || !room.IsAlive()) continue;
            long periods = i < Apartments ? apartmentPeriods : buildingPeriods;
            // int × int fits a long, and so do twenty capped products.
            total += Math.Min(int.MaxValue, room.rentSum * periods);
        }
        return MiniToolsUIData.Saturate(total);
    }
}
