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
}
