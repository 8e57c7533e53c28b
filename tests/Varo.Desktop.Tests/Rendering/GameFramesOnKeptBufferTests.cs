/*
 * Plays a scripted session of the real game through a frame presenter whose painter keeps its back
 * buffer between frames, and checks each drawn frame pixel by pixel. The test acts on the session
 * by clicks, key presses and pointer drags, then lets frames run; all of them pass through one
 * step that lays out, ticks the game, asks the presenter whether to draw, draws, presents and
 * compares. The comparison draws the last laid-out list whole and sets it against what the painter
 * shows, so a region the presenter failed to redraw appears as a differing pixel. Counts of drawn
 * and region-drawn frames accumulate for a final check.
 */
using System.Numerics;
using Varo.Desktop.Hosting;
using Varo.Desktop.Rendering;
using Varo.Engine;
using Varo.Engine.Input;
using Varo.Game;

namespace Varo.Desktop.Tests.Rendering;

/// <summary>The game's own frames through the presenter over a back buffer that keeps its pixels: panels sliding in
/// and out, the camera dragged, night falling. Each frame on screen must be what drawing it whole gives.</summary>
[Collection(InProcessGame.Name)]
public sealed class GameFramesOnKeptBufferTests : IDisposable
{
    // Small, so that every frame can be compared pixel by pixel; the game lays itself out for any size.
    private const int Width = 270, Height = 480;
    private const float FrameSeconds = 1 / 60f;

    private readonly string _folder = Directory.CreateTempSubdirectory("varo-kept-").FullName;
    private readonly GameSession _session;
    /// <summary>
    /// The back buffer has the size the session and the letterbox are given; 270 × 480 is 9:16, so
    /// the view fills it without bars.
    /// </summary>
    private readonly RasterPainter _painter = new() { Keeps = true, BackBuffer = (Width, Height) };
    private readonly FramePresenter _presenter;
    private double _now = 10;
    private int _regionFrames, _drawn;

    public GameFramesOnKeptBufferTests()
    {
        _session = InProcessGame.Start(_folder, Width, Height);
        _presenter = new FramePresenter(_painter, ScreenShape.Portrait, Letterbox.Fit(Width, Height, ScreenShape.Portrait),
            _session.Resize, _session.Render, new Log());
    }

    [Fact]
    public void PanelsOpeningClosingAndSlidingTheDraggedCameraAndTheNightLeaveNoStalePixel()
    {
        Frames("the block at rest", 1);
        (string What, Action Act, float Seconds)[] steps =
        [
            ("the facility list slides in", () => Click("MainPanel/BottomBar/FacilityBtn"), 1.3f),
            ("and out", () => _session.PressKey(Key.Escape), 1),
            ("the statistics open", () => Click("MainPanel/BottomBar/StatisticsBtn"), 1.3f),
            ("and close", () => _session.PressKey(Key.Escape), 1),
            ("the settings open", () => Click("MainPanel/BottomBar/SettingBtn"), 0.7f),
            ("and close", () => _session.PressKey(Key.Escape), 1),
            ("a locked flat is tapped", () => Click("Room303/RoomBtn"), 1.3f),
            ("and left", () => _session.PressKey(Key.Escape), 1),
        ];
        foreach (var (what, act, seconds) in steps)
        {
            act();
            Frames(what, seconds);
        }

        Drag("the camera dragged up", new Vector2(135, 300), new Vector2(135, 200));
        Frames("the camera gliding on", 1);
        Drag("and down", new Vector2(135, 200), new Vector2(135, 330));
        Frames("the camera settling", 1);

        // These ticks bypass the presenter and leave its clock alone, so the next presented frame
        // has to cope with everything that changed meanwhile at once.
        _session.Run(361, 1 / 20f); // past the first day and into the dusk
        Frames("night falls", 3);
        Click("MainPanel/BottomBar/FacilityBtn");
        Frames("the facility list by night", 1.3f);
        _session.PressKey(Key.Escape);
        Frames("closed by night", 1);

        // The path under test ran: most frames were drawn only where they changed.
        Assert.True(_regionFrames * 2 > _drawn, $"{_regionFrames} of {_drawn} frames drawn as regions");
    }

    private void Click(string path) => Assert.True(_session.Click(path), $"{path} could not be clicked");

    private void Drag(string what, Vector2 from, Vector2 to)
    {
        const int frames = 20;
        // Both ends are included: 21 held frames from t = 0 to t = 1, then one more with the
        // pointer released at the end point.
        for (int i = 0; i <= frames; i++)
        {
            _session.Scene.Input.SetPointer(Vector2.Lerp(from, to, (float)i / frames), held: true);
            Frame(what);
        }
        _session.Scene.Input.SetPointer(to, held: false);
        Frame(what);
    }

    private void Frames(string what, float seconds)
    {
        // Rounded, not truncated: 1.3 s is meant as 78 frames, and a float quotient just below
        // that would lose one.
        for (int i = 0; i < (int)MathF.Round(seconds / FrameSeconds); i++) Frame(what);
    }

    private void Frame(string what)
    {
        _now += FrameSeconds;
        _presenter.LayOut();
        _session.Tick(FrameSeconds);
        // A skipped frame has still ticked the game, but is neither compared nor counted.
        if (!_presenter.Decide(_now, focused: true, forced: false)) return;
        _presenter.Draw();
        _drawn++;
        if (_painter.Painted.Contains("regions")) _regionFrames++;
        _painter.Present();
        var whole = _painter.Whole(_painter.LastLaidOut!);
        // The common prefix ends at the first differing pixel, counted row by row: 1000 would be
        // column 190, row 3.
        int same = whole.AsSpan().CommonPrefixLength(_painter.Shown);
        Assert.True(same == whole.Length, $"{what}, frame {_drawn}: a stale pixel at ({same % Width}, {same / Width})");
    }

    public void Dispose()
    {
        _session.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
