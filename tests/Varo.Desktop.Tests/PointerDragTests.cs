using Microsoft.Xna.Framework.Input;
using Varo.Desktop.Hosting;
using Varo.Desktop.Input;
using Varo.Game;
using Vector2 = System.Numerics.Vector2;

namespace Varo.Desktop.Tests;

/// <summary>
/// A mouse drag as the window reports it, through the host's pointer feed and frame step into a running game.
/// While the left button is held, the framework's mouse state keeps the position where the button went down
/// (that is what X11 gives it); only the window's cursor moves. A host that fed the framework's position saw
/// no drag at all.
/// </summary>
[Collection(InProcessGame.Name)]
public sealed class PointerDragTests : IDisposable
{
    private const int Width = 540, Height = 960;
    private static readonly Letterbox View = Letterbox.Fit(Width, Height, ScreenShape.Portrait);

    private readonly string _folder = Directory.CreateTempSubdirectory("varo-pointer-").FullName;
    private readonly GameSession _session;
    private readonly PointerFeed _pointer = new();
    private int _frames;

    public PointerDragTests()
    {
        _session = InProcessGame.Start(_folder, View.Width, View.Height);
    }

    private static System.Numerics.Vector3 Camera => CameraController.Instance!.Transform.Position;

    [Theory]
    [InlineData(-120, 0, 1, 0)]  // the mouse goes left: the view goes right
    [InlineData(120, 0, -1, 0)]
    [InlineData(0, 120, 0, 1)]   // the mouse goes down the window: the view goes up
    [InlineData(0, -120, 0, -1)]
    public void PressHoldMoveReleaseMovesTheView(int dx, int dy, int signX, int signY)
    {
        var press = new Vector2(270, 420); // over the block's middle floor
        Frames(10, press, ButtonState.Released);
        var start = Camera;

        Frames(30, press, ButtonState.Pressed, frozenAt: press); // hold half a second
        for (int i = 1; i <= 20; i++) Frames(1, press + new Vector2(dx, dy) * i / 20, ButtonState.Pressed, frozenAt: press);
        Frames(30, press + new Vector2(dx, dy), ButtonState.Pressed, frozenAt: press);
        Frames(5, press + new Vector2(dx, dy), ButtonState.Released);

        var moved = Camera - start;
        float pixelsPerUnit = CameraController.Instance!.mainCamera!.PixelsPerUnit;
        Assert.Equal(signX, Math.Sign(MathF.Round(moved.X, 2)));
        Assert.Equal(signY, Math.Sign(MathF.Round(moved.Y, 2)));
        Assert.True(new Vector2(moved.X, moved.Y).Length() > 0.6f * 120 / pixelsPerUnit, $"the view moved only {moved}");
    }

    /// <summary>Frames as the host runs them: a little under or over a sixtieth of a second each, the mouse fed
    /// before the game's frame. <paramref name="frozenAt"/> is where the framework still reports the mouse.</summary>
    private void Frames(int count, Vector2 cursor, ButtonState left, Vector2? frozenAt = null)
    {
        for (int i = 0; i < count; i++)
        {
            var reported = frozenAt ?? cursor;
            var mouse = new MouseState((int)reported.X, (int)reported.Y, 0, left, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);
            double gap = _frames++ % 3 == 0 ? 0.0181 : 0.0159;
            float frame = FrameStep.Split(gap, out _);
            _pointer.Feed(_session.Scene.Input, mouse, cursor, View, pixelScale: 1);
            _session.Tick(frame);
        }
    }

    public void Dispose()
    {
        _session.Dispose();
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { /* a leftover temp folder is harmless */ }
    }
}
