using Varo.Game;

namespace Varo.Desktop.Autoplay;

/// <summary>
/// Plays a script against the live window, a step at a time inside the normal frame loop: waits count real
/// frame time, an advance runs that much game time at once (into the night, past a build) with the clock moving
/// on frame by frame, a sleep moves the clock on without frames as a computer asleep does, a screenshot is
/// taken by the host after the frame is drawn, and quit closes the window.
/// </summary>
internal sealed class AutoplayRunner
{
    private const float AdvanceFrame = 1 / 20f;

    private readonly AutoplayScript _script;
    private readonly string _folder;
    private readonly GameSession _session;
    private readonly AutoplayClock _clock;
    private int _next;
    private float _waitLeft;

    public AutoplayRunner(AutoplayScript script, string folder, GameSession session, AutoplayClock clock)
    {
        _script = script;
        _folder = folder;
        _session = session;
        _clock = clock;
    }

    /// <summary>Where the host must save the frame it draws next; null when no screenshot is due.</summary>
    public string? PendingScreenshot { get; private set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Runs the steps that are due before a frame of <paramref name="frameSeconds"/>.</summary>
    public void BeforeFrame(float frameSeconds)
    {
        if (_waitLeft > 0)
        {
            _waitLeft -= frameSeconds;
            if (_waitLeft > 0) return;
        }
        while (_next < _script.Steps.Count && PendingScreenshot == null && !QuitRequested)
        {
            var step = _script.Steps[_next++];
            Run(step);
            if (step.Command == AutoplayCommand.Wait && _waitLeft > 0) return;
        }
    }

    /// <summary>The host saved (or failed to save) the pending screenshot.</summary>
    public void ScreenshotDone(string? problem)
    {
        var shot = PendingScreenshot;
        PendingScreenshot = null;
        if (problem == null) _session.Log.Info($"autoplay: screenshot {shot}: ok");
        else _session.Log.Warn($"autoplay: screenshot {shot}: failed ({problem})");
    }

    private void Run(AutoplayStep step)
    {
        var log = _session.Log;
        switch (step.Command)
        {
            case AutoplayCommand.Wait:
                _waitLeft = step.Seconds;
                log.Info($"autoplay: {step.Text}: ok");
                break;
            case AutoplayCommand.Advance:
                for (int frames = (int)MathF.Round(step.Seconds / AdvanceFrame); frames > 0; frames--)
                {
                    _clock.MoveOn(AdvanceFrame);
                    _session.Tick(AdvanceFrame);
                }
                log.Info($"autoplay: {step.Text}: ok");
                break;
            case AutoplayCommand.Sleep:
                _clock.MoveOn(step.Seconds);
                _session.SkipTime(step.Seconds);
                log.Info($"autoplay: {step.Text}: ok");
                break;
            case AutoplayCommand.Click:
                if (_session.Click(step.Path)) log.Info($"autoplay: {step.Text}: ok");
                else log.Warn($"autoplay: {step.Text}: failed (nothing clickable there)");
                break;
            case AutoplayCommand.Tap:
                bool onUi = _session.TapWorld(step.X, step.Y);
                log.Info($"autoplay: {step.Text}: ok ({(onUi ? "on the UI" : "on the world")})");
                break;
            case AutoplayCommand.Key:
                _session.PressKey(step.Key);
                log.Info($"autoplay: {step.Text}: ok");
                break;
            case AutoplayCommand.Screenshot:
                PendingScreenshot = Path.Combine(_folder, step.Path);
                break;
            case AutoplayCommand.Quit:
                QuitRequested = true;
                log.Info($"autoplay: {step.Text}: ok");
                break;
        }
    }
}
