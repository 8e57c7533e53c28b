using System.Globalization;
using Xunit.Abstractions;

namespace Varo.Game.Tests.Saves;

/// <summary>Real games on the real clock, each in a process of its own, SIGKILLed at random moments and started
/// again on what the kill left (see <see cref="KillLane"/>). Four folders at once keep it within about a minute;
/// VARO_LONG_TESTS=1 runs fifty games a folder.</summary>
public sealed class GameKillTests(ITestOutputHelper output)
{
    private const int Lanes = 4;
    private static readonly int GamesPerLane = LongTests.Enabled ? 50 : 13;

    [Fact]
    public async Task AGameKilledAtAnyMomentStartsAgainAsIfItHadQuitThen()
    {
        var lanes = Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => new KillLane(lane).Run(GamesPerLane)));
        var kills = (await Task.WhenAll(lanes)).SelectMany(k => k).ToList();

        // Every row passed every check of every restart, or the test would have stopped there.
        output.WriteLine("| SIGKILL | times | the file held | play lost, most | build's time left off by |");
        output.WriteLine("|---|---|---|---|---|");
        foreach (var fault in kills.GroupBy(k => k.Fault))
        {
            var off = fault.Where(k => k.BuildOffSeconds != null).Select(k => k.BuildOffSeconds!.Value).ToArray();
            string offBy = off.Length == 0 ? "no build ran" : string.Create(CultureInfo.InvariantCulture, $"{off.Min():0.00} to {off.Max():0.00} s");
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {fault.Key} | {fault.Count()} | {Held(fault)} | {fault.Max(k => k.LostSeconds):0.00} s | {offBy} |"));
        }
        Assert.Equal(Lanes * GamesPerLane, kills.Count);
        Assert.Equal(KillLane.Faults.Length, kills.Select(k => k.Fault).Distinct().Count());
    }

    private static string Held(IEnumerable<Kill> kills) =>
        string.Join(", ", kills.GroupBy(k => k.Held).OrderBy(g => g.Key).Select(g => $"{g.Key} ×{g.Count()}"));
}
