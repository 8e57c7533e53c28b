using Varo.Engine;

namespace Varo.Game.Scenes;

/// <summary>Builders mark each part the game's code finds by child position with the position the code names for it.</summary>
internal static class PartPosition
{
    /// <summary>Checks that <paramref name="part"/> stands at child position <paramref name="index"/> of its parent.
    /// It moves nothing: a part built out of order is a builder's fault, and the scene is not built.</summary>
    public static T At<T>(this T part, int index) where T : Component
    {
        var t = part.Transform;
        int actual = t.SiblingIndex;
        if (actual != index)
            throw new InvalidOperationException(
                $"'{t.GameObject.Name}' is built as child {actual} of '{t.Parent?.GameObject.Name}', but the code finds it at {index}");
        return part;
    }
}
