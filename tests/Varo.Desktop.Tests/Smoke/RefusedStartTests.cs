/*
 * Starts the real program with one thing wrong at a time and checks its exit status, its error
 * text and what became of the data folder. A fault's name picks the damage, done partly to the
 * arguments and partly to a content folder built for the test. Status 2 stands for a bad start,
 * status 3 for a data folder already in use.
 */
using Varo.Engine;

namespace Varo.Desktop.Tests.Smoke;

/// <summary>Starts the program cannot make: each stops before any window (there is no display to open one on)
/// with one line naming what is wrong, and leaves the data folder as it was.</summary>
public sealed class RefusedStartTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("varo-refused-").FullName;

    /// <summary>
    /// The content folder can hold links to the real assets; the recursive delete removes the links
    /// and does not follow them.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Data => Path.Combine(_folder, "data");

    /// <summary>
    /// The first string must match a case in ArgumentsFor or Content exactly, since an unknown name
    /// damages nothing; the second is a piece of the expected error line.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "autoplay line", "line 2 'wiat 2': unknown command 'wiat'" },
        { "autoplay not text", "is not UTF-8 text" },
        { "autoplay folder", "cannot be read" },
        { "autoplay missing", "cannot be read" },
        { "data folder is a file", "is a file, not a folder" },
        { "content missing", "is missing" },
        { "content empty", "holds no assets" },
        { "font damaged", "game.ttf' cannot be read: not a TrueType or OpenType font" },
        { "font cut short", "game.ttf' cannot be read: its " },
        { "bold font missing", "game-bold.ttf' cannot be read: no such file" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void ABadStartIsOneLineAndStatusTwo(string fault, string says)
    {
        var arguments = ArgumentsFor(fault);

        var result = DesktopProgram.Run(arguments, new Dictionary<string, string> { ["DISPLAY"] = "" }, TimeSpan.FromSeconds(30));

        Assert.True(result.ExitCode == 2, $"exit code {result.ExitCode}:\n{result.Output}");
        // A second line on stderr, such as a stack trace, fails here.
        var line = Assert.Single(result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Varo.Desktop: ", line);
        Assert.Contains(says, line);
        if (fault != "data folder is a file") Assert.False(Directory.Exists(Data), "the data folder was made");
    }

    [Fact]
    public void ASecondGameOnTheFolderSaysSoAndTouchesNothing()
    {
        Directory.CreateDirectory(Data);
        File.WriteAllText(Path.Combine(Data, "settings.json"), """{"format":1,"ints":{"Coin":777},"floats":{},"strings":{}}""");
        File.WriteAllText(Path.Combine(Data, "game.log"), "info: the first game's log\n");
        // The test itself plays the first game by holding the lock until the method ends, which is
        // before Dispose deletes the folder.
        using var running = DataFolderLock.TryTake(Data)!;
        // Both snapshots are keyed by path, so a file added or removed shows up as well as a
        // changed one. The lock file is left out of the contents but kept in the write times.
        var before = Directory.GetFiles(Data).Where(f => !f.EndsWith(DataFolderLock.FileName)).ToDictionary(f => f, File.ReadAllText);
        var times = Directory.GetFiles(Data).ToDictionary(f => f, File.GetLastWriteTimeUtc);

        var result = DesktopProgram.Run(["--data-dir", Data], new Dictionary<string, string> { ["DISPLAY"] = "" }, TimeSpan.FromSeconds(30));

        Assert.Equal(3, result.ExitCode);
        Assert.Equal($"Varo.Desktop: the game is already running on the data folder {Data}", result.Errors.Trim());
        Assert.Equal(before, Directory.GetFiles(Data).Where(f => !f.EndsWith(DataFolderLock.FileName)).ToDictionary(f => f, File.ReadAllText));
        Assert.Equal(times, Directory.GetFiles(Data).ToDictionary(f => f, File.GetLastWriteTimeUtc));
    }

    private string[] ArgumentsFor(string fault)
    {
        var script = Path.Combine(_folder, "play.autoplay");
        // Starts from a valid script, so that a content fault is the only thing wrong; the switch
        // below then spoils the script or the data path for the other faults.
        File.WriteAllText(script, "wait 1\nquit\n");
        string content = Content(fault);
        string[] common = ["--content-dir", content];
        switch (fault)
        {
            case "autoplay line":
                File.WriteAllText(script, "wait 1\nwiat 2\nquit\n");
                break;
            case "autoplay not text":
                File.WriteAllBytes(script, [0x89, 0x50, 0x4E, 0x47, 0xFF, 0xFE, 0x00, 0xC3]);
                break;
            case "autoplay folder":
                script = _folder;
                break;
            case "autoplay missing":
                script = Path.Combine(_folder, "none.autoplay");
                break;
            case "data folder is a file":
                File.WriteAllText(Data, "");
                break;
        }
        return [.. common, "--data-dir", Data, "--autoplay", script];
    }

    // A content folder of links to the real assets, damaged as the fault asks.
    private string Content(string fault)
    {
        var content = Path.Combine(_folder, "content");
        // Returns the path without creating it, while the empty case below creates the folder and
        // stops there.
        if (fault == "content missing") return content;
        Directory.CreateDirectory(content);
        if (fault == "content empty") return content;
        var assets = Varo.Game.ContentLocator.Find();
        foreach (var folder in new[] { "sprites", "audio" })
            Directory.CreateSymbolicLink(Path.Combine(content, folder), Path.Combine(assets, folder));
        // The fonts are copied, not linked like the other folders, because the faults below
        // overwrite or delete them and a link would pass that on to the real assets.
        var fonts = Directory.CreateDirectory(Path.Combine(content, "fonts")).FullName;
        foreach (var font in new[] { "game.ttf", "game-bold.ttf" }) File.Copy(Path.Combine(assets, "fonts", font), Path.Combine(fonts, font));
        var regular = Path.Combine(fonts, "game.ttf");
        switch (fault)
        {
            // A fixed pattern, the same on every run: the cast keeps the low byte, so i = 7 gives
            // 259, stored as 3.
            case "font damaged": File.WriteAllBytes(regular, [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 37))]); break;
            // Keeps the start of the real font, so it fails later than the garbage above and with
            // another message. The range throws if the font is shorter than 200,000 bytes.
            case "font cut short": File.WriteAllBytes(regular, File.ReadAllBytes(regular)[..200_000]); break;
            case "bold font missing": File.Delete(Path.Combine(fonts, "game-bold.ttf")); break;
        }
        return content;
    }
}
