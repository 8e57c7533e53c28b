/*
 * Finds instance methods by name, public or not, and invokes routine methods to get their
 * enumerator. Misses are cached as null too, so a wrong name is searched for once per type.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Varo.Engine;

/// <summary>Calls by method name (delayed calls, routines started by name). Lookups are cached per type.</summary>
internal static class ReflectedCalls
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

    public static MethodInfo? Find(Type type, string name) =>
        Cache.GetOrAdd((type, name), key =>
        {
            // Walks up type by type because reflection on a derived type leaves out private
            // methods of its bases; the most derived match wins.
            for (var t = key.Item1; t != null; t = t.BaseType)
            {
                var m = t.GetMethod(key.Item2, Flags | BindingFlags.DeclaredOnly);
                if (m != null) return m;
            }
            return null;
        });

    public static IEnumerator MakeRoutine(Component owner, string name, object? argument)
    {
        var method = Find(owner.GetType(), name)
            ?? throw new MissingMethodException(owner.GetType().Name, name);
        var args = method.GetParameters().Length == 0 ? null : new[] { argument };
        // Invoking an iterator method only creates the enumerator; its body first runs when the
        // routine is stepped.
        return method.Invoke(owner, args) as IEnumerator
            ?? throw new InvalidOperationException($"{owner.GetType().Name}.{name} is not a routine");
    }
}
