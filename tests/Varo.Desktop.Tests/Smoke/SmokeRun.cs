namespace Varo.Desktop.Tests.Smoke;

/// <summary>
/// One real run of the desktop program under a virtual display: a fresh data folder, sound written to a WAV by
/// OpenAL's wave writer, and a script that accepts the consent dialog, screenshots the main screen, clicks its
/// speed switch and screenshots again.
/// Run once, on first use, for all the checks of the class.
/// </summary>
public sealed class SmokeRun : IDisposable
{
    public const string Button = "MainPanel/AddTimeBtn";
    public const string Consent = "PrivacyPolicyPanel/BG/ConsentBtn";

    public const double SecondsBeforeClick = 2;

    private readonly Lazy<DesktopProgram.Result> _result;

    public SmokeRun()
    {
        Folder = Directory.CreateTempSubdirectory("varo-smoke-").FullName;
        _result = new Lazy<DesktopProgram.Result>(RunOnce);
    }

    public string Folder { get; }
    public string DataDirectory => Path.Combine(Folder, "data");
    public string Before => Path.Combine(Folder, "before.png");
    public string After => Path.Combine(Folder, "after.png");
    public string Sound => Path.Combine(Folder, "sound.wav");
    public string Log => Path.Combine(DataDirectory, "game.log");

    public DesktopProgram.Result Result => _result.Value;

    private DesktopProgram.Result RunOnce()
    {
        var script = Path.Combine(Folder, "smoke.autoplay");
        File.WriteAllLines(script,
        [
            "# past the loading cover and the consent dialog to the main screen, its speed switch, and the window closing",
            $"wait {SecondsBeforeClick}",
            $"click {Consent}",
            "wait 0.5",
            "screenshot before.png",
            $"click {Button}",
            "wait 1",
            "screenshot after.png",
            "quit",
        ]);
        var openAl = Path.Combine(Folder, "alsoft.conf");
        File.WriteAllText(openAl, $"[general]\ndrivers = wave\n[wave]\nfile = {Sound}\n");

        using var display = VirtualDisplay.Start();
        return DesktopProgram.Run(
            ["--data-dir", DataDirectory, "--autoplay", script],
            new Dictionary<string, string> { ["DISPLAY"] = display.Name, ["ALSOFT_CONF"] = openAl },
            TimeSpan.FromSeconds(90));
    }

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { /* a leftover temp folder is harmless */ }
    }
}
