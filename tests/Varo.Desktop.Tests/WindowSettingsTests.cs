/*
 * Checks that a window size saved to a folder is read back, that a missing or unusable file gives
 * the portrait default, and that a remembered size is fitted to the display. Load returns a size
 * in each case and tells them apart by its out parameter: null after a good read or a first start,
 * a reason when a file was refused.
 */
using Varo.Desktop.Hosting;
using Varo.Game;

namespace Varo.Desktop.Tests;

public sealed class WindowSettingsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("varo-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void RemembersTheSizeBetweenRuns()
    {
        new WindowSettings(800, 800).Save(_folder);

        Assert.Equal(new WindowSettings(800, 800), WindowSettings.Load(_folder, ScreenShape.Portrait, out var problem));
        Assert.Null(problem);
    }

    private static readonly WindowSettings FirstStart = new(540, 960);

    [Fact]
    public void AFirstRunOpensAtTheDefaultQuietly()
    {
        Assert.Equal(FirstStart, WindowSettings.Load(_folder, ScreenShape.Portrait, out var problem));
        Assert.Null(problem);
    }

    [Theory]
    [InlineData("{\"width\": 800, \"hei")]          // cut off mid-write
    [InlineData("not json at all")]
    [InlineData("{\"width\": 0, \"height\": 0}")]   // a minimised window's size
    [InlineData("{\"width\": 90000, \"height\": 700}")]
    [InlineData("null")]
    public void ABrokenFileFallsBackToTheDefaultAndSaysWhy(string contents)
    {
        File.WriteAllText(Path.Combine(_folder, WindowSettings.FileName), contents);

        Assert.Equal(FirstStart, WindowSettings.Load(_folder, ScreenShape.Portrait, out var problem));
        Assert.StartsWith("window.json ignored", problem);
    }

    /// <summary>
    /// Each side is limited on its own, so the shape may change: 1919x2000 in 1920x1053 keeps its
    /// width and loses 947 of its height. In the last row MinSide wins over the smaller area.
    /// </summary>
    [Theory]
    [InlineData(1919, 2000, 1920, 1053, 1919, 1053)] // saved on a taller screen: the bottom bar stays in sight
    [InlineData(540, 960, 1920, 1053, 540, 960)]
    [InlineData(3000, 3000, 100, 100, WindowSettings.MinSide, WindowSettings.MinSide)]
    public void ARememberedSizeIsFittedToTheDisplay(int width, int height, int areaWidth, int areaHeight, int fittedWidth, int fittedHeight) =>
        Assert.Equal(new WindowSettings(fittedWidth, fittedHeight), new WindowSettings(width, height).FitWithin(areaWidth, areaHeight));

    [Fact]
    public async Task APipeUnderTheFilesNameIsIgnoredRatherThanAHang()
    {
        if (!OperatingSystem.IsLinux()) return;
        System.Diagnostics.Process.Start("mkfifo", Path.Combine(_folder, WindowSettings.FileName)).WaitForExit();

        // Opening a pipe that has no writer blocks the reader, so Load runs on a pool thread and a
        // hang fails as a timeout after five seconds. The tuple is evaluated left to right, so p
        // is set before it is read.
        var (size, problem) = await Task.Run(() => (WindowSettings.Load(_folder, ScreenShape.Portrait, out var p), p)).WaitAsync(TimeSpan.FromSeconds(5));

        Assert.Equal(FirstStart, size);
        Assert.Contains("not a regular file", problem);
    }
}
