/*
 * Checks that a command line is read either into a whole HostArguments or into null with an error
 * text, and how the scene affects the default data folder.
 */
using Varo.Desktop.Hosting;
using Varo.Engine;

namespace Varo.Desktop.Tests;

public class HostArgumentsTests
{
    [Fact]
    public void ReadsEveryOptionInAnyOrder()
    {
        var parsed = HostArguments.Parse(["--autoplay", "s.txt", "--cheats", "--scene", "templates", "--no-draw-cache", "--content-dir", "c", "--data-dir", "d"], out var error);

        Assert.Null(error);
        // Compared as one value, so an option that landed in the wrong field fails too.
        Assert.Equal(new HostArguments("d", "s.txt", "c", "templates", NoDrawCache: true, Cheats: true), parsed);
    }

    [Fact]
    public void NothingGivenLeavesEveryDefault()
    {
        // The two flags are left out here, so they are expected at their parameters' own defaults.
        Assert.Equal(new HostArguments(null, null, null, "game"), HostArguments.Parse([], out _));
    }

    [Fact]
    public void TheGalleryKeepsItsDataInAFolderOfItsOwnInsideTheGames()
    {
        var game = HostArguments.Parse([], out _)!.DefaultDataDirectory();
        var gallery = HostArguments.Parse(["--scene", "templates"], out _)!.DefaultDataDirectory();

        Assert.Equal(Path.Combine(game, "templates"), gallery);
        Assert.Equal(DataDirectories.DefaultPersistent(), game);
    }

    /// <summary>
    /// The message comes first and the arguments follow. A flag such as --no-draw-cache takes no
    /// value, so "yes" after it is unknown, and --autoplay does not swallow the option after it as
    /// its value.
    /// </summary>
    [Theory]
    [InlineData("unknown argument '--fullscreen'", "--fullscreen")]
    [InlineData("unknown argument 'save.json'", "save.json")]
    [InlineData("--data-dir needs a value", "--data-dir")]
    [InlineData("unknown argument 'yes'", "--no-draw-cache", "yes")]
    [InlineData("--autoplay needs a value", "--autoplay", "--data-dir", "d")]
    [InlineData("no scene is called 'menu'; the scenes are game, templates", "--scene", "menu")]
    public void RejectsWhatItDoesNotKnow(string expected, params string[] args)
    {
        Assert.Null(HostArguments.Parse(args, out var error));
        Assert.Equal(expected, error);
    }
}
