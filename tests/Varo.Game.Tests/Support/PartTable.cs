using System.Reflection;
using Varo.Engine;

namespace Varo.Game.Tests.Support;

/// <summary>The parts a component's code finds by child position, checked on the real scene: each row a path of
/// child positions from a part the code holds, and the name the builder gave what stands there, with the kind of
/// component the code reads from it.</summary>
internal static class PartTable
{
    public sealed record Row(Transform From, int[] Path, string Name, Type? Kind = null);

    public static Row Part(Transform from, int[] path, string name, Type? kind = null) => new(from, path, name, kind);

    public static Row Part(Component from, int[] path, string name, Type? kind = null) => new(from.Transform, path, name, kind);

    private static readonly MethodInfo GetComponent = typeof(GameObject).GetMethod(nameof(GameObject.GetComponent))!;

    /// <summary>Every row at once, so one run names every part out of place.</summary>
    public static void Check(params Row[] rows)
    {
        var wrong = new List<string>();
        foreach (var row in rows)
        {
            Transform? at = row.From;
            string where = row.From.GameObject.Name;
            foreach (int i in row.Path)
            {
                where += "/" + i;
                at = at != null && i < at.ChildCount ? at.GetChild(i) : null;
            }
            if (at == null) wrong.Add($"{where}: nothing there, where {row.Name} belongs");
            else if (at.GameObject.Name != row.Name) wrong.Add($"{where}: {at.GameObject.Name} stands where {row.Name} belongs");
            else if (row.Kind != null && GetComponent.MakeGenericMethod(row.Kind).Invoke(at.GameObject, null) == null)
                wrong.Add($"{where}: {row.Name} has no {row.Kind.Name}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
