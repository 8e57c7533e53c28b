namespace Varo.Game;

/// <summary>How much a utility room supplies at its level: the figure the build test compares with the
/// block's demand, and the one the water-and-power panel shows.</summary>
public static class WaterSupply
{
    public static int AtLevel(int level) => level <= 4 ? 15 * level + 15 : 25 * level - 25;
}
