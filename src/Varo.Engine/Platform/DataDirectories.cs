namespace Varo.Engine;

/// <summary>Where the player's saved game lives when no --data-dir is given.</summary>
public static class DataDirectories
{
    /// <summary>$XDG_DATA_HOME/Varo, else ~/.local/share/Varo on Linux; the local application data
    /// folder elsewhere.</summary>
    public static string DefaultPersistent(string appFolder = "Varo") =>
        OperatingSystem.IsLinux()
            ? ForLinux(Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
                Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), appFolder)
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), appFolder);

    // The XDG rules say a relative XDG_DATA_HOME is to be ignored.
    internal static string ForLinux(string? xdgDataHome, string home, string appFolder) =>
        string.IsNullOrEmpty(xdgDataHome) || !Path.IsPathRooted(xdgDataHome)
            ? Path.Combine(home, ".local", "share", appFolder)
            : Path.Combine(xdgDataHome, appFolder);
}
