/*
 * Checks how script text becomes steps, by two ways in. Parse is given lines in memory, and its
 * result carries both the steps and the problems found, so one bad line does not throw. Load is
 * given raw bytes in a temp file and yields either a script or null with a reason, so the cases
 * about encoding and line ends go through it.
 */
using Varo.Desktop.Autoplay;
using Varo.Engine.Input;

namespace Varo.Desktop.Tests;

public class AutoplayScriptTests
{
    [Fact]
    public void ReadsEveryCommandAndSkipsCommentsAndBlankLines()
    {
        // Ten lines go in and eight steps come out, as the comment and the blank line yield none.
        // The tap line also has spaces around it, and the key name is in lower case, so trimming
        // and case are covered too.
        var script = AutoplayScript.Parse([
            "# opening the shop",
            "wait 1.5",
            "advance 361",
            "sleep 18000",
            "",
            "click UICanvas/BootPanel/HelloButton",
            "  tap -2.5 3 ",
            "key escape",
            "screenshot shots/after.png",
            "quit",
        ]);

        Assert.Empty(script.Problems);
        // Collection needs exactly one check for each step, in order, so an extra, missing or
        // swapped step fails here.
        Assert.Collection(script.Steps,
            s => Assert.Equal((AutoplayCommand.Wait, 1.5f), (s.Command, s.Seconds)),
            s => Assert.Equal((AutoplayCommand.Advance, 361f), (s.Command, s.Seconds)),
            s => Assert.Equal((AutoplayCommand.Sleep, 18000f), (s.Command, s.Seconds)),
            s => Assert.Equal((AutoplayCommand.Click, "UICanvas/BootPanel/HelloButton"), (s.Command, s.Path)),
            s => Assert.Equal((AutoplayCommand.Tap, -2.5f, 3f), (s.Command, s.X, s.Y)),
            s => Assert.Equal((AutoplayCommand.Key, Key.Escape), (s.Command, s.Key)),
            s => Assert.Equal((AutoplayCommand.Screenshot, "shots/after.png"), (s.Command, s.Path)),
            s => Assert.Equal(AutoplayCommand.Quit, s.Command));
    }

    /// <summary>
    /// Each case pairs a line with its exact reason. "key 7" is worth keeping: .NET's enum parsing
    /// takes digits as a value, so a reader leaning on it alone would let the line through.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "unknown command 'jump'")]
    [InlineData("wait soon", "bad argument for wait")]
    [InlineData("wait -1", "bad argument for wait")]
    [InlineData("advance 0", "bad argument for advance")]
    [InlineData("advance 86400", "bad argument for advance")] // a day of frames would hold the window for minutes
    [InlineData("sleep 0", "bad argument for sleep")]
    [InlineData("sleep 3000000", "bad argument for sleep")] // past a month
    [InlineData("tap 1", "bad argument for tap")]
    [InlineData("tap 1 two", "bad argument for tap")]
    [InlineData("key Hyper", "bad argument for key")]
    [InlineData("key 7", "bad argument for key")]
    [InlineData("screenshot shot.jpg", "bad argument for screenshot")]
    [InlineData("click", "bad argument for click")]
    public void ABadLineIsReportedWithItsNumber(string line, string reason)
    {
        // The bad line stands second between two good ones, so the expected number 2 shows that
        // counting starts at 1, and Single shows that its neighbours raise no problem.
        var script = AutoplayScript.Parse(["wait 1", line, "quit"]);

        Assert.Equal($"line 2 '{line}': {reason}", Assert.Single(script.Problems));
    }

    public static TheoryData<string, byte[], string> UnplayableFiles => new()
    {
        { "a bad line", "wait 1\r\nscreenshot a.png\nwiat 2\nquit\n"u8.ToArray(), "line 3 'wiat 2': unknown command 'wiat'" },
        { "no steps", "# nothing but a comment\n\n"u8.ToArray(), "holds no steps" },
        { "not text", [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0xFF, 0x00], "is not UTF-8 text" },
    };

    /// <summary>
    /// The first value only names the case in the test's output, hence the discarded parameter.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnplayableFiles))]
    public void AScriptThatCannotBePlayedWhollyIsRefusedWithTheReason(string _, byte[] bytes, string reason)
    {
        var path = Path.GetTempFileName();
        // GetTempFileName creates the file on disk, so it is deleted even when an assertion
        // throws.
        try
        {
            File.WriteAllBytes(path, bytes);
            Assert.Null(AutoplayScript.Load(path, out var problem));
            // Contains, not Equal, leaves Load free to put more text around the reason.
            Assert.Contains(reason, problem);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void AScriptWithWindowsLineEndsAndAByteOrderMarkLoads()
    {
        var path = Path.GetTempFileName();
        try
        {
            // Written as bytes so that the mark and the CR LF ends reach Load exactly as given.
            File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. "wait 1\r\nquit\r\n"u8.ToArray()]);
            var script = AutoplayScript.Load(path, out var problem);
            Assert.Null(problem);
            // Commands match by name, so this holds only if the mark is not taken as part of
            // "wait".
            Assert.Equal([AutoplayCommand.Wait, AutoplayCommand.Quit], script!.Steps.Select(s => s.Command));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
