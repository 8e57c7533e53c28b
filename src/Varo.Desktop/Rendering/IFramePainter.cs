using Microsoft.Xna.Framework;
using Varo.Desktop.Hosting;
using Varo.Engine.Rendering;

namespace Varo.Desktop.Rendering;

/// <summary>The GPU side of a frame, told by <see cref="FramePresenter"/> what to lay out and draw; it decides nothing
/// itself.</summary>
internal interface IFramePainter : IDisposable
{
    /// <summary>The window's back buffer, in pixels.</summary>
    (int Width, int Height) BackBuffer { get; }

    /// <summary>Draw calls of the last frame, its clear counted as one.</summary>
    int DrawCalls { get; }

    /// <summary>Pixels the last frame wrote, the clear included, in screens (window areas).</summary>
    double FillScreens { get; }

    /// <summary>Before anything of a frame is asked or drawn.</summary>
    void BeginFrame();

    /// <summary>Whether every pixel of the picture is opaque (plain colour is); the picture is read on first ask.</summary>
    bool IsOpaque(Texture? texture);

    /// <summary>Lays the list's commands from <paramref name="from"/> on out as quads into <paramref name="frame"/>; a
    /// start of -1 puts the view's background first, then the commands from the beginning.</summary>
    void LayOut(DrawList list, Letterbox view, int from, FrameQuads frame);

    /// <summary>Draws quads <paramref name="from"/> up to <paramref name="to"/> into the kept layer, a target of the
    /// view's size made or remade as needed.</summary>
    void PaintLayer(FrameQuads frame, int from, int to);

    /// <summary>Puts the frame on screen whole: the bars around the view, the kept layer when
    /// <paramref name="overLayer"/>, then the quads from <paramref name="from"/> on; counts what the frame cost.</summary>
    void PaintScreen(FrameQuads frame, bool overLayer, int from);

    /// <summary>Draws the frame only inside <paramref name="regions"/> (window pixels), over what the back buffer holds
    /// from the frame before; counts what it cost.</summary>
    void PaintRegions(FrameQuads frame, ReadOnlySpan<Rectangle> regions);

    /// <summary>Reads pixels of the back buffer: a row from (<paramref name="x"/>, <paramref name="y"/>) in window
    /// pixels, y down, as long as <paramref name="pixels"/>.</summary>
    void ReadRow(int x, int y, Span<uint> pixels);
}
