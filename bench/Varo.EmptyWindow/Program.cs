using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Varo.Desktop.Hosting;

// The yardstick for the window benchmark: an empty MonoGame window of the game's size and frame pacing,
// clearing and presenting for the given seconds, then printing what it cost as the game's window logs it.
double seconds = args.Length > 0 ? double.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 10;
using var game = new EmptyWindow(seconds);
game.Run();

internal sealed class EmptyWindow : Game
{
    private const double ShortestFrame = 1.0 / 60; // the same cap as the game's host
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly FrameMeter _meter = new(Process.GetCurrentProcess().StartTime);
    private readonly double _seconds;
    private double _last;

    public EmptyWindow(double seconds)
    {
        _seconds = seconds;
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960, SynchronizeWithVerticalRetrace = true };
        IsFixedTimeStep = false;
    }

    protected override void Update(GameTime gameTime)
    {
        double early = ShortestFrame - (_clock.Elapsed.TotalSeconds - _last);
        if (early > 0.001) Thread.Sleep(TimeSpan.FromSeconds(early));
        _last = _clock.Elapsed.TotalSeconds;
        if (_last >= _seconds)
        {
            Console.WriteLine("window: " + _meter.Report());
            Exit();
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
        _meter.FrameDrawn(drawCalls: 1, fillScreens: 1); // the clear
    }
}
