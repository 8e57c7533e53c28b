using Varo.Desktop.Autoplay;
using Varo.Engine.Input;

namespace Varo.Desktop.Tests;

public class AutoplayScriptTests
{
    [Fact]
    public void ReadsEveryCommandAndSkipsCommentsAndBlankLines()
    {
        var script = AutoplayScript.Parse([
            "# opening the shop",
            "wait 1.5",
            "advance 361",
            "",
            "click UICanvas/BootPanel/HelloButton",
            "  tap -2.5 3 ",
            "key escape",
            "screenshot shots/after.png",
            "quit",
        ]);

        Assert.Empty(script.Problems);
        Assert.Collection(script.Steps,
            s => Assert.Equal((AutoplayCommand.Wait, 1.5f), (s.Command, s.Seconds)),
            s => Assert.Equal((AutoplayCommand.Advance, 361f), (s.Command, s.Seconds)),
            s => Assert.Equal((AutoplayCommand.Click, "UICanvas/BootPanel/HelloButton"), (s.Command, s.Path)),
            s => Assert.Equal((AutoplayCommand.Tap, -2.5f, 3f), (s.Command, s.X, s.Y)),
            s => Assert.Equal((AutoplayCommand.Key, Key.Escape), (s.Command, s.Key)),
            s => Assert.Equal((AutoplayCommand.Screenshot, "shots/after.png"), (s.Command, s.Path)),
            s => Assert.Equal(AutoplayCommand.Quit, s.Command));
    }

    [Theory]
    [InlineData("jump 3", "unknown command 'jump'")]
    [InlineData("wait soon", "bad argument for wait")]
    [InlineData("wait -1", "bad argument for wait")]
    [InlineData("advance 0", "bad argument for advance")]
    [InlineData("advance 86400", "bad argument for advance")] // a day of frames would hold the window for minutes
    [InlineData("tap 1", "bad argument for tap")]
    [InlineData("tap 1 two", "bad argument for tap")]
    [InlineData("key Hyper", "bad argument for key")]
    [InlineData("key 7", "bad argument for key")]
    [InlineData("screenshot shot.jpg", "bad argument for screenshot")]
    [InlineData("click", "bad argument for click")]
    public void ABadLineIsReportedWithItsNumberAndLeftOut(string line, string reason)
    {
        var script = AutoplayScript.Parse(["wait 1", line, "quit"]);

        Assert.Equal([AutoplayCommand.Wait, AutoplayCommand.Quit], script.Steps.Select(s => s.Command));
        Assert.Equal($"line 2 '{line}' skipped: {reason}", Assert.Single(script.Problems));
    }
}
