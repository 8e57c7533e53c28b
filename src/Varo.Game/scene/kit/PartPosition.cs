using Varo.Engine;

namespace Varo.Game.Scenes;

/// <summary>Builders place each part the game's code finds by child position at the position the code names for it.</summary>
internal static class PartPosition
{
    /// <summary>Moves <paramref name="part"/> to child position <paramref name="index"/> of its parent (where a
    /// builder that makes the children in order has put it already).</summary>
    public static T At<T>(this T part, int index) where T : Component
    {
        part.Transform.SetSiblingIndex(index);
        return part;
    }
}
