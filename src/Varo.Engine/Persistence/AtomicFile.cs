namespace Varo.Engine;

/// <summary>Replaces a file so that a crash or a full disk at any moment leaves either the old file or the new one,
/// never a cut-off mix: the bytes go to a temp file beside it, reach the disk, and the temp file is renamed over.</summary>
public static class AtomicFile
{
    /// <summary>Throws on I/O errors, with the old file untouched and no temp file left. False when the new file is
    /// in place but its directory could not be synced, so a power cut may still undo it.</summary>
    public static bool Write(string path, ReadOnlySpan<byte> bytes)
    {
        path = Path.GetFullPath(path);
        string temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            File.Delete(temp);
            throw;
        }
        return DirectorySync.TryFlush(Path.GetDirectoryName(path)!);
    }
}
