using System.Numerics;
using Varo.Engine.Rendering;

namespace Varo.Engine.Tweens;

/// <summary>Tweens of a material's texture offset and tiling. A material belongs to no object, so the caller
/// names the object whose scene runs the tween and whose destruction ends it.</summary>
public static class MaterialTweens
{
    public static Tween DOOffset(this Material material, Vector2 end, float duration, GameObject target) =>
        Runner(target).To(() => material.TextureOffset, v => material.TextureOffset = v, end, duration).SetTarget(target);

    public static Tween DOTiling(this Material material, Vector2 end, float duration, GameObject target) =>
        Runner(target).To(() => material.TextureScale, v => material.TextureScale = v, end, duration).SetTarget(target);

    private static TweenRunner Runner(GameObject target) =>
        target.Scene?.Tweens ?? throw new InvalidOperationException($"'{target.Name}' is not in a scene");
}
