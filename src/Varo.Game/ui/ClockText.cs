namespace Varo.Game;

/// <summary>"HH:mm" without allocating a new string every frame: the clock only changes once a game minute.</summary>
internal static class ClockText
{
    public const int MinutesPerDay = 24 * 60;

    private static readonly string[] Texts = Build();

    public static string Format(int hours, int minutes) => Texts[hours * 60 + minutes];

    private static string[] Build()
    {
        var texts = new string[MinutesPerDay];
        for (int h = 0; h < 24; h++)
            for (int m = 0; m < 60; m++)
                texts[h * 60 + m] = $"{h:00}:{m:00}";
        return texts;
    }
}
