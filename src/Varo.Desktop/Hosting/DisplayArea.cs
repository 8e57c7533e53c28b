using System.Runtime.InteropServices;
using Varo.Desktop.Input;

namespace Varo.Desktop.Hosting;

/// <summary>
/// Where a window's inside may lie on the display it stands on: the display less its panels and docks, less the
/// window's frame where the system says how thick it is. A size remembered on a larger screen would otherwise open
/// with the bottom bar out of sight. Read through the SDL library the framework has loaded.
/// </summary>
internal readonly record struct DisplayArea(int X, int Y, int Width, int Height, bool FrameKnown)
{
    [StructLayout(LayoutKind.Sequential)]
    private struct Rect
    {
        public int X, Y, W, H;
    }

    /// <summary>The area for the inside of <paramref name="window"/> (an SDL window); null with
    /// <paramref name="problem"/> when the system does not say.</summary>
    public static unsafe DisplayArea? Of(IntPtr window, out string? problem)
    {
        problem = null;
        if (!NativeLibrary.TryLoad(WindowCursor.SdlLibraryName, typeof(DisplayArea).Assembly, null, out var sdl)
            || !NativeLibrary.TryGetExport(sdl, "SDL_GetWindowDisplayIndex", out var displayOf)
            || !NativeLibrary.TryGetExport(sdl, "SDL_GetDisplayUsableBounds", out var usableBounds)
            || !NativeLibrary.TryGetExport(sdl, "SDL_GetWindowBordersSize", out var bordersOf))
        {
            problem = "window: the display's size is unknown; a remembered size is not fitted to it";
            return null;
        }
        int display = ((delegate* unmanaged[Cdecl]<IntPtr, int>)displayOf)(window);
        Rect area;
        if (display < 0 || ((delegate* unmanaged[Cdecl]<int, Rect*, int>)usableBounds)(display, &area) != 0 || area.W <= 0 || area.H <= 0)
        {
            problem = "window: the display's usable area is unknown; a remembered size is not fitted to it";
            return null;
        }
        int top = 0, left = 0, bottom = 0, right = 0;
        // Before the window is on screen the frame is not known yet (nor ever where windows have none): then the
        // area itself is the limit.
        if (((delegate* unmanaged[Cdecl]<IntPtr, int*, int*, int*, int*, int>)bordersOf)(window, &top, &left, &bottom, &right) != 0)
            top = left = bottom = right = 0;
        bool frame = top + left + bottom + right > 0;
        return new DisplayArea(area.X + left, area.Y + top, area.W - left - right, area.H - top - bottom, frame);
    }
}
