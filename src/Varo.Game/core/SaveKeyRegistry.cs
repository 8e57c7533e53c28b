using System.Reflection;

namespace Varo.Game;

/// <summary>Every key declared in <see cref="SaveKeys"/>, patterns filled in: what the load-time check walks and
/// what the tests feed hostile values. Read from the class itself, so a key is listed the moment it is declared.</summary>
public static class SaveKeyRegistry
{
    private static readonly Lazy<IReadOnlyList<ISavedKey>> Keys = new(Collect);

    public static IReadOnlyList<ISavedKey> All => Keys.Value;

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
