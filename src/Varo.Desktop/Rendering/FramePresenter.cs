using Varo.Desktop.Hosting;
using Varo.Engine.Rendering;
using Varo.Game;

namespace Varo.Desktop.Rendering;

/// <summary>
/// The window's frame from the game view's size to its pixels. Whether a frame is drawn, and how much of it, is
/// decided here, with the parts it owns (<see cref="DrawPacing"/>, <see cref="DrawnCommands"/>, <see cref="StillLayer"/>);
/// the host calls the three steps, and <see cref="IFramePainter"/> only draws what it is told.
///
/// LayOut, first in the update (before input, which maps the pointer through <see cref="View"/>):
///   1. the game view is fitted to the back buffer at the game's shape; a new size resizes the game.
/// Decide, last in the update; false and the host skips its draw:
///   2. a window shown, uncovered or resized (<see cref="ScreenLost"/>) draws its next few frames whatever they hold;
///   3. when the pacing rules a draw out (unfocused and drawn lately) nothing more happens, not even the draw list;
///   4. the view is laid out again, since the update may have resized the window (F11), and the draw list filled;
///   5. it is drawn when it differs from the list on screen, or the pacing wants a draw anyway (settling, a focused
///      window's refresh), or a screenshot is due.
/// Draw, in the host's draw, only after a yes:
///   6. nothing under the last opaque quad over the whole view is drawn, nor the background under it;
///   7. the leading commands that came out the same two frames running are drawn once into the still layer and
///      copied in from then on, until one of them changes;
///   8. the bars, the layer and the rest go on screen, and the list is remembered as what the screen shows.
///
/// With the draw cache off every frame is drawn whole: steps 2, 3 and 5 to 7 never hold a frame back or leave a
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

    /// <param name="started">The view the game was started with.</param>
    /// <param name="resize">Gives the game its view's new size.</param>
    /// <param name="fill">Fills the draw list from the game.</param>
    /// <param name="drawCache">False draws every frame whole.</param>
    public FramePresenter(IFramePainter painter, ScreenShape shape, Letterbox started, Action<int, int> resize, Action<DrawList> fill,
        bool drawCache = true)
    {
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
    public void ScreenLost() => _pacing.ScreenLost();

    /// <summary>Steps 2 to 5: whether this frame is drawn; <paramref name="forced"/> when a screenshot is due.</summary>
    public bool Decide(double now, bool focused, bool forced)
    {
        if (_cached && !forced && !_pacing.MayDraw(now, focused)) return false;
        LayOut();
        _fill(_list);
        return !_cached || _pacing.ShouldDraw(now, focused, changed: !_onScreen.Unchanged(_list), forced);
    }

    /// <summary>Steps 6 to 8: draws the frame <see cref="Decide"/> filled.</summary>
    public void Draw()
    {
        _painter.BeginFrame();
        int end = _list.Items.Length;
        if (!_cached)
        {
            _painter.PaintScreen(_list, View, overLayer: false, -1, end);
            return;
        }
        int cover = LastCover(_list.Items);
        int kept = _still.Plan(View, Math.Max(cover, 0), _onScreen.SamePrefix(_list));
        if (kept > 0) _painter.PaintLayer(_list, View, cover, kept);
        if (_still.Count > 0) _painter.PaintScreen(_list, View, overLayer: true, _still.Count, end);
        else _painter.PaintScreen(_list, View, overLayer: false, cover, end);
        _onScreen.Remember(_list);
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
