/*
 * Pins how MoneyText.Format writes amounts: exactly below 100,000, then in 万 (10,000) or 亿
 * (100,000,000) with further figures cut off, and the minus sign kept.
 */
namespace Varo.Game.Tests.Ui;

public class MoneyTextTests
{
    /// <summary>
    /// int.MinValue has no positive int counterpart, so negating it as an int would break the last
    /// case.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(99_999, "99999")] // below 100,000 exact
    [InlineData(100_000, "10万")] // no ".0"
    [InlineData(100_999, "10万")] // 10.09: cut to three figures, not rounded
    [InlineData(123_456, "12.3万")]
    [InlineData(157_790, "15.7万")]
    [InlineData(1_234_567, "123万")]
    [InlineData(9_999_999, "999万")]
    [InlineData(99_999_999, "9999万")]
    [InlineData(100_000_000, "1亿")]
    [InlineData(213_456_789, "2.13亿")]
    [InlineData(250_000_000, "2.5亿")]
    [InlineData(int.MaxValue, "21.4亿")]
    [InlineData(-3500, "-3500")]
    [InlineData(-157_790, "-15.7万")]
    [InlineData(int.MinValue, "-21.4亿")]
    public void AmountsFromAHundredThousandOnAreWrittenInWanAndYi(int amount, string text) =>
        Assert.Equal(text, MoneyText.Format(amount));
}
