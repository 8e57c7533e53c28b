using System.Runtime.InteropServices;

namespace Varo.Engine;

/// <summary>rename() is atomic but only durable once the directory entry itself reaches the disk,
/// which .NET has no call for: open the directory and fsync it.</summary>
internal static class DirectorySync
{
    private const int ReadOnly = 0;

    /// <summary>False when the directory could not be synced; elsewhere than Linux there is nothing to do.</summary>
    public static bool TryFlush(string directory)
    {
        if (!OperatingSystem.IsLinux()) return true;
        int descriptor = open(directory, ReadOnly);
        if (descriptor < 0) return false;
        try
        {
            return fsync(descriptor) == 0;
        }
        finally
        {
            close(descriptor);
        }
    }

    [DllImport("libc")]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc")]
    private static extern int fsync(int descriptor);

    [DllImport("libc")]
    private static extern int close(int descriptor);
}
