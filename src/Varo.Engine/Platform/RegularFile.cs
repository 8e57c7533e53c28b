using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Varo.Engine;

/// <summary>
/// Reads files the player's folder or the content folder may hold, trusting nothing about them: only a regular
/// file is read (a link to one is followed), and only up to a size. A pipe under the file's name would block the
/// open until someone writes to it, and a link to a device such as /dev/zero never ends: both are refused with a
/// reason instead, so a start can neither hang nor run out of memory on them.
/// </summary>
public static class RegularFile
{
    /// <summary>The file opened for reading; null with <paramref name="problem"/> when it is missing, a folder,
    /// or not a regular file.</summary>
    public static FileStream? Open(string path, out string? problem)
    {
        problem = null;
        if (Directory.Exists(path))
        {
            problem = "it is a folder, not a file";
            return null;
        }
        FileStream stream;
        try
        {
            stream = OpenWithoutWaiting(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
        // A pipe or a socket cannot seek; a device says it is empty and then gives bytes.
        if (!stream.CanSeek || stream.Length == 0 && HasMore(stream))
        {
            stream.Dispose();
            problem = "it is not a regular file (a pipe, a socket or a device)";
            return null;
        }
        return stream;
    }

    /// <summary>The whole file when it is a regular file of at most <paramref name="maxBytes"/>; else null with why.</summary>
    public static byte[]? ReadAll(string path, long maxBytes, out string? problem)
    {
        using var stream = Open(path, out problem);
        if (stream == null) return null;
        try
        {
            long length = stream.Length;
            if (length > maxBytes)
            {
                problem = $"it is {length:N0} bytes, more than the {maxBytes:N0} it may be";
                return null;
            }
            var bytes = new byte[length];
            stream.ReadExactly(bytes);
            if (HasMore(stream))
            {
                problem = "it grew while it was read";
                return null;
            }
            return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    private static bool HasMore(FileStream stream)
    {
        Span<byte> one = stackalloc byte[1];
        return stream.Read(one) > 0;
    }

    // Elsewhere than Linux and macOS there are no such files under a data folder's names: an ordinary open will do.
    private static FileStream OpenWithoutWaiting(string path)
    {
        int flags = OperatingSystem.IsLinux() ? LinuxNonBlocking : OperatingSystem.IsMacOS() ? MacNonBlocking : 0;
        if (flags == 0) return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        int descriptor = open(path, flags);
        if (descriptor < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error == NoSuchFile) throw new FileNotFoundException($"'{path}' is missing", path);
            if (error == PermissionDenied) throw new UnauthorizedAccessException($"'{path}' may not be read");
            throw new IOException($"'{path}' cannot be opened (error {error})");
        }
        return new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Read, bufferSize: 0);
    }

    // O_RDONLY | O_NONBLOCK | O_CLOEXEC.
    private const int LinuxNonBlocking = 0x800 | 0x80000;
    private const int MacNonBlocking = 0x4 | 0x1000000;
    private const int NoSuchFile = 2, PermissionDenied = 13;

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
