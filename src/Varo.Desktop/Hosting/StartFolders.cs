namespace Varo.Desktop.Hosting;

/// <summary>The two folders the program needs before its window opens, checked so that a wrong one is one clear
/// line rather than a stack trace or a game silently without pictures.</summary>
internal static class StartFolders
{
    /// <summary>Makes the data folder when missing. Null when it is usable, else why not.</summary>
    public static string? PrepareData(string path)
    {
        if (File.Exists(path)) return $"the data folder '{path}' is a file, not a folder";
        try
        {
            Directory.CreateDirectory(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"the data folder '{path}' cannot be made: {e.Message}";
        }
    }

    /// <summary>Null when the content folder holds pictures and sounds, else what is missing (fonts are checked
    /// when they load).</summary>
    public static string? CheckContent(string path)
    {
        if (!Directory.Exists(path)) return $"the content folder '{path}' is missing";
        foreach (var (folder, pattern) in new[] { ("sprites", "*.png"), ("audio", "*.wav") })
        {
            var full = Path.Combine(path, folder);
            if (!HoldsAny(full, pattern)) return $"the content folder '{path}' holds no assets in '{full}' ({pattern})";
        }
        return null;
    }

    private static bool HoldsAny(string folder, string pattern)
    {
        try
        {
            return Directory.Exists(folder) && Directory.EnumerateFiles(folder, pattern).Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
