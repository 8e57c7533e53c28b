namespace Varo.Desktop.Hosting;

/// <summary>How the program ended, for scripts and launchers.</summary>
internal static class ExitStatus
{
    public const int Ok = 0;

    /// <summary>The game ran, but its last progress could not be written (stderr says why).</summary>
    public const int NotSaved = 1;

    /// <summary>Bad arguments, an unplayable autoplay script, or a data folder, content folder or font that cannot be used.</summary>
    public const int CannotStart = 2;

    /// <summary>Another game holds the data folder; nothing was touched.</summary>
    public const int AlreadyRunning = 3;
}
