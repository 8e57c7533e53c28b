using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Varo.Desktop.Input;

/// <summary>
/// Left-button presses as the window's events report them. The framework's mouse state is sampled once a frame,
/// so a click whose press and release both fall between two samples (a quick tap on a touchpad, a short click
/// while a frame runs long) was never seen. The presses are counted by an event watch on the SDL library the
/// framework has already loaded; SDL calls it on the thread that pumps the events, inside the framework's loop.
/// </summary>
internal sealed class MouseButtonEvents : IDisposable
{
    private const uint MouseButtonDown = 0x401;
    private const byte LeftButton = 1;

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

    private unsafe MouseButtonEvents(IntPtr add, IntPtr remove)
    {
        _remove = remove;
        _self = GCHandle.Alloc(this);
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>, IntPtr, void>)add)(&Watch, GCHandle.ToIntPtr(_self));
    }

    /// <summary>The watch, or null with <paramref name="problem"/> saying why only the sampled state is read.</summary>
    public static MouseButtonEvents? Open(out string? problem)
    {
        problem = null;
        if (!NativeLibrary.TryLoad(WindowCursor.SdlLibraryName, typeof(MouseButtonEvents).Assembly, null, out var sdl)
            || !NativeLibrary.TryGetExport(sdl, "SDL_AddEventWatch", out var add)
            || !NativeLibrary.TryGetExport(sdl, "SDL_DelEventWatch", out var remove))
        {
            problem = "mouse: no SDL event watch; a click shorter than a frame may be missed";
            return null;
        }
        unsafe { return new MouseButtonEvents(add, remove); }
    }

    /// <summary>Left-button presses since the last call.</summary>
    public int TakePresses() => Interlocked.Exchange(ref _presses, 0);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe int Watch(IntPtr self, IntPtr sdlEvent)
    {
        var e = (MouseButtonEvent*)sdlEvent;
        if (e->Type == MouseButtonDown && e->Button == LeftButton && GCHandle.FromIntPtr(self).Target is MouseButtonEvents events)
            Interlocked.Increment(ref events._presses);
        return 1;
    }

    public unsafe void Dispose()
    {
        if (!_self.IsAllocated) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>, IntPtr, void>)_remove)(&Watch, GCHandle.ToIntPtr(_self));
        _self.Free();
    }
}
