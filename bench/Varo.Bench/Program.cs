using Varo.Bench;

// Prints the figures quoted in the notes. Run in Release: dotnet run -c Release --project bench/Varo.Bench
var output = Console.Out;
output.WriteLine($"Varo benchmarks — {Environment.ProcessorCount} cores, .NET {Environment.Version}");
var only = args.Length > 0 ? args[0] : "all";
if (only is "all" or "engine") EngineBench.Run(output);
if (only is "all" or "tweens") TweenBench.Run(output);
if (only is "all" or "store") StoreBench.Run(output);
if (only is "all" or "session") SessionBench.Run(output);
