/*
 * Runs a writer in a separate process, kills it after a random delay and reopens the folder it was
 * writing to, again and again on the same directory. Each reopened store must have set no file
 * aside, and its keys must fit the order in which the writer sets them. CheckSnapshot walks those
 * keys and GenerationOf turns each stored value back into the generation that wrote it. The
 * closing checks make sure that the kills hit real writes.
 */
using System.Diagnostics;
using Varo.StoreWriter;
using Xunit.Abstractions;

namespace Varo.Engine.Tests.Persistence;

public sealed class SettingsStoreKillTests(ITestOutputHelper output) : IDisposable
{
    private const int Kills = 24;
    private readonly TempDirectory _directory = new();

    public void Dispose() => _directory.Dispose();

    [Fact]
    public void AStoreKilledMidWriteAlwaysReopensWithACompleteSnapshot()
    {
        var random = new Random();
        int killsDuringAWrite = 0;
        int highestGeneration = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            int delayMs = random.Next(0, 150);
            RunWriterAndKill(delayMs);
            // This look has to come before Open, which removes a leftover temp file.
            if (File.Exists(_directory.File("settings.json.tmp"))) killsDuringAWrite++;

            var log = new Log();
            using var store = SettingsStore.Open(_directory.Path, log);

            Assert.True(store.SetAsideFiles.Count == 0, $"kill {kill} after {delayMs} ms left a broken file: {string.Join("\n", log.Lines)}");
            highestGeneration = Math.Max(highestGeneration, CheckSnapshot(store, $"kill {kill} after {delayMs} ms"));
        }

        output.WriteLine($"{Kills} kills, {killsDuringAWrite} during a write, generation {highestGeneration} reached");
        // Kills that never hit a write would prove nothing.
        Assert.True(killsDuringAWrite > 0);
        // With 24 kills, generation 25 or later must have been seen, so a writer that hardly got
        // going fails the test.
        Assert.True(highestGeneration > Kills);
    }

    private void RunWriterAndKill(int delayMs)
    {
        string writer = Path.Combine(AppContext.BaseDirectory, "Varo.StoreWriter.dll");
        // The dotnet command line sets DOTNET_HOST_PATH to the host in use; without it, the dotnet
        // on the path is started.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { writer, _directory.Path },
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(start)!;
        try
        {
            // Waiting for the writer's first line keeps its start-up time out of the delay. A
            // writer that exits early gives null, and a silent one times out after ten seconds.
            string? line = process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(10)).Result;
            Assert.Equal("ready", line);
            Thread.Sleep(delayMs);
        }
        finally
        {
            // Runs on failure too, so no writer outlives the test; waiting for the exit ensures it
            // is gone before the folder is reopened.
            process.Kill();
            process.WaitForExit();
        }
    }

    // The writer sets keys in a fixed order, so any instant's state reads as newer generations first, never
    // an older value before a newer one; every value must also be whole. Returns the newest generation.
    private static int CheckSnapshot(SettingsStore store, string context)
    {
        // The first key may hold any generation. After it, 7, 7, 6 passes, while 7, 6, 7 fails at
        // the third key.
        int previous = int.MaxValue;
        int newest = 0;
        foreach (var (key, kind) in WriterPattern.Keys())
        {
            int generation = GenerationOf(store, key, kind);
            Assert.True(generation >= 0, $"{context}: {key} holds a value the writer never wrote");
            Assert.True(generation <= previous, $"{context}: {key} is generation {generation}, newer than the key before it ({previous})");
            previous = generation;
            newest = Math.Max(newest, generation);
        }
        return newest;
    }

    // 0 for a key not written yet, -1 for a value no generation could have written.
    private static int GenerationOf(SettingsStore store, string key, WriterPattern.Kind kind)
    {
        if (!store.HasKey(key)) return 0;
        switch (kind)
        {
            case WriterPattern.Kind.Int:
                return store.GetInt(key, -1);
            case WriterPattern.Kind.Float:
                int fromFloat = (int)store.GetFloat(key, -1f);
                // The cast drops any fraction, so the generation is turned back into a float and
                // must match the stored value exactly.
                return WriterPattern.FloatOf(fromFloat) == store.GetFloat(key) ? fromFloat : -1;
            default:
                string text = store.GetString(key);
                int fromText = WriterPattern.GenerationOfText(text);
                return fromText > 0 && text == WriterPattern.TextOf(fromText, key) ? fromText : -1;
        }
    }
}
