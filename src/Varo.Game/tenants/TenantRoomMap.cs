namespace Varo.Game;

/// <summary>
/// Which kind of tenant lives in which room, as saved: entries "kind:room" joined by ";". Kept by room, so two
/// rooms with tenants of the same kind both keep theirs (a map by kind lost one of them at the next start);
/// the saved text is the same, so older saves load as before.
/// </summary>
public sealed class TenantRoomMap
{
    private readonly List<(string Room, string Kind)> _entries = new();

    public int Count => _entries.Count;
    public IReadOnlyList<(string Room, string Kind)> Entries => _entries;

    /// <summary>Reads a saved text; malformed entries are skipped and a later entry for a room replaces an earlier one.</summary>
    public static TenantRoomMap Parse(string? saved, out int skipped)
    {
        var map = new TenantRoomMap();
        skipped = 0;
        if (string.IsNullOrEmpty(saved)) return map;
        foreach (var entry in saved.Split(';'))
        {
            var parts = entry.Split(':');
            if (parts.Length != 2 || parts[0].Length == 0 || parts[1].Length == 0)
            {
                skipped++;
                continue;
            }
            map.Set(parts[1], parts[0]);
        }
        return map;
    }

    public string? KindIn(string room)
    {
        foreach (var (r, kind) in _entries)
            if (r == room) return kind;
        return null;
    }

    /// <summary>Records the room's tenant; a room holds one tenant, so a new one replaces the old.</summary>
    public void Set(string room, string kind)
    {
        int i = _entries.FindIndex(e => e.Room == room);
        if (i >= 0) _entries[i] = (room, kind);
        else _entries.Add((room, kind));
    }

    public override string ToString() => string.Join(";", _entries.Select(e => e.Kind + ":" + e.Room));
}
