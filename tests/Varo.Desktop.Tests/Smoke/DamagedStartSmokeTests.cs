using Varo.Engine;
using Varo.Game;
using Varo.Tests.Shared;

namespace Varo.Desktop.Tests.Smoke;

/// <summary>The real window on damaged ground: broken pictures and sounds, a read-only data folder, a full disk.
/// The game plays on in each, says what is wrong, and never touches the last good save.</summary>
[Collection(InProcessGame.Name)]
public sealed class DamagedStartSmokeTests : IDisposable
{
    // Past the loading cover (and the consent dialog of a first start), then a change to save.
    private static string Script(bool firstStart) =>
        $"wait 2\n{(firstStart ? $"click {SmokeRun.Consent}\n" : "")}click MainPanel/AddTimeBtn\nwait 2.5\nscreenshot shot.png\nquit\n";

    private readonly string _folder = Directory.CreateTempSubdirectory("varo-damaged-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Shot => Path.Combine(_folder, "shot.png");

    [XvfbFact]
    public void BrokenPicturesAndSoundsAreNamedAndTheGamePlaysOn()
    {
        var content = BrokenContent();
        var data = Path.Combine(_folder, "data");

        var result = Run(data, content, firstStart: true);

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}:\n{result.Output}");
        var log = File.ReadAllText(Path.Combine(data, "game.log"));
        Assert.Contains($"sprite file {content}/sprites/coin.png is broken", log);
        Assert.Contains($"sprite file {content}/sprites/gem_stone.png is broken", log);
        Assert.Contains($"sound file {content}/audio/click.wav is broken", log);
        Assert.DoesNotContain("error:", log);
        Assert.DoesNotContain(log, c => char.IsControl(c) && c is not '\n' and not '\r'); // a decoder's bytes stay out of the log
        Assert.Contains($"sprite file {content}/sprites/coin.png is broken", result.Errors);
        // The coin counter's icon, top left, is the plain grey stand-in.
        Assert.True(Png.Load(Shot).CountNear(0xC4, 0xC4, 0xC4, 20, 20, 55, 55) > 1500, "no grey placeholder where the coin was");
    }

    [XvfbFact]
    public void AReadOnlyDataFolderShowsTheBannerAndKeepsTheSave()
    {
        if (!SmallDisk.CanMount.Value) return; // needs root to mount
        using var disk = SmallDisk.Mount(1024);
        byte[] good = PlayedOnce(disk.Path);
        disk.ReadOnly(true);

        CannotSave(disk, good, Run(disk.Path, ContentLocator.Find(), firstStart: false));
    }

    [XvfbFact]
    public void AFullDiskShowsTheBannerAndKeepsTheSave()
    {
        if (!SmallDisk.CanMount.Value) return;
        using var disk = SmallDisk.Mount(1024);
        byte[] good = PlayedOnce(disk.Path);
        disk.Fill();

        CannotSave(disk, good, Run(disk.Path, ContentLocator.Find(), firstStart: false));
    }

    private void CannotSave(SmallDisk disk, byte[] good, DesktopProgram.Result result)
    {
        Assert.True(result.ExitCode == 1, $"exit code {result.ExitCode}:\n{result.Output}");
        Assert.Contains("Varo.Desktop: error: settings not saved, will retry:", result.Errors);
        Assert.Contains("Varo.Desktop: the last progress was not saved:", result.Errors);
        Assert.Equal(good, File.ReadAllBytes(disk.File("settings.json")));
        Assert.Empty(Directory.GetFiles(disk.Path, "*.tmp"));
        // The red banner over the bottom bar.
        int red = Png.Load(Shot).CountNear(0xE2, 0x55, 0x3F, 20, 740, 500, 70);
        Assert.True(red > 10000, $"only {red} pixels of the banner's red");
    }

    // A first game on the folder, accepted and played a little, as the player's earlier session left it.
    private static byte[] PlayedOnce(string data)
    {
        using (var session = InProcessGame.Start(data, 540, 960)) session.Run(0.5f);
        return File.ReadAllBytes(Path.Combine(data, "settings.json"));
    }

    private DesktopProgram.Result Run(string data, string content, bool firstStart)
    {
        var script = Path.Combine(_folder, "play.autoplay");
        File.WriteAllText(script, Script(firstStart));
        using var display = VirtualDisplay.Start();
        return DesktopProgram.Run(["--data-dir", data, "--content-dir", content, "--autoplay", script],
            new Dictionary<string, string> { ["DISPLAY"] = display.Name }, TimeSpan.FromSeconds(90));
    }

    // Copies of the real pictures and sounds with a few damaged: garbage, and a header with nothing sound after it.
    private string BrokenContent()
    {
        var content = Path.Combine(_folder, "content");
        var assets = ContentLocator.Find();
        foreach (var folder in new[] { "sprites", "audio", "fonts" })
        {
            var target = Directory.CreateDirectory(Path.Combine(content, folder)).FullName;
            foreach (var file in Directory.GetFiles(Path.Combine(assets, folder))) File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
        }
        File.WriteAllText(Path.Combine(content, "sprites", "coin.png"), "not a picture");
        var gem = Path.Combine(content, "sprites", "gem_stone.png");
        File.WriteAllBytes(gem, File.ReadAllBytes(gem)[..100]); // cut off after its header
        File.WriteAllBytes(Path.Combine(content, "audio", "click.wav"), [0x52, 0x49, 0x46, 0x46, 0xFF, 0xFE]);
        return content;
    }
}
