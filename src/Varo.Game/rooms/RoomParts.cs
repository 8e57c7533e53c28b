namespace Varo.Game;

/// <summary>Child positions inside a unit's scene object: the code addresses parts by position, so the scene
/// builder and the room code share these.</summary>
public static class RoomParts
{
    public const int Front = 0, Interior = 1;
    public const int FrontPulse = 2;

    // Under the interior.
    public const int NightGlow = 0, Bed = 1, Shower = 2, Toilet = 3, Kitchen = 4, Desk = 5, Decorate = 6, Door = 7;
    public const int LightsOff = 8, NightShade = 9, Blankets = 10, SleepingHeads = 11, Curtain = 12, Seat = 13;

    // Utility rooms: child 0 holds the stage parts. Shops: child 0 locked view, child 1 built view. Yard
    // facilities: a view per level, the first build's first.
    public const int Stages = 0, LockedView = 0, BuiltView = 1, FirstLevelView = 0;

    /// <summary>Furnishing groups rest at this uniform scale; their sprites are sized in hundredths of a unit.</summary>
    public const float FurnishingScale = 0.01f;
}
