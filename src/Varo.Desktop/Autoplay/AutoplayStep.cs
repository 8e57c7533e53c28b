using Varo.Engine.Input;

namespace Varo.Desktop.Autoplay;

internal enum AutoplayCommand { Wait, Advance, Sleep, Click, Tap, Key, Screenshot, Quit }

/// <summary>One line of an autoplay script. <see cref="Text"/> is the line as written, for the log.</summary>
internal sealed record AutoplayStep(AutoplayCommand Command, string Text)
{
    /// <summary>An hour of game time: as far as one advance goes.</summary>
    public const float LongestAdvance = 3600;

    /// <summary>A month: as long as one sleep goes.</summary>
    public const float LongestSleep = 30 * 86400;

    public float Seconds { get; init; }
    public string Path { get; init; } = "";
    public float X { get; init; }
    public float Y { get; init; }
    public Key Key { get; init; }
}
