/*
 * Turns the text of a script into the ordered list of steps that AutoplayRunner plays. Load reads
 * and decodes the file and hands its lines to Parse, which asks ParseLine for either a step or the
 * reason there is none. Parse goes on past a bad line, so one run names them all. Only Load
 * refuses a script with problems or without steps; a direct caller of Parse has to look at
 * Problems itself.
 */
using System.Globalization;
using System.Text;
using Varo.Engine.Input;

namespace Varo.Desktop.Autoplay;

/// <summary>
/// An autoplay script: one command a line (wait SECONDS, advance SECONDS, sleep SECONDS, click PATH, tap X Y, key NAME,
/// screenshot FILE.png, quit); blank lines and lines starting with # are skipped. A line that does not read is a
/// problem, reported with its number: the program refuses the script rather than playing part of it.
/// </summary>
internal sealed class AutoplayScript
{
    private AutoplayScript(IReadOnlyList<AutoplayStep> steps, IReadOnlyList<string> problems)
    {
        Steps = steps;
        Problems = problems;
    }

    public IReadOnlyList<AutoplayStep> Steps { get; }
    public IReadOnlyList<string> Problems { get; }

    /// <summary>
    /// Throws on invalid bytes, where Encoding.UTF8 would put in replacement characters; Load's
    /// "not UTF-8 text" answer depends on that exception.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The script in <paramref name="path"/>, or null with why it cannot be played: unreadable, not text,
    /// without a single step, or with lines that do not read (each named).</summary>
    public static AutoplayScript? Load(string path, out string? problem)
    {
        string text;
        try
        {
            text = StrictUtf8.GetString(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"autoplay script '{path}' cannot be read: {e.Message}";
            return null;
        }
        catch (DecoderFallbackException)
        {
            problem = $"autoplay script '{path}' is not UTF-8 text";
            return null;
        }
        // GetString keeps a leading byte order mark, which would stick to the first command and
        // make it unknown. Splitting on '\n' leaves the '\r' of Windows line ends for Parse to
        // trim.
        var script = Parse(text.TrimStart('\uFEFF').Split('\n'));
        problem = script.Problems.Count > 0 ? $"autoplay script '{path}': {string.Join("; ", script.Problems)}"
            : script.Steps.Count == 0 ? $"autoplay script '{path}' holds no steps"
            : null;
        return problem == null ? script : null;
    }

    public static AutoplayScript Parse(IEnumerable<string> lines)
    {
        var steps = new List<AutoplayStep>();
        var problems = new List<string>();
        int number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var step = ParseLine(line, out var problem);
            if (step != null) steps.Add(step);
            else problems.Add($"line {number} '{line}': {problem}");
        }
        return new AutoplayScript(steps, problems);
    }

    private static AutoplayStep? ParseLine(string line, out string? problem)
    {
        problem = null;
        // Only the first space or tab separates, so a click path or file name may hold spaces
        // itself.
        int gap = line.IndexOfAny([' ', '\t']);
        string command = gap < 0 ? line : line[..gap];
        string rest = gap < 0 ? "" : line[(gap + 1)..].Trim();
        // A known command whose guard fails falls through to the "bad argument" case, which must
        // therefore stay below the others. "advance 3600" is a step, while "advance 0" and
        // "advance 3601" end there.
        switch (command.ToLowerInvariant())
        {
            case "wait" when TryNumber(rest, out var seconds) && seconds >= 0:
                return new AutoplayStep(AutoplayCommand.Wait, line) { Seconds = seconds };
            case "advance" when TryNumber(rest, out var ahead) && ahead > 0 && ahead <= AutoplayStep.LongestAdvance:
                return new AutoplayStep(AutoplayCommand.Advance, line) { Seconds = ahead };
            case "sleep" when TryNumber(rest, out var asleep) && asleep > 0 && asleep <= AutoplayStep.LongestSleep:
                return new AutoplayStep(AutoplayCommand.Sleep, line) { Seconds = asleep };
            case "click" when rest.Length > 0:
                return new AutoplayStep(AutoplayCommand.Click, line) { Path = rest };
            case "tap" when TryPoint(rest, out var x, out var y):
                return new AutoplayStep(AutoplayCommand.Tap, line) { X = x, Y = y };
            // Enum.TryParse also takes bare numbers, so "key 5" would pass as whichever key has
            // that value; the int.TryParse check turns it down.
            case "key" when Enum.TryParse<Key>(rest, ignoreCase: true, out var key) && key != Key.None && !int.TryParse(rest, out _):
                return new AutoplayStep(AutoplayCommand.Key, line) { Key = key };
            case "screenshot" when rest.EndsWith(".png", StringComparison.OrdinalIgnoreCase):
                return new AutoplayStep(AutoplayCommand.Screenshot, line) { Path = rest };
            case "quit" when rest.Length == 0:
                return new AutoplayStep(AutoplayCommand.Quit, line);
            case "wait" or "advance" or "sleep" or "click" or "tap" or "key" or "screenshot" or "quit":
                problem = $"bad argument for {command.ToLowerInvariant()}";
                return null;
            default:
                problem = $"unknown command '{command}'";
                return null;
        }
    }

    /// <summary>
    /// The invariant culture reads "0.5" alike on every machine. "NaN" and "Infinity" parse as
    /// floats, and without the finite check "wait Infinity" would pass its guard and never end.
    /// </summary>
    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static bool TryPoint(string text, out float x, out float y)
    {
        var parts = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        // Both need a value up front, because the && chain may stop before either TryNumber has
        // set its own.
        x = y = 0;
        return parts.Length == 2 && TryNumber(parts[0], out x) && TryNumber(parts[1], out y);
    }
}
