using System.Globalization;

namespace Varo.Game;

/// <summary>
/// How every label writes an amount of coins. Below 100,000 the amount is exact; from there on it is counted in
/// 万 (ten thousand) or 亿 (a hundred million) to three significant figures, cut rather than rounded so a label
/// never shows more than there is: 123,456 reads 12.3万, 213,456,789 reads 2.13亿, 100,000 reads 10万.
/// </summary>
public static class MoneyText
{
    public const int ExactBelow = 100_000;
    private const long Wan = 10_000, Yi = 100_000_000;

    public static string Format(int amount)
    {
        long magnitude = Math.Abs((long)amount); // int.MinValue has no positive int
        string sign = amount < 0 ? "-" : "";
        if (magnitude < ExactBelow) return amount.ToString(CultureInfo.InvariantCulture);

        var (unit, scale) = magnitude < Yi ? ("万", Wan) : ("亿", Yi);
        long whole = magnitude / scale;
        int decimals = whole < 10 ? 2 : whole < 100 ? 1 : 0; // three figures, or all of the whole part
        long fraction = magnitude % scale * (decimals == 2 ? 100 : decimals == 1 ? 10 : 1) / scale;
        while (decimals > 0 && fraction % 10 == 0)
        {
            fraction /= 10;
            decimals--;
        }
        var figures = decimals == 0 ? $"{whole}" : $"{whole}.{fraction.ToString().PadLeft(decimals, '0')}";
        return sign + figures + unit;
    }
}
