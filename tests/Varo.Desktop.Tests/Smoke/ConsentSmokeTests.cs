using Varo.Engine;

namespace Varo.Desktop.Tests.Smoke;

/// <summary>The real window on a first start, declined: the host writes nothing of its own either (no window size),
/// so the data folder keeps only the log and the lock.</summary>
public sealed class ConsentSmokeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("varo-consent-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [XvfbFact]
    public void DecliningInTheWindowLeavesNoSaveAndNoWindowSize()
    {
        var data = Path.Combine(_folder, "data");
        var script = Path.Combine(_folder, "decline.autoplay");
        File.WriteAllText(script, "wait 3\nclick PrivacyPolicyPanel/BG/UnConsentBtn\nwait 1\n");
        using var display = VirtualDisplay.Start();

        var result = DesktopProgram.Run(["--data-dir", data, "--autoplay", script],
            new Dictionary<string, string> { ["DISPLAY"] = display.Name }, TimeSpan.FromSeconds(60));

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}:\n{result.Output}");
        Assert.Contains("consent declined: the game closes", File.ReadAllText(Path.Combine(data, "game.log")));
        Assert.Equal([DataFolderLock.FileName, "game.log"], Directory.GetFiles(data).Select(Path.GetFileName).Order());
    }
}
