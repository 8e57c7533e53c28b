using Varo.Desktop.Hosting;

namespace Varo.Desktop.Rendering;

/// <summary>
/// Which leading commands of the frame (sky, block, rooms while nobody pans) the painter keeps drawn in a layer of
/// the view's size: while they stay the same, a frame copies the layer in and draws only what follows them. Kept
/// only once they were the same two frames running, so a moving view never pays for it.
/// </summary>
internal sealed class StillLayer
{
    private int _lastSame;
    private int _width, _height; // of the layer as last drawn; 0 before the first

    /// <summary>Commands the layer holds; 0 when there is none to copy in.</summary>
    public int Count { get; private set; }

    /// <summary>A frame was drawn without the layer: what it holds may no longer be what the last frame showed.</summary>
    public void Drop()
    {
        Count = 0;
        _lastSame = 0;
    }

    /// <summary>Decides for this frame. <paramref name="same"/> leading commands match the last frame drawn and
    /// drawing starts at <paramref name="start"/>. Returns how many commands to draw into the layer now (then it
    /// holds them), or 0 to keep the layer as it is or go without.</summary>
    public int Plan(Letterbox view, int start, int same)
    {
        int stable = Math.Min(same, _lastSame);
        _lastSame = same;
        bool sized = _width == view.Width && _height == view.Height;
        if (Count > 0 && (!sized || same < Count || start >= Count)) Count = 0;
        if (stable <= start || stable <= Count) return 0;
        (_width, _height) = (view.Width, view.Height);
        Count = stable;
        return stable;
    }
}
