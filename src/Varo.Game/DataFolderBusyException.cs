namespace Varo.Game;

/// <summary>Another game is running on the data folder; starting a second one would lose one game's progress.</summary>
public sealed class DataFolderBusyException(string directory)
    : IOException($"the game is already running on the data folder {directory}")
{
    public string Directory { get; } = directory;
}
