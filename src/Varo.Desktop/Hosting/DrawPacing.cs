namespace Varo.Desktop.Hosting;

/// <summary>
/// When the window draws. A frame that would show exactly what is on screen already is not drawn, except now
/// and then in a focused window (another window may have covered it). Unfocused, the window draws only what
/// changed, and at most every few seconds: the game keeps running, but a window in the background costs next to
/// nothing. A window just opened, shown, uncovered or resized draws its next few frames whatever they hold: what it
/// showed is gone (software GL can even have drawn the first of them before the window stood at its size), and a
/// still screen would keep the wrong picture until the next refresh.
/// </summary>
internal sealed class DrawPacing
{
    public const double RefreshSeconds = 1;
    public const double UnfocusedSeconds = 3;
    public const int FramesToSettle = 3;

    private double _lastDraw = double.NegativeInfinity;
    private int _unsettled = FramesToSettle;

    /// <summary>The window was shown, uncovered or resized: what it shows is no longer the last frame drawn.</summary>
    public void ScreenLost() => _unsettled = FramesToSettle;

    /// <summary>Whether the frame last allowed is to be drawn whole, not only where it changed: the window is settling,
    /// or it is a focused window's refresh.</summary>
    public bool Whole { get; private set; }

    /// <summary>Whether a frame could be drawn now at all; when not, the frame need not even be laid out.</summary>
    public bool MayDraw(double now, bool focused) => _unsettled > 0 || focused || now - _lastDraw >= UnfocusedSeconds;

    /// <summary>Whether to draw a frame that <paramref name="changed"/> (or not) from the last one drawn, or must be
    /// drawn anyway (<paramref name="forced"/>: a screenshot is due); a draw is counted from here.</summary>
    public bool ShouldDraw(double now, bool focused, bool changed, bool forced = false)
    {
        bool refresh = focused && now - _lastDraw >= RefreshSeconds;
        bool draw = forced || _unsettled > 0 || (MayDraw(now, focused) && (changed || refresh));
        if (!draw) return false;
        Whole = _unsettled > 0 || (refresh && !changed);
        _lastDraw = now;
        if (_unsettled > 0) _unsettled--;
        return true;
    }
}
