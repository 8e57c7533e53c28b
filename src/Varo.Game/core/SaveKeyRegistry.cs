using System.Reflection;

namespace Varo.Game;

/// <summary>Every key declared in <see cref="SaveKeys"/>, patterns filled in: what the load-time check walks and
/// what the tests feed hostile values. Read from the class itself, so a key is listed the moment it is declared.</summary>
public static class SaveKeyRegistry
{
    private static readonly Lazy<IReadOnlyList<ISavedKey>> Keys = new(Collect);
    private static readonly Lazy<HashSet<string>> Names = new(() => All.Select(k => k.Name).ToHashSet(StringComparer.Ordinal));

    public static IReadOnlyList<ISavedKey> All => Keys.Value;

    /// <summary>Whether the game uses a key of this name: one of the registry, or a skin flag of the shop template,
    /// which are numbered by the scene. Called for every key a save holds, so it makes nothing.</summary>
    public static bool IsKnown(ReadOnlySpan<char> name) =>
        Names.Value.GetAlternateLookup<ReadOnlySpan<char>>().Contains(name) || IsSkinFlag(name);

    private static bool IsSkinFlag(ReadOnlySpan<char> name)
    {
        foreach (var list in SaveKeys.SkinLists)
        {
            if (!name.StartsWith(list, StringComparison.Ordinal)) continue;
            var rest = name[list.Length..];
            foreach (var flag in SkinFlags)
                if (rest.StartsWith(flag, StringComparison.Ordinal) && IsIndex(rest[flag.Length..])) return true;
        }
        return false;
    }

    private static readonly string[] SkinFlags = ["_isUnLock", "_isSelected"];

    private static bool IsIndex(ReadOnlySpan<char> digits) => digits.Length is > 0 and <= 4 && !digits.ContainsAnyExceptInRange('0', '9');

    private static IReadOnlyList<ISavedKey> Collect()
    {
        var keys = new List<ISavedKey>();
        foreach (var field in typeof(SaveKeys).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            switch (field.GetValue(null))
            {
                case ISavedKey key: keys.Add(key); break;
                case ISavedKeySet set: keys.AddRange(set.Keys); break;
            }
        }
        return keys;
    }
}
