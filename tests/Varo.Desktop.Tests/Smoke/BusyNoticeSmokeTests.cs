using System.Diagnostics;
using System.Runtime.InteropServices;
using Varo.Engine;

namespace Varo.Desktop.Tests.Smoke;

/// <summary>A second game on a data folder another one holds, started by a player on a real display: it does not
/// just vanish with a line on stderr, it shows its notice (游戏已在运行) and waits for an answer, then exits with
/// status 3, the folder untouched.</summary>
public sealed class BusyNoticeSmokeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("varo-busy-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    private const int SigTerm = 15;

    [XvfbFact]
    public void TheNoticeWaitsForTheAnswerThenTheGameExitsWithStatusThree()
    {
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        using var running = DataFolderLock.TryTake(data)!;
        using var display = VirtualDisplay.Start();
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(DesktopProgram.Locate());
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(data);
        start.Environment["DISPLAY"] = display.Name;
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();

        Assert.False(process.WaitForExit(TimeSpan.FromSeconds(4)), "the second game left without its notice");
        Assert.Equal(0, kill(process.Id, SigTerm)); // answered: as 知道了, Enter or Esc would
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(15)), "the notice did not close");

        Assert.Equal(3, process.ExitCode);
        Assert.Equal($"Varo.Desktop: the game is already running on the data folder {data}", errors.Result.Trim());
        Assert.Equal([DataFolderLock.FileName], Directory.GetFiles(data).Select(Path.GetFileName));
    }
}
