using Varo.Engine;

namespace Varo.Game;

/// <summary>Parts found by child position, where a missing child reads as none instead of throwing.</summary>
public static class ChildLookup
{
    public static Transform? Child(Transform? parent, int index) =>
        parent != null && index < parent.ChildCount ? parent.GetChild(index) : null;

    /// <summary>Shows child <paramref name="shown"/> of <paramref name="parent"/> and hides its other children.</summary>
    public static void ShowOnly(Transform? parent, int shown)
    {
        if (parent == null) return;
        for (int i = 0; i < parent.ChildCount; i++) parent.GetChild(i).GameObject.SetActive(i == shown);
    }

    public static void SetActive(Transform? part, bool active) => part?.GameObject.SetActive(active);
}
