namespace Varo.Game;

/// <summary>The top of the income chart's axis: four steps of the smallest round step (1, 2, 2.5 or 5 times a power
/// of ten, 2.5 only from 25 up, so every grid line is a whole amount) that reach the tallest bar.</summary>
public static class IncomeChartScale
{
    public const int Steps = 4;

    /// <summary>An empty chart still has an axis.</summary>
    public const int EmptyTop = 100;

    public static int Top(int tallest)
    {
        if (tallest <= 0) return EmptyTop;
        long need = ((long)tallest + Steps - 1) / Steps;
        for (long power = 1; ; power *= 10)
        {
            if (power >= need) return Of(power);
            if (2 * power >= need) return Of(2 * power);
            if (power >= 10 && 5 * power / 2 >= need) return Of(5 * power / 2);
            if (5 * power >= need) return Of(5 * power);
        }
    }

    private static int Of(long step) => (int)Math.Min(step * Steps, int.MaxValue);
}
