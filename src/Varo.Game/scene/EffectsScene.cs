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

    public static void Build(Scene scene, GameObject managers, ShapeTextures shapes)
    {
        var effects = managers.AddComponent<EffectsManager>();
        effects.yanWuParent = new GameObject(scene, "Puffs").Transform;
        effects.YanWu_danci = new Prefab("YanWu_danci", () => Puff(shapes));
        effects.yanWuParent_Duo = new GameObject(scene, "ConstructionSmoke").Transform;
        effects.YanWu_duo = new Prefab("YanWu_duo", () => ConstructionSmokeScene.Build(scene, shapes));
        effects.jingBi02 = CoinBurst(scene);
        effects.celebration = new Prefab("Celebration", () => Celebration(scene));
    }

    /// <summary>Points the coin and diamond fly-ins at the HUD's counter icons.</summary>
    public static void AimAtCounters(EffectsManager effects, Transform mainPanel)
    {
        effects.coinImg = mainPanel.Find("CoinBG/coinIcon");
        effects.GemImg = mainPanel.Find("DiamondBG/gem_stoneIcon");
    }

    /// <summary>A fountain of coins that spring up and tumble down; one scene instance, moved and re-shown.</summary>
    private static ParticleSystem CoinBurst(Scene scene)
    {
        var go = new GameObject(scene, "jingBi02");
        var coins = go.AddComponent<ParticleSystem>();
        coins.Sprite = scene.Assets.LoadSprite("sprites/coin");
        coins.StartSize = new FloatRange(0.35f, 0.5f);
        coins.EndSize = 0.8f;
        coins.StartSpeed = new FloatRange(3f, 5f);
        coins.StartLifetime = new FloatRange(0.7f, 1f);
        coins.Gravity = new Vector2(0, -9f);
        coins.Angle = 90f;
        coins.Spread = 70f;
        coins.EmissionRate = 0;
        coins.CycleBurst = 12;
        coins.Duration = 1f;
        coins.Loop = false;
        coins.SortingOrder = BurstOrder;
        coins.SortingLayer = Renderer2D.OverScreenLayer; // bursts over the reward panels that call for them
        go.SetActive(false);
        return coins;
    }

    /// <summary>Golden stars that spring up over a finished build or a flat a tenant moved into, and fall away.</summary>
    private static GameObject Celebration(Scene scene)
    {
        var go = new GameObject("Celebration");
        var stars = go.AddComponent<ParticleSystem>();
        stars.Sprite = scene.Assets.LoadSprite("sprites/glowing_star");
        stars.StartSize = new FloatRange(0.3f, 0.55f);
        stars.EndSize = 0.5f;
        stars.StartSpeed = new FloatRange(3f, 5.5f);
        stars.StartLifetime = new FloatRange(0.6f, 0.9f);
        stars.Gravity = new Vector2(0, -8f);
        stars.Angle = 90f;
        stars.Spread = 110f;
        stars.ShapeRadius = 0.4f;
        stars.EmissionRate = 0;
        stars.CycleBurst = 16;
        stars.Duration = 0.9f;
        stars.Loop = false;
        stars.SortingOrder = PuffOrder;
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
