using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Input;
using Vector2 = System.Numerics.Vector2;

namespace Varo.Desktop.Input;

/// <summary>
/// Where the cursor is in the window, as the window's own motion events leave it. The framework's mouse state
/// asks for the desktop-wide pointer instead, and on X11 that answer stays where the button went down for as
/// long as it is held, so a held drag never moved the view. The position is read from the SDL library that the
/// framework has already loaded; where that cannot be called, the framework's position stands in.
/// </summary>
internal sealed class WindowCursor
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetMouseState(out int x, out int y);

    private readonly GetMouseState? _read;

    private WindowCursor(GetMouseState? read) => _read = read;

    /// <summary>The cursor reader; <paramref name="problem"/> says why the framework's position is used instead.</summary>
    public static WindowCursor Open(out string? problem)
    {
        problem = null;
        if (!NativeLibrary.TryLoad(SdlLibraryName, typeof(WindowCursor).Assembly, null, out var sdl))
        {
            problem = $"mouse: {SdlLibraryName} not loaded; drags follow the framework's mouse position";
            return new WindowCursor(null);
        }
        if (!NativeLibrary.TryGetExport(sdl, "SDL_GetMouseState", out var entry))
        {
            problem = "mouse: SDL_GetMouseState not found; drags follow the framework's mouse position";
            return new WindowCursor(null);
        }
        return new WindowCursor(Marshal.GetDelegateForFunctionPointer<GetMouseState>(entry));
    }

    /// <summary>The position in window units.</summary>
    public Vector2 Position(MouseState framework)
    {
        if (_read == null) return new Vector2(framework.X, framework.Y);
        _read(out int x, out int y);
        return new Vector2(x, y);
    }

    // The names under which the framework's runtime packages ship SDL 2.
    internal static string SdlLibraryName =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
}
