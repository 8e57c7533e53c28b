using Varo.Desktop.Hosting;
using Varo.Engine.Rendering;

namespace Varo.Desktop.Rendering;

/// <summary>The GPU side of a frame, told by <see cref="FramePresenter"/> what to draw; it decides nothing itself.
/// A start of -1 means the view's background first, then the commands from the beginning.</summary>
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

    /// <summary>Draws commands <paramref name="from"/> up to <paramref name="to"/> into the kept layer, a target of
    /// the view's size made or remade as needed.</summary>
    void PaintLayer(DrawList list, Letterbox view, int from, int to);

    /// <summary>Puts the frame on screen: the bars around the view, the kept layer when <paramref name="overLayer"/>,
    /// then commands <paramref name="from"/> up to <paramref name="to"/>; counts what the frame cost.</summary>
    void PaintScreen(DrawList list, Letterbox view, bool overLayer, int from, int to);
}
