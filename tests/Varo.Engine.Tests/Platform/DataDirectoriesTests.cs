/*
 * Checks that the Linux data folder follows the XDG data home only when that is an absolute path,
 * and otherwise falls back to .local/share under the home folder.
 */
namespace Varo.Engine.Tests.Platform;

public sealed class DataDirectoriesTests
{
    [Theory]
    [InlineData("/data/xdg", "/data/xdg/Varo")]
    [InlineData(null, "/home/player/.local/share/Varo")]
    [InlineData("", "/home/player/.local/share/Varo")]
    [InlineData("relative/xdg", "/home/player/.local/share/Varo")]
    public void LinuxUsesXdgDataHomeWhenItIsAnAbsolutePath(string? xdgDataHome, string expected)
    {
        Assert.Equal(expected, DataDirectories.ForLinux(xdgDataHome, "/home/player", "Varo"));
    }
}
