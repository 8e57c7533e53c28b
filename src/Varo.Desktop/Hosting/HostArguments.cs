namespace Varo.Desktop.Hosting;

/// <summary>The command line of the desktop program.</summary>
internal sealed record HostArguments(string? DataDirectory, string? AutoplayScript, string? ContentDirectory)
{
    public const string Usage = "usage: Varo.Desktop [--data-dir DIR] [--autoplay FILE] [--content-dir DIR]";

    /// <summary>The parsed arguments, or null with <paramref name="error"/> saying what was wrong.</summary>
    public static HostArguments? Parse(IReadOnlyList<string> args, out string? error)
    {
        string? data = null, autoplay = null, content = null;
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            if (name is not ("--data-dir" or "--autoplay" or "--content-dir"))
            {
                error = $"unknown argument '{name}'";
                return null;
            }
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                error = $"{name} needs a value";
                return null;
            }
            string value = args[++i];
            switch (name)
            {
                case "--data-dir": data = value; break;
                case "--autoplay": autoplay = value; break;
                default: content = value; break;
            }
        }
        error = null;
        return new HostArguments(data, autoplay, content);
    }
}
