using Varo.Desktop.Hosting;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Game;

namespace Varo.Desktop.Rendering;

/// <summary>
/// The window's frame from the game view's size to its pixels. Whether a frame is drawn, and how much of it, is
/// decided here, with the parts it owns (<see cref="DrawPacing"/>, <see cref="DrawnCommands"/>, <see cref="ChangedRegions"/>,
/// <see cref="KeptBackBuffer"/>, <see cref="StillLayer"/>); the host calls the three steps, and <see cref="IFramePainter"/>
/// only lays out and draws what it is told.
///
/// LayOut, first in the update (before input, which maps the pointer through <see cref="View"/>):
///   1. the game view is fitted to the back buffer at the game's shape; a new size resizes the game.
/// Decide, last in the update; false and the host skips its draw:
///   2. a window shown, uncovered or resized (<see cref="ScreenLost"/>) draws its next few frames whole;
///   3. when the pacing rules a draw out (unfocused and drawn lately) nothing more happens, not even the draw list;
///   4. the view is laid out again, since the update may have resized the window (F11), and the draw list filled;
///   5. it is drawn when it differs from the list on screen, or the pacing wants a draw anyway (settling, a focused
///      window's refresh), or a screenshot is due; how fast what changed moves sets when the next frame is due
///      (<see cref="UntilDue"/>: slow motion at half the rate until the next input, <see cref="Touched"/>).
/// Draw, in the host's draw, only after a yes:
///   6. the back buffer is read where the last frame changed, to see whether it still holds that frame;
///   7. the list is laid out as quads from the last opaque quad over the whole view on (nothing under it shows);
///   8. where the back buffer keeps its pixels, only the regions where those quads differ from the last frame's are
///      drawn over it, or the whole frame straight when they cover half the view or more or the pacing wants it whole;
///   9. otherwise the leading commands that came out the same two frames running are drawn once into the still layer
///      and copied in from then on, until one of them changes; the bars, the layer and the rest go on screen;
///  10. the back buffer is read again before the frame is presented, and the list and its quads are remembered as
///      what the screen shows.
///
/// With the draw cache off every frame is drawn whole: steps 2, 3, 5 to 9 never hold a frame back or leave a
/// command out, which tells a stale-screen fault in them from one in the game.
/// </summary>
internal sealed class FramePresenter : IDisposable
{
    private readonly IFramePainter _painter;
    private readonly ScreenShape _shape;
    private readonly Action<int, int> _resize;
    private readonly Action<DrawList> _fill;
    private readonly bool _cached;
    private readonly DrawList _list = new();
    private readonly DrawPacing _pacing = new();
    private readonly DrawnCommands _onScreen = new();
    private readonly StillLayer _still = new();
    private readonly ChangedRegions _changes = new();
    private readonly KeptBackBuffer _kept = new();
    private FrameQuads _frame = new(), _shown = new();
    private readonly Log _log;
    private bool _hasShown;
    private bool _whole;
    private bool _toldKept, _toldRefused;

    /// <param name="started">The view the game was started with.</param>
    /// <param name="resize">Gives the game its view's new size.</param>
    /// <param name="fill">Fills the draw list from the game.</param>
    /// <param name="drawCache">False draws every frame whole.</param>
    public FramePresenter(IFramePainter painter, ScreenShape shape, Letterbox started, Action<int, int> resize, Action<DrawList> fill, Log log,
        bool drawCache = true)
    {
        _log = log;
        _painter = painter;
        _shape = shape;
        View = started;
        _resize = resize;
        _fill = fill;
        _cached = drawCache;
    }

    /// <summary>The game view within the window, as last laid out.</summary>
    public Letterbox View { get; private set; }

    public int DrawCalls => _painter.DrawCalls;
    public double FillScreens => _painter.FillScreens;

    /// <summary>Step 1: fits the game view to the back buffer.</summary>
    public void LayOut()
    {
        var (width, height) = _painter.BackBuffer;
        var view = Letterbox.Fit(width, height, _shape);
        if (view.Width != View.Width || view.Height != View.Height) _resize(view.Width, view.Height);
        View = view;
    }

    /// <summary>The window lost what it showed (shown, uncovered, resized).</summary>
    public void ScreenLost()
    {
        _pacing.ScreenLost();
        _kept.Lost();
    }

    /// <summary>Input came: frames at the full rate from the next one on.</summary>
    public void Touched(double now) => _pacing.Touched(now);

    /// <summary>Seconds until the next frame is due (slow motion runs at half the rate); 0 or less when it is due.
    /// With the draw cache off every frame is.</summary>
    public double UntilDue(double now, bool focused) => _cached ? _pacing.UntilDue(now, focused) : 0;

    /// <summary>Whether frames are drawn only where they change, the back buffer having been seen to keep its pixels.</summary>
    public bool DrawsChangesOnly => _cached && _kept.Kept;

    /// <summary>Steps 2 to 5: whether this frame is drawn; <paramref name="forced"/> when a screenshot is due.</summary>
    public bool Decide(double now, bool focused, bool forced)
    {
        if (_cached && !forced && !_pacing.MayDraw(now, focused)) return false;
        LayOut();
        _fill(_list);
        if (!_cached) return true;
        bool changed = !_onScreen.Unchanged(_list);
        double motion = changed ? _onScreen.Motion(_list) / View.Height : 0;
        bool draw = _pacing.ShouldDraw(now, focused, changed, forced, motion);
        _whole = _pacing.Whole;
        return draw;
    }

    /// <summary>Steps 6 to 10: draws the frame <see cref="Decide"/> filled.</summary>
    public void Draw()
    {
        _painter.BeginFrame();
        if (!_cached)
        {
            _painter.LayOut(_list, View, -1, _frame);
            _painter.PaintScreen(_frame, overLayer: false, 0);
            return;
        }
        if (_hasShown && _shown.View != View) _kept.Lost();
        _kept.FrameStarts(_painter);
        TellHowFramesAreDrawn();
        int cover = LastCover(_list.Items);
        _painter.LayOut(_list, View, cover, _frame);
        bool compared = _hasShown && _shown.View == View && !_kept.Refused;
        if (compared) _changes.Find(_shown, _frame);
        if (_kept.Kept)
        {
            // Over a kept back buffer everything is drawn straight, the still layer never: a picture copied in from it
            // can come out a shade off what drawing straight gives, and the shade would stay outside the regions.
            if (compared && !_whole && _changes.Area * 2 < (long)View.Width * View.Height) _painter.PaintRegions(_frame, _changes.Regions);
            else _painter.PaintScreen(_frame, overLayer: false, 0);
            _still.Drop();
        }
        else PaintWhole(cover);
        _kept.FramePainted(_painter, View, compared ? RowThroughChanges() : -1);
        _onScreen.Remember(_list);
        (_shown, _frame) = (_frame, _shown);
        _hasShown = true;
    }

    private void TellHowFramesAreDrawn()
    {
        if (_kept.Refused && !_toldRefused)
        {
            _toldRefused = true;
            _log.Info("window: the back buffer came back other than presented; frames are drawn whole");
        }
        else if (_kept.Kept && !_toldKept)
        {
            _toldKept = true;
            _log.Info("window: the back buffer keeps what was presented; frames are drawn only where they change");
        }
    }

    private void PaintWhole(int cover)
    {
        int kept = _still.Plan(View, Math.Max(cover, 0), _onScreen.SamePrefix(_list));
        if (kept > 0) _painter.PaintLayer(_frame, 0, _frame.QuadOfCommand(kept));
        if (_still.Count > 0) _painter.PaintScreen(_frame, overLayer: true, _frame.QuadOfCommand(_still.Count));
        else _painter.PaintScreen(_frame, overLayer: false, 0);
    }

    // The middle row of the largest region that changed; -1 when nothing did.
    private int RowThroughChanges()
    {
        int row = -1;
        long largest = 0;
        foreach (var r in _changes.Regions)
        {
            long area = (long)r.Width * r.Height;
            if (area <= largest) continue;
            largest = area;
            row = r.Y + r.Height / 2;
        }
        return row;
    }

    /// <summary>The last quad that hides the whole view under opaque pixels; -1 when there is none.</summary>
    private int LastCover(ReadOnlySpan<DrawCommand> items)
    {
        for (int i = items.Length - 1; i >= 0; i--)
        {
            ref readonly var c = ref items[i];
            if (c.Kind != DrawKind.Quad || c.HasClip || c.Color.A < 1 || c.Repeat || !ClampedQuad.InRange(c)) continue;
            if (OpaqueCover.Covers(c, View.Width, View.Height) && _painter.IsOpaque(c.Texture)) return i;
        }
        return -1;
    }

    public void Dispose() => _painter.Dispose();
}
