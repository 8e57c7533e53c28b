using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;

namespace Varo.Game.Scenes;

/// <summary>The effects manager and its templates: for now the one-shot puff of smoke a new furnishing pops in with.</summary>
internal static class EffectsScene
{
    private const int PuffOrder = WorldScene.LightOrder + 2;

    public static void Build(Scene scene, GameObject managers, ShapeTextures shapes)
    {
        var effects = managers.AddComponent<EffectsManager>();
        effects.yanWuParent = new GameObject(scene, "Puffs").Transform;
        effects.YanWu_danci = new Prefab("YanWu_danci", () => Puff(shapes));
    }

    /// <summary>A quick burst of soft white smoke that drifts up and fades.</summary>
    private static GameObject Puff(ShapeTextures shapes)
    {
        var go = new GameObject("YanWu_danci");
        var smoke = go.AddComponent<ParticleSystem>();
        smoke.Sprite = shapes.Circle(64);
        smoke.StartColor = Color.FromHex("#F4F1EAE6");
        smoke.StartSize = new FloatRange(0.18f, 0.34f);
        smoke.EndSize = 1.8f;
        smoke.StartSpeed = new FloatRange(0.6f, 1.4f);
        smoke.StartLifetime = new FloatRange(0.3f, 0.5f);
        smoke.Gravity = new Vector2(0, 0.8f);
        smoke.ShapeRadius = 0.15f;
        smoke.EmissionRate = 0;
        smoke.CycleBurst = 14;
        smoke.Duration = 0.5f;
        smoke.Loop = false;
        smoke.SortingOrder = PuffOrder;
        return go;
    }
}
