using System.Numerics;
using Varo.Desktop.Hosting;
using Varo.Desktop.Rendering;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Game;
using Region = Microsoft.Xna.Framework.Rectangle;

namespace Varo.Desktop.Tests.Rendering;

public class FramePresenterTests
{
    private static readonly Texture Opaque = Texture.FromPixels("sky", 1, 1, [255, 255, 255, 255]);
    private static readonly Texture SeeThrough = Texture.FromPixels("cloud", 2, 1, [255, 255, 255, 255, 0, 0, 0, 0]);

    /// <summary>A small scene: a sky over the whole view, the block, the coin label and a car; the presenter's
    /// game side, counting what it is asked.</summary>
    private sealed class Street
    {
        private readonly TextRun _coins = new() { BoxSize = new Vector2(100, 40), ToScreen = Matrix3x2.CreateTranslation(400, 900) };
        public int Width = 540, Height = 960;
        public bool Sky = true, Bubble;
        public float CarX, BlockX;
        public string Coins = "3000";
        public Action<DrawList, int, int>? Over; // put after the block, over everything before it
        public readonly List<(int Width, int Height)> Filled = new();
        public readonly List<(int Width, int Height)> Resized = new();

        public void Resize(int width, int height)
        {
            (Width, Height) = (width, height);
            Resized.Add((width, height));
        }

        public void Fill(DrawList list)
        {
            list.Clear();
            list.ScreenWidth = Width;
            list.ScreenHeight = Height;
            if (Sky) Rectangle(list, Opaque, 0, 0, Width, Height);
            Rectangle(list, null, BlockX + 100, 100, 300, 500);
            if (Bubble) Rectangle(list, SeeThrough, BlockX + 200, 580, 80, 50); // over the top edge of the block
            Over?.Invoke(list, Width, Height);
            _coins.Text = Coins;
            list.AddText(_coins);
            Rectangle(list, null, CarX, 20, 60, 30);
            Filled.Add((Width, Height));
        }
    }

    private static void Rectangle(DrawList list, Texture? texture, float x, float y, float width, float height, Color? color = null) =>
        list.AddQuad(texture, new Vector2(x, y), new Vector2(x + width, y), new Vector2(x + width, y + height), new Vector2(x, y + height),
            new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0), color ?? Color.White);

    private readonly Street _street = new();
    private readonly RasterPainter _painter = new() { Keeps = false };
    private double _now = 10;

    private FramePresenter Presenter(bool drawCache = true) =>
        new(_painter, ScreenShape.Portrait, Letterbox.Fit(540, 960, ScreenShape.Portrait), _street.Resize, _street.Fill, new Log(), drawCache);

    /// <summary>One frame as the host runs it; what was painted, or "skipped".</summary>
    private string Frame(FramePresenter presenter, bool focused = true, bool forced = false, double seconds = 0.016)
    {
        _now += seconds;
        presenter.LayOut();
        if (!presenter.Decide(_now, focused, forced)) return "skipped";
        presenter.Draw();
        _painter.Present();
        return string.Join(", ", _painter.Painted);
    }

    private string[] Frames(FramePresenter presenter, int count, Action? between = null)
    {
        var painted = new string[count];
        for (int i = 0; i < count; i++)
        {
            between?.Invoke();
            painted[i] = Frame(presenter);
        }
        return painted;
    }

    [Fact]
    public void AFrameIsDrawnWhenItChangedAndNotEvenFilledWhenItCannotBe()
    {
        var presenter = Presenter();
        Assert.All(Frames(presenter, DrawPacing.FramesToSettle), painted => Assert.NotEqual("skipped", painted));

        int filled = _street.Filled.Count;
        Assert.Equal("skipped", Frame(presenter));
        Assert.Equal(filled + 1, _street.Filled.Count); // filled to be compared, then left off
        _street.CarX += 5;
        Assert.NotEqual("skipped", Frame(presenter));

        // Unfocused and drawn a moment ago: not even filled, whatever moved; a screenshot draws all the same.
        filled = _street.Filled.Count;
        _street.CarX += 5;
        Assert.Equal("skipped", Frame(presenter, focused: false, seconds: 1));
        Assert.Equal(filled, _street.Filled.Count);
        Assert.NotEqual("skipped", Frame(presenter, focused: false, forced: true));

        // Uncovered: the next frames are drawn though nothing changed.
        presenter.ScreenLost();
        Assert.All(Frames(presenter, DrawPacing.FramesToSettle), painted => Assert.NotEqual("skipped", painted));
        Assert.Equal("skipped", Frame(presenter));
    }

    [Fact]
    public void AWindowResizedDuringTheUpdateIsLaidOutBeforeTheFrameIsFilled()
    {
        var presenter = Presenter();
        Frames(presenter, 4, () => _street.CarX += 5); // long enough for the still layer to be kept
        Assert.Empty(_street.Resized);

        // F11 inside the update: the back buffer changes after the frame was laid out and before it is decided.
        presenter.LayOut();
        _painter.BackBuffer = (1600, 900);
        Assert.True(presenter.Decide(_now += 0.016, focused: true, forced: false), "a resized frame is a changed one");
        presenter.Draw();
        _painter.Present();

        Assert.Equal([(1600, 900)], _street.Resized);
        Assert.Equal((1600, 900), _street.Filled[^1]);
        Assert.Equal(new Letterbox(0, 0, 1600, 900), _painter.ScreenView);
        Assert.Equal("0..4", string.Join(", ", _painter.Painted)); // the layer of the old size is not copied in

        Frame(presenter);
        Assert.Single(_street.Resized);
    }

    [Theory]
    // what lies over the sky and the block: where drawing starts (-1: the background, then everything)
    [InlineData("nothing", 0)]
    [InlineData("an opaque curtain", 2)]
    [InlineData("an opaque curtain wound the other way", 2)]
    [InlineData("a half-transparent curtain", 0)]
    [InlineData("a curtain of a picture with clear pixels", 0)]
    [InlineData("a curtain a pixel short of the top", 0)]
    [InlineData("a clipped curtain", 0)]
    [InlineData("a repeated picture", 0)]
    public void DrawingStartsAtTheLastQuadThatHidesTheWholeView(string over, int start)
    {
        _street.Over = over switch
        {
            "nothing" => null,
            "an opaque curtain" => (list, w, h) => Rectangle(list, Opaque, -10, -10, w + 20, h + 20),
            "an opaque curtain wound the other way" => (list, w, h) => list.AddQuad(Opaque,
                new Vector2(w, h), new Vector2(0, h), new Vector2(0, 0), new Vector2(w, 0),
                new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0), Color.White),
            "a half-transparent curtain" => (list, w, h) => Rectangle(list, Opaque, 0, 0, w, h, Color.White with { A = 0.5f }),
            "a curtain of a picture with clear pixels" => (list, w, h) => Rectangle(list, SeeThrough, 0, 0, w, h),
            "a curtain a pixel short of the top" => (list, w, h) => Rectangle(list, Opaque, 0, 0, w, h - 1),
            "a clipped curtain" => (list, w, h) =>
            {
                list.HasClip = true;
                list.Clip = new Rect(0, 0, w, h);
                Rectangle(list, Opaque, 0, 0, w, h);
                list.HasClip = false;
            },
            _ => (list, w, h) => list.AddQuad(Opaque, new Vector2(0, 0), new Vector2(w, 0), new Vector2(w, h), new Vector2(0, h),
                new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0), Color.White, repeat: true),
        };
        int end = over == "nothing" ? 4 : 5;
        Assert.Equal($"{start}..{end}", Frame(Presenter()));
    }

    [Fact]
    public void WithNothingOverTheWholeViewTheBackgroundComesFirst()
    {
        _street.Sky = false;
        Assert.Equal("-1..3", Frame(Presenter()));
    }

    [Fact]
    public void WhatStaysTheSameTwoFramesRunningIsDrawnOnceIntoTheLayer()
    {
        var presenter = Presenter();
        Assert.Equal(["0..4", "0..4", "layer 0..3, layer + 3..4", "layer + 3..4"], Frames(presenter, 4, () => _street.CarX += 5));

        // The coins change: the layer holding them is never copied in again, but drawn anew up to them.
        _street.Coins = "3200";
        Assert.Equal("layer 0..2, layer + 2..4", Frame(presenter));
        _street.CarX += 5;
        Assert.Equal("layer + 2..4", Frame(presenter));

        // The view pans: only the sky stays, and the layer shrinks to it.
        Assert.Equal(["layer 0..1, layer + 1..4", "layer + 1..4"], Frames(presenter, 2, () => _street.BlockX += 5));
    }

    [Fact]
    public void WithTheDrawCacheOffEveryFrameIsDrawnWhole()
    {
        var presenter = Presenter(drawCache: false);
        var painted = Frames(presenter, 6);
        painted = [.. painted, Frame(presenter, focused: false, seconds: 0.1), Frame(presenter, focused: false, seconds: 0.1)];

        Assert.All(painted, frame => Assert.Equal("-1..4", frame)); // still and unfocused, from the background, no layer
        Assert.Equal(8, _street.Filled.Count);
    }

    [Fact]
    public void WhereTheBackBufferKeepsItsPixelsAFrameIsDrawnOnlyWhereItChangedAndShowsWhatAWholeOneWould()
    {
        _painter.Keeps = true;
        var presenter = Presenter();
        // Whole while the window settles and until the buffer was seen to keep what it showed where the car goes.
        UntilOnlyChangesAreDrawn(presenter);

        // Each step: what changes, and the regions drawn (window pixels, y down).
        (string What, Action Change, Region[] Regions)[] steps =
        [
            ("the car drives on", () => _street.CarX += 5, [new(30, 910, 65, 30)]),
            ("the car and the coins", () => { _street.CarX += 5; _street.Coins = "3200"; }, [new(35, 910, 65, 30), new(400, 20, 100, 40)]),
            ("a bubble comes in mid-list while the car drives", () => { _street.CarX += 5; _street.Bubble = true; },
                [new(40, 910, 65, 30), new(200, 330, 80, 50)]),
            ("the bubble goes", () => _street.Bubble = false, [new(200, 330, 80, 50)]),
            ("the block moves", () => _street.BlockX += 5, [new(100, 360, 305, 500)]),
        ];
        foreach (var (what, change, regions) in steps)
        {
            change();
            Assert.Equal("regions", Frame(presenter));
            Assert.True(regions.OrderBy(r => r.Y).SequenceEqual(_painter.Regions.OrderBy(r => r.Y)),
                $"{what}: {string.Join(" ", _painter.Regions)}");
            AssertShowsTheWholeFrame(what);
        }

        // Over half the view changed: drawn whole, straight (never through the still layer), and the frames after it
        // only where they change again.
        _street.Over = (list, w, h) => Rectangle(list, Opaque, 0, 0, w, h, Color.White with { A = 0.5f });
        Assert.Equal("0..5", Frame(presenter));
        AssertShowsTheWholeFrame("a curtain over everything");
        _street.Over = null;
        Assert.Equal("0..4", Frame(presenter));
        _street.CarX += 5;
        Assert.Equal("regions", Frame(presenter));
        AssertShowsTheWholeFrame("the curtain gone, the car on");

        // Uncovered: whole again until the buffer is seen to keep its pixels again.
        presenter.ScreenLost();
        UntilOnlyChangesAreDrawn(presenter);
        AssertShowsTheWholeFrame("uncovered");
    }

    [Fact]
    public void ABackBufferHandedBackOtherThanPresentedIsNeverTrusted()
    {
        var presenter = Presenter();
        var painted = Frames(presenter, 20, () =>
        {
            _street.CarX += 5;
            _street.Bubble = !_street.Bubble;
        });
        Assert.DoesNotContain("regions", painted);
        Assert.False(presenter.DrawsChangesOnly);
        AssertShowsTheWholeFrame("handed back the frame before");
    }

    [Theory]
    [InlineData(false, true)]  // replaced a frame after the resize: watched again, then trusted again
    [InlineData(true, false)]  // replaced while trusted, nothing said: never trusted again
    public void ABufferReplacedAfterAResizeIsWatchedAgainButNotOneReplacedUnannounced(bool unannounced, bool trustedAgain)
    {
        _painter.Keeps = true;
        var presenter = Presenter();
        UntilOnlyChangesAreDrawn(presenter);
        if (!unannounced)
        {
            presenter.ScreenLost();
            _street.CarX += 5;
            Frame(presenter);
        }
        _painter.ReplaceBuffer();
        var painted = Frames(presenter, 12, () =>
        {
            _street.CarX += 5;
            AssertShowsTheWholeFrame("the buffer replaced");
        });
        AssertShowsTheWholeFrame("the buffer replaced");
        Assert.NotEqual("regions", painted[0]); // the replaced buffer is seen before anything is drawn over it
        Assert.Equal(trustedAgain, presenter.DrawsChangesOnly);
        Assert.Equal(trustedAgain, painted[^1] == "regions");
    }

    [Theory]
    // what changes each frame: is the next frame due only after two frames' time?
    [InlineData("the car creeps a pixel a frame", true)]
    [InlineData("the car races eight pixels a frame", false)]
    [InlineData("the coins count up", true)]
    [InlineData("a bubble comes and goes", false)]
    public void SlowMotionAloneRunsAtHalfTheRate(string change, bool slow)
    {
        var presenter = Presenter();
        Action step = change switch
        {
            "the car creeps a pixel a frame" => () => _street.CarX += 1,
            "the car races eight pixels a frame" => () => _street.CarX += 8,
            "the coins count up" => () => _street.Coins = (int.Parse(_street.Coins) + 1).ToString(),
            _ => () => _street.Bubble = !_street.Bubble,
        };
        Frames(presenter, DrawPacing.FramesToSettle + 2, step);
        Assert.Equal(slow, presenter.UntilDue(_now + 0.016, focused: true) > 0);
    }

    /// <summary>Frames of a driving car until the presenter draws only what changes: all whole before that, and no more
    /// of them than the window takes to settle and the buffer to be seen keeping its pixels.</summary>
    private void UntilOnlyChangesAreDrawn(FramePresenter presenter)
    {
        var painted = new List<string>();
        while (!presenter.DrawsChangesOnly && painted.Count <= DrawPacing.FramesToSettle + KeptBackBuffer.Confirmations)
        {
            _street.CarX += 5;
            painted.Add(Frame(presenter));
            AssertShowsTheWholeFrame($"frame {painted.Count}");
        }
        Assert.InRange(painted.Count, KeptBackBuffer.Confirmations, DrawPacing.FramesToSettle + KeptBackBuffer.Confirmations);
        Assert.DoesNotContain("regions", painted.SkipLast(1));
    }

    private void AssertShowsTheWholeFrame(string what)
    {
        var whole = _painter.Whole(_painter.LastLaidOut!);
        int stale = whole.AsSpan().CommonPrefixLength(_painter.Shown);
        Assert.True(stale == whole.Length, $"{what}: a stale pixel at ({stale % _painter.BackBuffer.Width}, {stale / _painter.BackBuffer.Width})");
    }
}
