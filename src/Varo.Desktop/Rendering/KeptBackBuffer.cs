using Varo.Desktop.Hosting;

namespace Varo.Desktop.Rendering;

/// <summary>
/// Whether the window's back buffer still holds the frame last presented when the next one begins, so that a frame
/// may be drawn only where it changed. Drivers promise nothing here: software GL copies the frame out and keeps it,
/// most GPUs hand back an older buffer or one of undefined content. So it is watched: a row of the view is read where
/// the picture changes, just before each frame is presented and again before the next is drawn. The buffer counts
/// as kept once that row came back as presented, after a frame that changed it, <see cref="Confirmations"/> times;
/// found otherwise even once, it is never trusted again, except while it is being confirmed again after a resize or
/// an exposure of a window whose buffer was seen to keep its pixels before: some drivers replace the buffer of a
/// resized window a frame or two after the window says so, and that buffer is watched from the start again.
/// Checked on every frame drawn, trusted or not.
/// </summary>
internal sealed class KeptBackBuffer
{
    public const int Confirmations = 3;

    // A row that stays the same proves nothing either way; after this many frames it moves to where things change.
    private const int FramesOnOneRow = 30;

    private uint[] _presented = [], _before = [], _found = [];
    private int _row = -1, _left, _width;
    private bool _hasPresented, _hasBefore;
    private int _unchanged;
    private int _seen;
    // Kept until the window was resized or exposed, and not seen to keep its pixels since.
    private bool _lostSinceKept;

    /// <summary>Seen to keep its pixels, and never seen otherwise.</summary>
    public bool Kept => _seen >= Confirmations && !Refused;

    /// <summary>Seen once to come back other than presented.</summary>
    public bool Refused { get; private set; }

    /// <summary>Before anything of a frame is drawn: the row as the buffer holds it now.</summary>
    public void FrameStarts(IFramePainter painter)
    {
        if (Refused || !_hasPresented) return;
        painter.ReadRow(_left, _row, _found.AsSpan(0, _width));
        if (!_found.AsSpan(0, _width).SequenceEqual(_presented.AsSpan(0, _width)))
        {
            if (_lostSinceKept) Lost();
            else Refused = true;
            return;
        }
        if (_hasBefore && !_presented.AsSpan(0, _width).SequenceEqual(_before.AsSpan(0, _width))) _seen++;
        if (Kept) _lostSinceKept = false;
    }

    /// <summary>After a frame is drawn, before it is presented. <paramref name="changedRow"/> is a window row through
    /// what this frame changed, or -1.</summary>
    public void FramePainted(IFramePainter painter, Letterbox view, int changedRow)
    {
        if (Refused) return;
        if (changedRow >= 0 && (_row < 0 || _unchanged >= FramesOnOneRow)) Watch(changedRow, view);
        if (_row < 0) return;
        (_before, _presented) = (_presented, _before);
        _hasBefore = _hasPresented;
        painter.ReadRow(_left, _row, _presented.AsSpan(0, _width));
        _hasPresented = true;
        bool same = _hasBefore && _presented.AsSpan(0, _width).SequenceEqual(_before.AsSpan(0, _width));
        _unchanged = same ? _unchanged + 1 : 0;
    }

    /// <summary>The window was resized, shown or uncovered: what its buffer holds proves nothing, and a buffer handed
    /// back differently now must be seen to keep its pixels again.</summary>
    public void Lost()
    {
        _lostSinceKept |= Kept;
        _seen = 0;
        _row = -1;
        _hasPresented = _hasBefore = false;
    }

    private void Watch(int row, Letterbox view)
    {
        _row = row;
        _left = view.X;
        _width = view.Width;
        if (_presented.Length < _width)
        {
            _presented = new uint[_width];
            _before = new uint[_width];
            _found = new uint[_width];
        }
        _hasPresented = _hasBefore = false;
        _unchanged = 0;
    }
}
