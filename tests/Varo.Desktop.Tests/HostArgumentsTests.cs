using Varo.Desktop.Hosting;

namespace Varo.Desktop.Tests;

public class HostArgumentsTests
{
    [Fact]
    public void ReadsEveryOptionInAnyOrder()
    {
        var parsed = HostArguments.Parse(["--autoplay", "s.txt", "--content-dir", "c", "--data-dir", "d"], out var error);

        Assert.Null(error);
        Assert.Equal(new HostArguments("d", "s.txt", "c"), parsed);
    }

    [Fact]
    public void NothingGivenLeavesEveryDefault()
    {
        Assert.Equal(new HostArguments(null, null, null), HostArguments.Parse([], out _));
    }

    [Theory]
    [InlineData("unknown argument '--fullscreen'", "--fullscreen")]
    [InlineData("unknown argument 'save.json'", "save.json")]
    [InlineData("--data-dir needs a value", "--data-dir")]
    [InlineData("--autoplay needs a value", "--autoplay", "--data-dir", "d")]
    public void RejectsWhatItDoesNotKnow(string expected, params string[] args)
    {
        Assert.Null(HostArguments.Parse(args, out var error));
        Assert.Equal(expected, error);
    }
}
