using Varo.Bench;
using Varo.Engine;

// Prints the figures quoted in the notes. Run in Release: dotnet run -c Release --project bench/Varo.Bench
var only = args.Length > 0 ? args[0] : "all";
if (only is "full-block-save" or "new-game-save")
{
    // bench/window-cost.sh shows these saves in the window: full-block-save DIR, new-game-save DIR
    if (args.Length < 2) { Console.Error.WriteLine($"usage: {only} DIR"); return 2; }
    using var store = SettingsStore.Open(args[1], new Log());
    SessionBench.PastConsent(store);
    if (only == "full-block-save") SessionBench.FullBlock(store);
    return 0;
}
var output = Console.Out;
output.WriteLine($"Varo benchmarks — {Environment.ProcessorCount} cores, .NET {Environment.Version}");
if (only is "all" or "engine") EngineBench.Run(output);
if (only is "all" or "tweens") TweenBench.Run(output);
if (only is "all" or "store") StoreBench.Run(output);
if (only is "all" or "session") SessionBench.Run(output);
return 0;
