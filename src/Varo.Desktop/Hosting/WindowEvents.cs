using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Varo.Desktop.Input;

namespace Varo.Desktop.Hosting;

/// <summary>
/// What the window's events report between two frames. Left-button presses: the framework's mouse state is
/// sampled once a frame, so a click whose press and release both fall between two samples (a quick tap on a
/// touchpad, a short click while a frame runs long) was never seen. Exposures: the window was shown, uncovered or
/// resized and lost what it showed, which a still screen would not redraw until its next refresh. Input of any kind
/// (keys, the mouse, touches): a window running slow frames runs the next one at once. All three are caught by an
/// event watch on the SDL library the framework has already loaded; SDL calls it on the thread that pumps the
/// events, inside the framework's loop.
/// </summary>
internal sealed class WindowEvents : IDisposable
{
    private const uint WindowEvent = 0x200, MouseButtonDown = 0x401;
    // Keyboard events are 0x3xx, the mouse's 0x4xx, touches 0x7xx and gestures 0x8xx.
    private const uint FirstInput = 0x300, LastInput = 0x8FF, FirstController = 0x600, LastController = 0x6FF;
    private const byte Exposed = 3, SizeChanged = 6;
    private const byte LeftButton = 1;
    private const int WindowEventKindOffset = 12; // after the type, the timestamp and the window id

    [StructLayout(LayoutKind.Sequential)]
    private struct MouseButtonEvent
    {
        public uint Type, Timestamp, WindowId, Which;
        public byte Button, State, Clicks, Padding;
        public int X, Y;
    }

    private readonly IntPtr _remove;
    private GCHandle _self;
    private int _presses;
    private int _exposures;
    private int _inputs;

    private unsafe WindowEvents(IntPtr add, IntPtr remove)
    {
        _remove = remove;
        _self = GCHandle.Alloc(this);
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>, IntPtr, void>)add)(&Watch, GCHandle.ToIntPtr(_self));
    }

    /// <summary>The watch, or null with <paramref name="problem"/> saying why only the sampled state is read.</summary>
    public static WindowEvents? Open(out string? problem)
    {
        problem = null;
        if (!NativeLibrary.TryLoad(WindowCursor.SdlLibraryName, typeof(WindowEvents).Assembly, null, out var sdl)
            || !NativeLibrary.TryGetExport(sdl, "SDL_AddEventWatch", out var add)
            || !NativeLibrary.TryGetExport(sdl, "SDL_DelEventWatch", out var remove))
        {
            problem = "window: no SDL event watch; a click shorter than a frame may be missed, an uncovered window redraws at its next refresh";
            return null;
        }
        unsafe { return new WindowEvents(add, remove); }
    }

    /// <summary>Left-button presses since the last call.</summary>
    public int TakePresses() => Interlocked.Exchange(ref _presses, 0);

    /// <summary>Whether the window lost what it showed since the last call.</summary>
    public bool TakeExposure() => Interlocked.Exchange(ref _exposures, 0) > 0;

    /// <summary>Whether any key, mouse or touch input came since the last call.</summary>
    public bool TakeInput() => Interlocked.Exchange(ref _inputs, 0) > 0;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe int Watch(IntPtr self, IntPtr sdlEvent)
    {
        var e = (MouseButtonEvent*)sdlEvent;
        if (GCHandle.FromIntPtr(self).Target is not WindowEvents events) return 1;
        if (e->Type is >= FirstInput and <= LastInput and not (>= FirstController and <= LastController)) Interlocked.Exchange(ref events._inputs, 1);
        if (e->Type == MouseButtonDown && e->Button == LeftButton) Interlocked.Increment(ref events._presses);
        else if (e->Type == WindowEvent && ((byte*)sdlEvent)[WindowEventKindOffset] is Exposed or SizeChanged) Interlocked.Exchange(ref events._exposures, 1);
        return 1;
    }

    public unsafe void Dispose()
    {
        if (!_self.IsAllocated) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>, IntPtr, void>)_remove)(&Watch, GCHandle.ToIntPtr(_self));
        _self.Free();
    }
}
