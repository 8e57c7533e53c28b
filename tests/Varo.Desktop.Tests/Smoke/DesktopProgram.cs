using System.Diagnostics;
using System.Text;

namespace Varo.Desktop.Tests.Smoke;

/// <summary>Runs the built desktop program as a player would start it, and collects how it ended.</summary>
public static class DesktopProgram
{
    /// <summary><paramref name="Output"/> holds both streams as they came; <paramref name="Errors"/> stderr alone.</summary>
    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>The program beside the tests (copied there by the project reference), else in its own build folder.</summary>
    public static string Locate()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "Varo.Desktop.dll");
        if (File.Exists(Path.ChangeExtension(beside, ".runtimeconfig.json"))) return beside;
        var testBin = new DirectoryInfo(AppContext.BaseDirectory); // tests/Varo.Desktop.Tests/bin/<config>/<tfm>/
        var tfm = testBin.Name;
        var config = testBin.Parent!.Name;
        var repo = testBin.Parent.Parent!.Parent!.Parent!.Parent!.FullName;
        return Path.Combine(repo, "src", "Varo.Desktop", "bin", config, tfm, "Varo.Desktop.dll");
    }

    public static Result Run(IEnumerable<string> arguments, IReadOnlyDictionary<string, string> environment, TimeSpan timeout)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Locate());
        foreach (var a in arguments) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment) start.Environment[name] = value;

        var output = new StringBuilder();
        var errors = new StringBuilder();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) =>
        {
            lock (output)
            {
                output.AppendLine(e.Data);
                if (e.Data != null) errors.AppendLine(e.Data);
            }
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            lock (output) throw new TimeoutException($"the game did not quit within {timeout.TotalSeconds} s:\n{output}");
        }
        process.WaitForExit(); // drains the output readers
        lock (output) return new Result(process.ExitCode, output.ToString(), errors.ToString());
    }
}
