namespace Varo.Desktop.Hosting;

/// <summary>Turns the real time since the last frame into the frame the game gets. A long gap (the machine
/// slept, the window was dragged) becomes one short frame plus time the game settles on its own, so timers
/// never see one giant step.</summary>
internal static class FrameStep
{
    public const double LongGapSeconds = 3;
    public const float CappedFrameSeconds = 0.1f;

    public static float Split(double elapsedSeconds, out double skippedSeconds)
    {
        if (elapsedSeconds > LongGapSeconds)
        {
            skippedSeconds = elapsedSeconds - CappedFrameSeconds;
            return CappedFrameSeconds;
        }
        skippedSeconds = 0;
        return (float)Math.Max(0, elapsedSeconds);
    }
}
