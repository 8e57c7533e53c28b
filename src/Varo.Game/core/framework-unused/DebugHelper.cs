using Varo.Engine;

namespace Varo.Game;

/// <summary>A logging facade kept for the framework's callers; it prints nothing.</summary>
public static class DebugHelper
{
    public static void Logger(object? message) { }

    public static void Logger(object? message, GameObject? context) { }
}
