using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Varo.Desktop.Audio;
using Varo.Desktop.Autoplay;
using Varo.Desktop.Hosting;
using Varo.Desktop.Input;
using Varo.Desktop.Rendering;
using Varo.Desktop.Text;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Game;

namespace Varo.Desktop;

/// <summary>
/// The game's window: runs the game's frames on real time, feeds it the mouse, touches and keys, draws its
/// draw list, plays its sounds and saves on every way out. Whether and how much a frame draws is the
/// <see cref="FramePresenter"/>'s to say: a frame that would show what is on screen already is not drawn; unfocused,
/// the game keeps running but updates about ten times a second and draws only now and then, so a background window
/// costs next to nothing.
/// </summary>
internal sealed class DesktopGame : Microsoft.Xna.Framework.Game
{
    public const string Title = "Varo公寓";

    // Vsync paces a focused window; where the driver ignores it (virtual displays, some Linux setups) this
    // keeps the loop at 60 frames a second instead of spinning hundreds.
    private const double ShortestFrame = 1.0 / 60;

    // The game's own shape: the view's aspect, its layout size and the first window's size all come from it.
    private readonly ScreenShape _shape = ScreenShape.Portrait;
    private readonly GraphicsDeviceManager _graphics;
    private readonly DesktopStart _start;
    private readonly string _dataDirectory;
    private readonly ShutdownSignals _signals;
    // The game's clock; its real time also paces the frames, from the moment the game began to count time itself.
    private readonly SystemClock _clock = new();
    private readonly KeyboardFeed _keyboard = new();
    private readonly PointerFeed _pointer = new();
    private readonly TouchFeed _touch = new();
    private readonly WindowCursor _cursor;
    private readonly string? _cursorProblem;
    private readonly WindowEvents? _events;
    private readonly string? _eventsProblem;
    private readonly FrameMeter _meter = new(Process.GetCurrentProcess().StartTime);
    private WindowSettings _windowSize;
    private string? _windowProblem;
    private string? _displayProblem;
    // Until then the window's frame may still become known.
    private double _fitUntil = FrameFitSeconds;
    private const double FrameFitSeconds = 3;
    private readonly FullScreenSwitch _fullScreen = new(fullScreen: false);

    private readonly GameStart _starting;
    private readonly AutoplayClock? _autoplayClock;
    private GameSession? _session;
    private readonly FontLibrary _fonts;
    private FramePresenter? _presenter;
    private AutoplayRunner? _autoplay;
    private double _lastFrame;
    private bool _updated;
    private bool _ended;

    public DesktopGame(DesktopStart start, ShutdownSignals signals)
    {
        _start = start;
        _dataDirectory = start.DataDirectory;
        _signals = signals;
        _fonts = start.Fonts;
        _windowSize = FittedToDisplay(WindowSettings.Load(_dataDirectory, _shape, out _windowProblem));
        // Under a script the clock moves on with the game time its advances and sleeps play.
        _autoplayClock = start.Autoplay != null ? new AutoplayClock(_clock) : null;
        // The window exists (hidden) now; the framework still has to open its GL context, which takes about as long
        // as building the game.
        _starting = new GameStart(start, _shape, Letterbox.Fit(_windowSize.Width, _windowSize.Height, _shape), _autoplayClock ?? (IClock)_clock);
        _cursor = WindowCursor.Open(out _cursorProblem);
        _events = WindowEvents.Open(out _eventsProblem);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = _windowSize.Width,
            PreferredBackBufferHeight = _windowSize.Height,
            SynchronizeWithVerticalRetrace = true,
            HardwareModeSwitch = false,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        InactiveSleepTime = TimeSpan.FromMilliseconds(100);
        Window.Title = Title;
        Window.AllowUserResizing = true;
        Window.TextInput += (_, e) => _keyboard.OnTextInput(e.Character);
        Window.KeyDown += (_, e) => _keyboard.OnKeyDown(e.Key);
        Window.KeyUp += (_, e) => _keyboard.OnKeyUp(e.Key);
        // The host reads the mouse itself; the framework must not also report it as a finger.
        TouchPanel.EnableMouseTouchPoint = false;
        TouchPanel.EnableMouseGestures = false;
    }

    protected override void Initialize()
    {
        base.Initialize();
        _session = _starting.Take();
        var log = _session.Log;
        _starting.Audio.Open();
        _starting.Audio.AttachLog(log);
        if (_windowProblem != null) log.Warn(_windowProblem);
        if (_displayProblem != null) log.Info(_displayProblem);
        if (_cursorProblem != null) log.Warn(_cursorProblem);
        if (_eventsProblem != null) log.Warn(_eventsProblem);
        _session.QuitRequested += Exit;

        bool drawCache = !_start.Arguments.NoDrawCache;
        if (!drawCache) log.Info("draw cache off: every frame is drawn whole");
        _presenter = new FramePresenter(new DrawListRenderer(GraphicsDevice, _fonts, _starting.Advances, log), _shape, _starting.View,
            _session.Resize, _session.Render, log, drawCache);
        if (_start.Autoplay is { } script && _start.Arguments.AutoplayScript is { } path)
        {
            var full = Path.GetFullPath(path);
            log.Info($"autoplay: {full}, {script.Steps.Count} steps");
            _autoplay = new AutoplayRunner(script, Path.GetDirectoryName(full)!, _session, _autoplayClock!);
        }
        _lastFrame = _session.StartedAt.TotalSeconds;
    }

    /// <summary>True when the game ended with progress that could not be written.</summary>
    public bool LastSaveFailed { get; private set; }

    protected override void Update(GameTime gameTime)
    {
        var session = _session!;
        var presenter = _presenter!;
        double now = _clock.Elapsed.TotalSeconds;
        // The first frame need not wait: the game was built meanwhile.
        double early = _updated ? ShortestFrame - (now - _lastFrame) : 0;
        _updated = true;
        if (early > 0.001)
        {
            Thread.Sleep(TimeSpan.FromSeconds(early));
            now = _clock.Elapsed.TotalSeconds;
        }
        // A frame not yet due (slow motion) waits at most a frame's length at a time: the framework reads the window's
        // events in between, and an input ends the wait, so it is answered as soon as at the full rate. Without the
        // event watch no input could end it: every frame is due then.
        if (_events?.TakeInput() == true) presenter.Touched(now);
        double wait = _events == null ? 0 : presenter.UntilDue(now, IsActive);
        if (wait > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(Math.Min(wait, ShortestFrame)));
            SuppressDraw();
            base.Update(gameTime);
            return;
        }
        float frame = FrameStep.Split(now - _lastFrame, out double skipped);
        _lastFrame = now;
        if (skipped > 0) session.SkipTime(skipped);

        if (now < _fitUntil) FitWindowToDisplay();
        presenter.LayOut();
        FeedInput(session);
        _autoplay?.BeforeFrame(frame);
        session.Tick(frame);

        if (_signals.Requested || session.Scene.HasQuit || _autoplay is { QuitRequested: true, PendingScreenshot: null })
        {
            Exit();
            return;
        }
        if (_events?.TakeExposure() == true) presenter.ScreenLost();
        if (!presenter.Decide(now, IsActive, forced: _autoplay?.PendingScreenshot != null)) SuppressDraw();
        base.Update(gameTime);
    }

    private void FeedInput(GameSession session)
    {
        var input = session.Scene.Input;
        _fullScreen.Press(_keyboard.Feed(input, Keys.F11));
        if (_fullScreen.Due(_graphics.IsFullScreen, _clock.Elapsed.TotalSeconds)) ToggleFullScreen();
        if (!IsActive)
        {
            _keyboard.ReleaseAll(input);
            _pointer.Release(input);
            return;
        }
        // Window units to back-buffer pixels (they differ on scaled displays).
        float scale = Window.ClientBounds.Width > 0 ? GraphicsDevice.PresentationParameters.BackBufferWidth / (float)Window.ClientBounds.Width : 1f;
        var mouse = Mouse.GetState();
        _pointer.Feed(input, mouse, _cursor.Position(mouse), _presenter!.View, scale, _events?.TakePresses() ?? 0);
        _touch.Feed(input, TouchPanel.GetState(), _presenter.View, scale, _pointer.Held);
    }

    // Once the window is on screen the system tells how thick its frame is, a few frames in: a window whose frame
    // reaches past the display is then made smaller and moved into it, once, so the bottom bar is in sight.
    private void FitWindowToDisplay()
    {
        if (_graphics.IsFullScreen || DisplayArea.Of(Window.Handle, out _) is not { FrameKnown: true } area) return;
        _fitUntil = 0;
        var bounds = Window.ClientBounds;
        var shown = new WindowSettings(bounds.Width, bounds.Height);
        var fitted = shown.FitWithin(area.Width, area.Height);
        if (fitted == shown && bounds.Bottom <= area.Y + area.Height) return;
        _session?.Log.Info($"window: {shown.Width}×{shown.Height} with its frame reaches past the display; made {fitted.Width}×{fitted.Height} within it");
        if (fitted != shown)
        {
            _graphics.PreferredBackBufferWidth = fitted.Width;
            _graphics.PreferredBackBufferHeight = fitted.Height;
            _graphics.ApplyChanges();
        }
        Window.Position = new Point(Math.Clamp(bounds.X, area.X, Math.Max(area.X, area.X + area.Width - fitted.Width)), area.Y);
    }

    // The window exists (hidden) once the framework's constructor has run, so its display can be asked.
    private WindowSettings FittedToDisplay(WindowSettings remembered)
    {
        if (DisplayArea.Of(Window.Handle, out var problem) is not { } area)
        {
            _displayProblem = problem;
            return remembered;
        }
        var fitted = remembered.FitWithin(area.Width, area.Height);
        if (fitted != remembered)
            _displayProblem = $"window: the remembered {remembered.Width}×{remembered.Height} does not fit the display's {area.Width}×{area.Height}; opened at {fitted.Width}×{fitted.Height}";
        return fitted;
    }

    private void ToggleFullScreen()
    {
        if (!_graphics.IsFullScreen) _windowSize = new WindowSettings(Window.ClientBounds.Width, Window.ClientBounds.Height);
        _graphics.IsFullScreen = !_graphics.IsFullScreen;
        if (!_graphics.IsFullScreen)
        {
            _graphics.PreferredBackBufferWidth = _windowSize.Width;
            _graphics.PreferredBackBufferHeight = _windowSize.Height;
        }
        _graphics.ApplyChanges();
    }

    protected override void Draw(GameTime gameTime)
    {
        var presenter = _presenter!;
        presenter.Draw();
        if (_autoplay?.PendingScreenshot is { } shot) _autoplay.ScreenshotDone(TrySave(shot));
        base.Draw(gameTime);
        _meter.FrameDrawn(presenter.DrawCalls, presenter.FillScreens);
    }

    private string? TrySave(string path)
    {
        try
        {
            ScreenshotWriter.Save(GraphicsDevice, path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        EndGame();
        base.OnExiting(sender, args);
    }

    /// <summary>Saves the window size and ends the game exactly once, whichever way out came first.</summary>
    public void EndGame()
    {
        if (_ended) return;
        _ended = true;
        // A window that failed before its first frame still ends the game it was building.
        _session ??= _starting.TakeIfBuilt();
        // The window benchmark reads this line to cost a drawn frame.
        _session?.Log.Info("window: " + _meter.Report());
        // Declined (or closed) at the consent dialog: the folder keeps nothing of this run but its log.
        if (_session?.KeepsData != false) RememberWindowSize();
        _session?.Dispose();
        if (_session?.Scene.Store is { } store && (store.SaveProblem ?? store.NewerVersion) is { } problem)
        {
            LastSaveFailed = true;
            Console.Error.WriteLine($"Varo.Desktop: the last progress was not saved: {problem}");
        }
        if (_session == null) _start.FolderLock.Dispose();
        _events?.Dispose();
        _starting.Audio.Dispose();
        _presenter?.Dispose();
        _fonts.Dispose();
    }

    private void RememberWindowSize()
    {
        if (!_graphics.IsFullScreen && Window.ClientBounds.Width > 0)
            _windowSize = new WindowSettings(Window.ClientBounds.Width, Window.ClientBounds.Height);
        try
        {
            _windowSize.Save(_dataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _session?.Log.Warn($"{WindowSettings.FileName} not written: {e.Message}");
        }
    }
}
