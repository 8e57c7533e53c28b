namespace Varo.Engine;

/// <summary>A template: a factory that builds a fresh, detached subtree each time it is instantiated.
/// The subtree gets its creation steps only once it is parented into the running scene, so the factory
/// can set every field first, the way an editor-made template arrives.</summary>
public sealed class Prefab
{
    private readonly Func<GameObject> _build;

    public Prefab(string name, Func<GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal GameObject Build()
    {
        var root = _build();
        if (root.Scene != null)
            throw new InvalidOperationException($"template '{Name}' must build a detached object");
        return root;
    }
}
