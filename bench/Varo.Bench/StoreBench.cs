/*
 * Times a settings store on disk: reads and writes of an existing key, then saving by Flush and by
 * FlushAndWait. Run fills the store once and hands it to each measurement in turn, so later ones
 * start from the values earlier ones left. Reads use Room5_Level and writes Facility2_Timer, both
 * of which Fill creates, so measuring adds no keys.
 */
using System.Diagnostics;
using Varo.Engine;

namespace Varo.Bench;

/// <summary>What the settings store costs the game thread, and how long the writer takes per save.</summary>
public static class StoreBench
{
    private const int KeyCount = 500;
    private const int Calls = 5_000_000;
    private const int FlushCalls = 300;
    private const int Saves = 50;
    private static readonly TimeSpan SaveTimeout = TimeSpan.FromSeconds(10);

    public static void Run(TextWriter output)
    {
        // A new GUID in the name gives each run its own directory, so no settings from an earlier
        // run are loaded.
        string directory = Path.Combine(Path.GetTempPath(), "varo-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Declared inside the try, so the store is disposed before the finally block deletes
            // its directory.
            using var store = SettingsStore.Open(directory, new Log());
            Fill(store);
            // The save has to be finished before the next line asks for the file's length, which
            // throws if the file does not exist.
            store.FlushAndWait(SaveTimeout);
            long fileBytes = new FileInfo(Path.Combine(directory, "settings.json")).Length;

            output.WriteLine($"settings store: {KeyCount} keys, file {fileBytes / 1024.0:F1} KB");
            MeasureGetInt(store, output);
            MeasureSetFloat(store, output);
            MeasureFlush(store, output);
            MeasureSave(store, output);
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    // A save of the game's rough shape: mostly numbers, some longer strings (task lists, tenant maps).
    private static void Fill(SettingsStore store)
    {
        for (int i = 0; i < KeyCount; i++)
        {
            // Every five indices give two ints, two floats and one string, so 500 keys split into
            // 200, 200 and 100.
            switch (i % 5)
            {
                case 0 or 1: store.SetInt($"Room{i}_Level", i); break;
                case 2 or 3: store.SetFloat($"Facility{i}_Timer", i * 0.37f); break;
                default: store.SetString($"Tenant{i}", string.Concat(Enumerable.Repeat($"租客{i};", 20))); break;
            }
        }
    }

    private static void MeasureGetInt(SettingsStore store, TextWriter output)
    {
        long sum = 0;
        // A tenth of the calls run untimed first as warm-up. Adding to sum, which is printed at
        // the end, keeps the reads from being dropped as unused work.
        for (int i = 0; i < Calls / 10; i++) sum += store.GetInt("Room5_Level");
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < Calls; i++) sum += store.GetInt("Room5_Level");
        watch.Stop();
        output.WriteLine($"  GetInt, existing key:    {Nanoseconds(watch, Calls):F1} ns/call (checksum {sum})");
    }

    private static void MeasureSetFloat(SettingsStore store, TextWriter output)
    {
        for (int i = 0; i < Calls / 10; i++) store.SetFloat("Facility2_Timer", i);
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        // Each i stays below 2^24 and so converts to a float exactly, which makes every call store
        // a value different from the one before.
        for (int i = 0; i < Calls; i++) store.SetFloat("Facility2_Timer", i);
        watch.Stop();
        double bytesPerCall = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)Calls;
        output.WriteLine($"  SetFloat, existing key:  {Nanoseconds(watch, Calls):F1} ns/call, {bytesPerCall:F3} bytes allocated/call");
    }

    // A frame apart, so the writer is busy saving while later flushes arrive. The first call pays for
    // the JIT and is reported on its own.
    private static void MeasureFlush(SettingsStore store, TextWriter output)
    {
        double first = TimedFlush(store, 0);
        var microseconds = new double[FlushCalls];
        for (int i = 0; i < FlushCalls; i++)
        {
            Thread.Sleep(1);
            microseconds[i] = TimedFlush(store, i + 1);
        }
        // Waits for saves still under way, so that they do not run into the timings of
        // MeasureSave.
        store.FlushAndWait(SaveTimeout);
        output.WriteLine($"  Flush() on game thread:  mean {microseconds.Average():F2} µs, max {microseconds.Max():F2} µs over {FlushCalls} calls (first call {first:F1} µs)");
    }

    /// <summary>
    /// The value is set before the clock starts, so the result covers Flush alone, in microseconds.
    /// Callers pass a new value each time (0, then 1 to 300), which gives each flush a change to
    /// save.
    /// </summary>
    private static double TimedFlush(SettingsStore store, float value)
    {
        store.SetFloat("Facility2_Timer", value);
        long start = Stopwatch.GetTimestamp();
        store.Flush();
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds;
    }

    // Includes the hand-over to the writer thread, so it is what a quit waits for.
    private static void MeasureSave(SettingsStore store, TextWriter output)
    {
        var milliseconds = new double[Saves];
        for (int i = 0; i < Saves; i++)
        {
            store.SetFloat("Facility2_Timer", i);
            long start = Stopwatch.GetTimestamp();
            // A save that fails or times out ends the benchmark instead of entering the mean as a
            // sample.
            if (!store.FlushAndWait(SaveTimeout)) throw new IOException("the benchmark store could not be saved");
            milliseconds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        output.WriteLine($"  background save:         mean {milliseconds.Average():F2} ms, max {milliseconds.Max():F2} ms over {Saves} saves (FlushAndWait)");
    }

    /// <summary>
    /// Divides the whole loop's time by the calls, so loop overhead is included: 10 ms over
    /// 5,000,000 calls is 2 ns.
    /// </summary>
    private static double Nanoseconds(Stopwatch watch, int calls) =>
        watch.Elapsed.TotalNanoseconds / calls;
}
