namespace Varo.Desktop.Hosting;

/// <summary>
/// F11 pressed faster than a display can switch: every press flips the state wanted, and the window follows it at
/// most every <see cref="Interval"/> seconds. A hundred presses in a burst used to be a hundred switches, each of
/// which stalls the window, and the clicks in between were lost; now they are a few, and the window ends in the
/// state the presses add up to.
/// </summary>
internal sealed class FullScreenSwitch
{
    public const double Interval = 0.3;

    private bool _wanted;
    private double _lastSwitch = double.NegativeInfinity;

    public FullScreenSwitch(bool fullScreen) => _wanted = fullScreen;

    public bool Wanted => _wanted;

    public void Press(int times)
    {
        if (times % 2 == 1) _wanted = !_wanted;
    }

    /// <summary>Whether to switch now, the window being <paramref name="fullScreen"/> at <paramref name="now"/>
    /// seconds; a switch is counted as made when this says so.</summary>
    public bool Due(bool fullScreen, double now)
    {
        if (_wanted == fullScreen || now - _lastSwitch < Interval) return false;
        _lastSwitch = now;
        return true;
    }
}
