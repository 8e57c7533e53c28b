/*
 * Reads what one real run of the program left behind: its result, two screenshots, the log, the
 * settings and the recorded sound. The run comes from a class fixture, so the tests share it and
 * start nothing themselves. Each checks the exit code first, so a failed run shows up as that and
 * not as a missing file.
 */
namespace Varo.Desktop.Tests.Smoke;

public sealed class DesktopSmokeTests(SmokeRun run) : IClassFixture<SmokeRun>
{
    [XvfbFact]
    public void TheWindowDrawsTheMainScreenAndTheClickChangesIt()
    {
        Assert.True(run.Result.ExitCode == 0, $"exit code {run.Result.ExitCode}:\n{run.Result.Output}");

        var before = Png.Load(run.Before);
        var after = Png.Load(run.After);
        Assert.Equal((540, 960), (before.Width, before.Height));
        Assert.Equal((540, 960), (after.Width, after.Height));
        Assert.True(before.DistinctColours() > 50, "the first screenshot is (nearly) one colour");

        // The speed switch (top right, under the clock) turns from its cream normal look to the orange fast one.
        int changed = before.DifferingPixels(after, 390, 85, 120, 38);
        // The rectangle holds 120 × 38 = 4560 pixels, so over a fifth of them must differ.
        Assert.True(changed > 1000, $"only {changed} pixels of the speed switch changed after the click");
    }

    [XvfbFact]
    public void QuittingSavesAndLogsNoErrors()
    {
        Assert.Equal(0, run.Result.ExitCode);

        Assert.True(File.Exists(Path.Combine(run.DataDirectory, "settings.json")), "no settings.json after quitting");
        var log = File.ReadAllLines(run.Log);
        Assert.Contains($"info: autoplay: click {SmokeRun.Button}: ok", log);
        Assert.DoesNotContain(log, line => line.StartsWith("error:", StringComparison.Ordinal));
    }

    [XvfbFact]
    public void TheMusicIsHeardFromTheStart()
    {
        Assert.Equal(0, run.Result.ExitCode);

        var sound = WaveFile.Load(run.Sound);
        var first = sound.FirstSoundAbove(0.01f);
        Assert.True(first != null, $"{sound.Seconds:0.0} s of sound written, all of it silent");
        // The limit lies before the click, so a sound made by the click cannot pass for the music.
        Assert.True(first < SmokeRun.SecondsBeforeClick, $"first sound at {first:0.00} s; the music should start at once");
    }
}
