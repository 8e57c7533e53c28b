namespace Varo.Desktop.Hosting;

/// <summary>
/// When the window draws. A frame that would show exactly what is on screen already is not drawn, except now
/// and then in a focused window (another window may have covered it). Unfocused, the window draws only what
/// changed, and at most every few seconds: the game keeps running, but a window in the background costs next to
/// nothing. A window just opened, shown, uncovered or resized draws its next few frames whatever they hold: what it
/// showed is gone (software GL can even have drawn the first of them before the window stood at its size), and a
/// still screen would keep the wrong picture until the next refresh.
///
/// A focused window whose only motion is slow (tenants walking, the car on the street) and that nobody touched for a
/// while runs its frames at half the rate, which looks the same; anything faster, anything that comes or goes
/// (a pop-up, smoke), a window still settling and the first input bring the full rate back at once.
/// </summary>
internal sealed class DrawPacing
{
    public const double RefreshSeconds = 1;
    public const double UnfocusedSeconds = 3;
    public const int FramesToSettle = 3;
    public const double SlowFrameSeconds = 1.0 / 30;

    /// <summary>Full rate for this long after an input, for the answer to it and what it set moving.</summary>
    public const double TouchedSeconds = 1;

    /// <summary>Motion up to this share of the view's height a second counts as slow.</summary>
    public const double SlowMotion = 0.125;

    // A frame comes a little late by the host's timer; this much early still counts as due.
    private const double Tolerance = 0.002;

    private double _lastDraw = double.NegativeInfinity;
    private double _lastFrame = double.NegativeInfinity;
    private double _touched = double.NegativeInfinity;
    private int _unsettled = FramesToSettle;
    private bool _slow;

    /// <summary>The window was shown, uncovered or resized: what it shows is no longer the last frame drawn.</summary>
    public void ScreenLost() => _unsettled = FramesToSettle;

    /// <summary>Whether the frame last allowed is to be drawn whole, not only where it changed: the window is settling,
    /// or it is a focused window's refresh.</summary>
    public bool Whole { get; private set; }

    /// <summary>Input came: full rate from the next frame on.</summary>
    public void Touched(double now)
    {
        _touched = now;
        _slow = false;
    }

    /// <summary>Seconds until the next frame is due; 0 or less when it is. Slow frames come at half the rate.</summary>
    public double UntilDue(double now, bool focused) => focused && _slow ? _lastFrame + SlowFrameSeconds - Tolerance - now : 0;

    /// <summary>Whether a frame could be drawn now at all; when not, the frame need not even be laid out.</summary>
    public bool MayDraw(double now, bool focused) => _unsettled > 0 || focused || now - _lastDraw >= UnfocusedSeconds;

    /// <summary>Whether to draw a frame that <paramref name="changed"/> (or not) from the last one drawn, or must be
    /// drawn anyway (<paramref name="forced"/>: a screenshot is due); a draw is counted from here. What changed moved
    /// at most <paramref name="motion"/> view heights since the last draw (infinite: something came or went).</summary>
    public bool ShouldDraw(double now, bool focused, bool changed, bool forced = false, double motion = double.PositiveInfinity)
    {
        _slow = focused && _unsettled == 0 && now - _touched >= TouchedSeconds && (!changed || motion <= SlowMotion * (now - _lastDraw));
        _lastFrame = now;
        bool refresh = focused && now - _lastDraw >= RefreshSeconds;
        bool draw = forced || _unsettled > 0 || (MayDraw(now, focused) && (changed || refresh));
        if (!draw) return false;
        Whole = _unsettled > 0 || (refresh && !changed);
        _lastDraw = now;
        if (_unsettled > 0) _unsettled--;
        return true;
    }
}
