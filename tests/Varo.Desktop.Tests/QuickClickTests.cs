using Microsoft.Xna.Framework.Input;
using Varo.Desktop.Hosting;
using Varo.Desktop.Input;
using Varo.Engine.UI;
using Varo.Game;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Varo.Desktop.Tests;

/// <summary>A click whose press and release both fall between two frames: the sampled mouse state shows the
/// button up each time, and only the window's button events know it was pressed.</summary>
[Collection(InProcessGame.Name)]
public sealed class QuickClickTests : IDisposable
{
    private static readonly Letterbox View = Letterbox.Fit(540, 960, ScreenShape.Portrait);
    private static readonly MouseState Up = new(0, 0, 0, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);

    private readonly string _folder = Directory.CreateTempSubdirectory("varo-click-").FullName;
    private readonly GameSession _session;
    private readonly PointerFeed _pointer = new();

    public QuickClickTests() =>
        _session = InProcessGame.Start(_folder, View.Width, View.Height);

    [Theory]
    [InlineData(1, 2f)] // the press the samples missed still clicks the speed switch
    [InlineData(0, 1f)] // nothing pressed, nothing clicked
    public void APressBetweenTwoFramesStillClicks(int presses, float timeScale)
    {
        var button = SpeedSwitchOnScreen();
        Frame(button, presses: 0);
        Frame(button, presses);
        Frame(button, presses: 0);
        Assert.Equal(timeScale, _session.Scene.Time.TimeScale);
    }

    [Fact]
    public void APressTheSamplesSawIsNotDoubled()
    {
        var button = SpeedSwitchOnScreen();
        var down = new MouseState((int)button.X, (int)button.Y, 0, ButtonState.Pressed, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);
        Frame(button, presses: 0);
        Feed(down, button, presses: 1);
        Frame(button, presses: 0);
        Assert.Equal(2f, _session.Scene.Time.TimeScale); // one click: switched on once, not on and off
    }

    /// <summary>The speed switch's centre in window pixels (y down).</summary>
    private Vector2 SpeedSwitchOnScreen()
    {
        var rect = _session.Find("MainPanel/AddTimeBtn")!.RectTransform!;
        var canvas = rect.GameObject.GetComponentInParent<Canvas>()!;
        var view = canvas.ToScreen(rect.TransformPoint(new Vector3(rect.Rect.Center, 0)));
        return new Vector2(view.X, View.Height - view.Y);
    }

    private void Frame(Vector2 cursor, int presses) => Feed(Up, cursor, presses);

    private void Feed(MouseState mouse, Vector2 cursor, int presses)
    {
        _pointer.Feed(_session.Scene.Input, mouse, cursor, View, pixelScale: 1, presses);
        _session.Tick(1 / 60f);
    }

    public void Dispose()
    {
        _session.Dispose();
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { /* a leftover temp folder is harmless */ }
    }
}
