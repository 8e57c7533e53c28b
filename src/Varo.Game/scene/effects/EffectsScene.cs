using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;

namespace Varo.Game.Scenes;

/// <summary>The effects manager and its templates: the one-shot puff of smoke a new furnishing pops in with,
/// the construction smoke over a building site (<see cref="ConstructionSmokeScene"/>), and the coin burst over a
/// reward, and the stars that celebrate a finished build or a tenant moving in.</summary>
internal static class EffectsScene
{
    private const int PuffOrder = WorldScene.LightOrder + 2;
    private const int BurstOrder = WorldScene.LightOrder + 3;

    private static readonly SmokePreset PuffSmoke = new(Color.FromHex("#F4F1EAE6"), Size: new FloatRange(0.18f, 0.34f), EndSize: 1.8f,
        Speed: new FloatRange(0.6f, 1.4f), Lifetime: new FloatRange(0.3f, 0.5f), Rise: 0.8f, Radius: 0.15f, Spread: 360, Rate: 0,
        Burst: 14, Seconds: 0.5f);

    public static EffectsManager Build(Scene scene, GameObject managers, ShapeTextures shapes)
    {
        var effects = managers.AddComponent<EffectsManager>();
        effects.yanWuParent = new GameObject(scene, "Puffs").Transform;
        effects.YanWu_danci = new Prefab("YanWu_danci", () => Puff(shapes));
        effects.yanWuParent_Duo = new GameObject(scene, "ConstructionSmoke").Transform;
        effects.YanWu_duo = new Prefab("YanWu_duo", () => ConstructionSmokeScene.Build(scene, shapes));
        effects.jingBi02 = CoinBurst(scene);
        effects.celebration = new Prefab("Celebration", () => Celebration(scene));
        return effects;
    }

    /// <summary>Coins that spring up and tumble down over a reward.</summary>
    private static readonly BurstPreset Coins = new("coin", Size: new FloatRange(0.35f, 0.5f), EndSize: 0.8f,
        Speed: new FloatRange(3f, 5f), Lifetime: new FloatRange(0.7f, 1f), Gravity: -9f, Spread: 70f, Count: 12, Seconds: 1f);

    /// <summary>Golden stars that spring up over a finished build or a flat a tenant moved into, and fall away.</summary>
    private static readonly BurstPreset Stars = new("glowing_star", Size: new FloatRange(0.3f, 0.55f), EndSize: 0.5f,
        Speed: new FloatRange(3f, 5.5f), Lifetime: new FloatRange(0.6f, 0.9f), Gravity: -8f, Spread: 110f, Count: 16, Seconds: 0.9f, Radius: 0.4f);

    /// <summary>The coin burst: one scene instance, moved and re-shown.</summary>
    private static ParticleSystem CoinBurst(Scene scene)
    {
        var go = new GameObject(scene, "jingBi02");
        var coins = Coins.AddTo(go, scene, BurstOrder);
        coins.SortingLayer = Renderer2D.OverScreenLayer; // bursts over the reward panels that call for them
        go.SetActive(false);
        return coins;
    }

    private static GameObject Celebration(Scene scene)
    {
        var go = new GameObject("Celebration");
        Stars.AddTo(go, scene, PuffOrder);
        return go;
    }

    /// <summary>A quick burst of soft white smoke that drifts up and fades.</summary>
    private static GameObject Puff(ShapeTextures shapes)
    {
        var go = new GameObject("YanWu_danci");
        PuffSmoke.AddTo(go, shapes, PuffOrder);
        return go;
    }
}
