using Microsoft.Xna.Framework.Graphics;
using Varo.Desktop.Hosting;

namespace Varo.Desktop.Rendering;

/// <summary>
/// The leading commands of the frame that have stopped changing (sky, block, rooms while nobody pans), kept drawn
/// in a render target of the view's size: while they stay the same, a frame copies the target in and draws only
/// what follows them. Kept only once they were the same two frames running, so a moving view never pays for it.
/// </summary>
internal sealed class StillLayer : IDisposable
{
    private readonly GraphicsDevice _device;
    private RenderTarget2D? _target;
    private int _lastSame;

    public StillLayer(GraphicsDevice device) => _device = device;

    /// <summary>The target holding the first <see cref="Count"/> commands, or null.</summary>
    public RenderTarget2D? Target => Count > 0 ? _target : null;
    public int Count { get; private set; }

    /// <summary>Decides for this frame. <paramref name="same"/> leading commands match the last frame drawn and
    /// drawing starts at <paramref name="start"/>. Returns how many commands to draw into <see cref="Target"/> now
    /// (then the layer holds them), or 0 to keep the layer as it is or go without.</summary>
    public int Plan(Letterbox view, int start, int same)
    {
        int stable = Math.Min(same, _lastSame);
        _lastSame = same;
        bool sized = _target != null && _target.Width == view.Width && _target.Height == view.Height;
        if (Count > 0 && (!sized || same < Count || start >= Count)) Count = 0;
        if (stable <= start || stable <= Count) return 0;
        if (!sized)
        {
            _target?.Dispose();
            _target = new RenderTarget2D(_device, view.Width, view.Height, false, SurfaceFormat.Color, DepthFormat.None, 0,
                RenderTargetUsage.PreserveContents);
        }
        Count = stable;
        return stable;
    }

    public void Dispose()
    {
        _target?.Dispose();
        _target = null;
        Count = 0;
    }
}
