/*
 * Checks how TextLayout splits text into lines and measures them, with a fake font whose widths
 * can be added in the head. The tests go through Lines, which builds a layout and cuts each line
 * back out of the input by its start and length. A wrong range therefore shows up as wrong text.
 */
using Varo.Desktop.Text;

namespace Varo.Desktop.Tests;

public class TextLayoutTests
{
    // Every character 10 wide, spaces 5: widths are easy to read off.
    private sealed class FixedAdvances : IAdvanceSource
    {
        public float Advance(char c) => c == ' ' ? 5 : 10;
    }

    private static string[] Lines(string text, float maxWidth, out float[] widths)
    {
        var layout = new TextLayout();
        layout.Build(text, maxWidth, new FixedAdvances());
        var lines = new string[layout.Count];
        widths = new float[layout.Count];
        for (int i = 0; i < layout.Count; i++)
        {
            lines[i] = text.Substring(layout[i].Start, layout[i].Length);
            widths[i] = layout[i].Width;
        }
        return lines;
    }

    /// <summary>
    /// At 20 wide, 你好 fits but the comma would make 30, so 好 moves down with it. At 70, "rent due"
    /// needs 75 and wraps, while "due now" is 65. A width of 0 turns wrapping off, yet a newline
    /// still breaks.
    /// </summary>
    [Theory]
    [InlineData("欢迎来到公寓", 0, new[] { "欢迎来到公寓" })]                 // no wrapping asked
    [InlineData("欢迎来到公寓", 40, new[] { "欢迎来到", "公寓" })]            // Chinese breaks between any two
    [InlineData("你好，房东", 20, new[] { "你", "好，", "房东" })]           // a comma never starts a line
    [InlineData("rent due now", 70, new[] { "rent ", "due now" })]        // Latin breaks after spaces
    [InlineData("apartments", 40, new[] { "apar", "tmen", "ts" })]        // a word longer than the line is cut
    [InlineData("房租 180 金币", 60, new[] { "房租 180 ", "金币" })]
    [InlineData("一\n二三", 0, new[] { "一", "二三" })]
    [InlineData("一\n\n二", 100, new[] { "一", "", "二" })]
    [InlineData("", 100, new[] { "" })]
    public void BreaksLinesWhereTheyShouldBreak(string text, float maxWidth, string[] expected)
    {
        Assert.Equal(expected, Lines(text, maxWidth, out _));
    }

    [Fact]
    public void LineWidthsLeaveOutTrailingSpacesSoCentringStaysTrue()
    {
        // The word fills the box at 40; its two spaces would make 50, but they neither count nor
        // force a cut.
        var lines = Lines("rent  due", 40, out var widths);

        Assert.Equal(["rent  ", "due"], lines);
        Assert.Equal([40f, 30f], widths);
    }

    [Fact]
    public void NoLineIsWiderThanTheBox()
    {
        const string text = "租客 Zhang Wei 入住 302 室，每 180 秒支付房租 1200 金币。";
        // Starts at 20, just enough for a character and the comma that must stay with it.
        for (float max = 20; max <= 200; max += 7)
        {
            Lines(text, max, out var widths);
            Assert.All(widths, w => Assert.True(w <= max, $"a line {w} wide in a box {max} wide"));
        }
    }
}
