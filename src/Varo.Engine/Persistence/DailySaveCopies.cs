using System.Globalization;

namespace Varo.Engine;

/// <summary>
/// One copy of the save a day in the data folder's backups ("settings-yyyy-MM-dd.json" by the player's clock), the
/// game as it was first saved that day, so a player can go back a few days. Kept by the store's writer after a
/// write that succeeded, so no frame waits for it; at most <see cref="Kept"/>, the oldest date removed first. The
/// copies set aside by a new game are not among them and are never removed.
/// </summary>
internal sealed class DailySaveCopies(string directory, IClock clock, Log log)
{
    public const int Kept = 7;
    public const string Prefix = "settings-";
    private const string DateFormat = "yyyy-MM-dd";

    private readonly string _folder = Path.Combine(directory, SaveBackups.FolderName);
    private DateTime _lastDay;
    private bool _failureLogged;

    /// <summary>The name of the copy of <paramref name="day"/>.</summary>
    public static string NameOf(DateTime day) => Prefix + day.ToString(DateFormat, CultureInfo.InvariantCulture) + ".json";

    /// <summary>After each write of the save: the first of a day is copied. A failure is logged once and tried
    /// again at the next write; the save itself is not touched by it.</summary>
    public void Keep(ReadOnlySpan<byte> json)
    {
        var today = clock.Now.Date;
        if (today == _lastDay) return;
        try
        {
            string path = Path.Combine(Directory.CreateDirectory(_folder).FullName, NameOf(today));
            if (!File.Exists(path)) AtomicFile.Write(path, json);
            _lastDay = today;
            RemoveOldest();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_failureLogged) return;
            _failureLogged = true;
            log.Warn($"no daily copy of the save in {_folder}: {e.Message}");
        }
    }

    // By the date in the name, not the file time: a copy brought back from elsewhere keeps its place.
    private void RemoveOldest()
    {
        var days = new List<(DateTime Day, string Path)>();
        foreach (var path in Directory.EnumerateFiles(_folder, Prefix + "*.json"))
            if (DayOf(Path.GetFileName(path)) is { } day) days.Add((day, path));
        if (days.Count <= Kept) return;
        days.Sort((a, b) => a.Day.CompareTo(b.Day));
        foreach (var (day, path) in days.Take(days.Count - Kept))
        {
            File.Delete(path);
            log.Info($"daily copy of {day.ToString(DateFormat, CultureInfo.InvariantCulture)} removed: {Kept} are kept");
        }
    }

    private static DateTime? DayOf(string name) =>
        name.Length == NameOf(DateTime.MinValue).Length
        && DateTime.TryParseExact(name.AsSpan(Prefix.Length, DateFormat.Length), DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
            ? day : null;
}
