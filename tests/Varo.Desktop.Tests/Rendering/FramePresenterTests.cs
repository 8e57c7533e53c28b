using System.Numerics;
using Varo.Desktop.Hosting;
using Varo.Desktop.Rendering;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Game;

namespace Varo.Desktop.Tests.Rendering;

public class FramePresenterTests
{
    private static readonly Texture Opaque = Texture.FromPixels("sky", 1, 1, [255, 255, 255, 255]);
    private static readonly Texture SeeThrough = Texture.FromPixels("cloud", 2, 1, [255, 255, 255, 255, 0, 0, 0, 0]);

    /// <summary>A small scene: a sky over the whole view, the block, the coin label and a car; the presenter's
    /// game side, counting what it is asked.</summary>
    private sealed class Street
    {
        private readonly TextRun _coins = new() { BoxSize = new Vector2(100, 40) };
        public int Width = 540, Height = 960;
        public bool Sky = true;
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
            Over?.Invoke(list, Width, Height);
            _coins.Text = Coins;
            list.AddText(_coins);
            Rectangle(list, null, CarX, 20, 60, 30);
            Filled.Add((Width, Height));
        }
    }

    /// <summary>Records what it is told to paint: "layer A..B" into the kept layer, "A..B" on screen, and
    /// "layer + A..B" for the layer copied in with those commands over it.</summary>
    private sealed class Painter : IFramePainter
    {
        public (int Width, int Height) BackBuffer { get; set; } = (540, 960);
        public readonly List<string> Painted = new();
        public Letterbox ScreenView;
        public int DrawCalls => 0;
        public double FillScreens => 0;

        public void BeginFrame() => Painted.Clear();

        public bool IsOpaque(Texture? texture)
        {
            if (texture?.Rgba is not { } rgba) return true;
            for (int i = 3; i < rgba.Length; i += 4)
                if (rgba[i] != 255) return false;
            return true;
        }

        public void PaintLayer(DrawList list, Letterbox view, int from, int to) => Painted.Add($"layer {from}..{to}");

        public void PaintScreen(DrawList list, Letterbox view, bool overLayer, int from, int to)
        {
            Painted.Add(overLayer ? $"layer + {from}..{to}" : $"{from}..{to}");
            ScreenView = view;
        }

        public void Dispose() { }
    }

    private static void Rectangle(DrawList list, Texture? texture, float x, float y, float width, float height, Color? color = null) =>
        list.AddQuad(texture, new Vector2(x, y), new Vector2(x + width, y), new Vector2(x + width, y + height), new Vector2(x, y + height),
            new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0), color ?? Color.White);

    private readonly Street _street = new();
    private readonly Painter _painter = new();
    private double _now = 10;

    private FramePresenter Presenter(bool drawCache = true) =>
        new(_painter, ScreenShape.Portrait, Letterbox.Fit(540, 960, ScreenShape.Portrait), _street.Resize, _street.Fill, drawCache);

    /// <summary>One frame as the host runs it; what was painted, or "skipped".</summary>
    private string Frame(FramePresenter presenter, bool focused = true, bool forced = false, double seconds = 0.016)
    {
        _now += seconds;
        presenter.LayOut();
        if (!presenter.Decide(_now, focused, forced)) return "skipped";
        presenter.Draw();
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
}
