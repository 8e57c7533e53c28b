using System.Text.Json;
using Varo.Engine;
using Varo.Game;

namespace Varo.Desktop.Hosting;

/// <summary>The window size the player left the game at, kept in the data folder so the next run opens the same.</summary>
internal sealed record WindowSettings(int Width, int Height)
{
    public const string FileName = "window.json";
    public const int MinSide = 160;
    public const int MaxSide = 16384;
    private const int MaxFileBytes = 4096;

    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>The remembered size; the shape's first-start size (and a <paramref name="problem"/> to log) when the
    /// file is missing, broken or holds a size no window can have.</summary>
    public static WindowSettings Load(string directory, ScreenShape shape, out string? problem)
    {
        problem = null;
        var firstStart = new WindowSettings(shape.WindowWidth, shape.WindowHeight);
        var path = Path.Combine(directory, FileName);
        if (!Path.Exists(path)) return firstStart;
        if (RegularFile.ReadAll(path, MaxFileBytes, out var unreadable) is not { } bytes)
        {
            problem = $"{FileName} ignored: {unreadable}";
            return firstStart;
        }
        try
        {
            var read = JsonSerializer.Deserialize<WindowSettings>(bytes, Json);
            if (read != null && IsUsable(read.Width) && IsUsable(read.Height)) return read;
            problem = $"{FileName} ignored: no usable size in it";
        }
        catch (JsonException e)
        {
            problem = $"{FileName} ignored: {e.Message}";
        }
        return firstStart;
    }

    /// <summary>This size made to fit an area of <paramref name="width"/> × <paramref name="height"/>: each side
    /// shrunk to it when larger, never below <see cref="MinSide"/>.</summary>
    public WindowSettings FitWithin(int width, int height) =>
        new(Math.Clamp(Width, MinSide, Math.Max(MinSide, width)), Math.Clamp(Height, MinSide, Math.Max(MinSide, height)));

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
