using System.Numerics;
using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game.Scenes;

/// <summary>UI standing in the world: a canvas of its own whose units are hundredths of a world unit.</summary>
internal static class WorldCanvases
{
    public const float UnitsPerWorldUnit = 100f;

    public static RectTransform Make(string name, Transform parent, Vector2 center, Vector2 worldSize, int order)
    {
        var go = new GameObject(name, parent, rect: true);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.SortingOrder = order;
        var rt = go.RectTransform!;
        rt.LocalScale = new Vector3(1 / UnitsPerWorldUnit, 1 / UnitsPerWorldUnit, 1f);
        rt.SizeDelta = worldSize * UnitsPerWorldUnit;
        rt.LocalPosition = new Vector3(center, 0);
        return rt;
    }
}
