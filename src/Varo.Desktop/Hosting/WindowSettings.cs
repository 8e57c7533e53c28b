using System.Text.Json;
using Varo.Game;

namespace Varo.Desktop.Hosting;

/// <summary>The window size the player left the game at, kept in the data folder so the next run opens the same.</summary>
internal sealed record WindowSettings(int Width, int Height)
{
    public const string FileName = "window.json";
    public const int MinSide = 160;
    public const int MaxSide = 16384;

    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>The remembered size; the shape's first-start size (and a <paramref name="problem"/> to log) when the
    /// file is missing, broken or holds a size no window can have.</summary>
    public static WindowSettings Load(string directory, ScreenShape shape, out string? problem)
    {
        problem = null;
        var firstStart = new WindowSettings(shape.WindowWidth, shape.WindowHeight);
        var path = Path.Combine(directory, FileName);
        if (!File.Exists(path)) return firstStart;
        try
        {
            var read = JsonSerializer.Deserialize<WindowSettings>(File.ReadAllText(path), Json);
            if (read != null && IsUsable(read.Width) && IsUsable(read.Height)) return read;
            problem = $"{FileName} ignored: no usable size in it";
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            problem = $"{FileName} ignored: {e.Message}";
        }
        return firstStart;
    }

    public void Save(string directory)
    {
        Directory.CreateDirectory(directory);
        var path = Path.Combine(directory, FileName);
        var temp = path + ".tmp";
        try
        {
            File.WriteAllText(temp, JsonSerializer.Serialize(this, Json));
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            // A full disk leaves a cut-off temp file; the old size stays, and nothing is left behind.
            File.Delete(temp);
            throw;
        }
    }

    private static bool IsUsable(int side) => side is >= MinSide and <= MaxSide;
}
