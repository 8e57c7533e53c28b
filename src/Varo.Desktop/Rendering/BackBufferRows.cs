using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Varo.Desktop.Input;

namespace Varo.Desktop.Rendering;

/// <summary>
/// Reads a row of the back buffer every frame without allocating: straight through GL's glReadPixels, found through
/// the SDL library the framework has loaded, since the framework's own reader makes a fresh array on each call.
/// Where GL cannot be reached that way, the framework's reader stands in.
/// </summary>
internal sealed unsafe class BackBufferRows
{
    private const int Rgba = 0x1908, UnsignedByte = 0x1401;

    private readonly GraphicsDevice _device;
    private readonly delegate* unmanaged[Cdecl]<int, int, int, int, int, int, void*, void> _readPixels;
    private uint[] _scratch = [];

    public BackBufferRows(GraphicsDevice device)
    {
        _device = device;
        if (NativeLibrary.TryLoad(WindowCursor.SdlLibraryName, typeof(BackBufferRows).Assembly, null, out var sdl)
            && NativeLibrary.TryGetExport(sdl, "SDL_GL_GetProcAddress", out var lookUp))
        {
            var name = Marshal.StringToHGlobalAnsi("glReadPixels");
            _readPixels = (delegate* unmanaged[Cdecl]<int, int, int, int, int, int, void*, void>)
                ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)lookUp)(name);
            Marshal.FreeHGlobal(name);
        }
    }

    /// <summary>Pixels from (<paramref name="x"/>, <paramref name="y"/>) in window pixels, y down, as RGBA.</summary>
    public void Read(int x, int y, Span<uint> pixels)
    {
        if (_readPixels != null)
        {
            // GL counts rows from the bottom.
            int row = _device.PresentationParameters.BackBufferHeight - 1 - y;
            fixed (uint* into = pixels) _readPixels(x, row, pixels.Length, 1, Rgba, UnsignedByte, into);
            return;
        }
        if (_scratch.Length < pixels.Length) _scratch = new uint[pixels.Length];
        _device.GetBackBufferData(new Rectangle(x, y, pixels.Length, 1), _scratch, 0, pixels.Length);
        _scratch.AsSpan(0, pixels.Length).CopyTo(pixels);
    }
}
