using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.UI;

namespace Varo.Game.Scenes;

/// <summary>The effects manager and its templates: the one-shot puff of smoke a new furnishing pops in with,
/// the construction smoke over a building site, and the coin burst over a reward.</summary>
internal static class EffectsScene
{
    private const int PuffOrder = WorldScene.LightOrder + 2;
    private const int BurstOrder = WorldScene.LightOrder + 3;
    private const int SmokeOrder = WorldScene.LightOrder + 1;
    private const int SmokeBarOrder = WorldScene.LightOrder + 4;

    public static void Build(Scene scene, GameObject managers, ShapeTextures shapes)
    {
        var effects = managers.AddComponent<EffectsManager>();
        effects.yanWuParent = new GameObject(scene, "Puffs").Transform;
        effects.YanWu_danci = new Prefab("YanWu_danci", () => Puff(shapes));
        effects.yanWuParent_Duo = new GameObject(scene, "ConstructionSmoke").Transform;
        effects.YanWu_duo = new Prefab("YanWu_duo", () => ConstructionSmoke(scene, shapes));
        effects.jingBi02 = CoinBurst(scene);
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

    /// <summary>Dust rising over a building site; child 0 is its world-space bar: 0 the track, 1 the fill,
    /// 2 the time left, 3 the diamond that speeds the build up (with its guide hand). Bar, diamond, worker and
    /// dust all keep within a yard plot (2.2 wide), so sites side by side never run into each other.</summary>
    private static GameObject ConstructionSmoke(Scene scene, ShapeTextures shapes)
    {
        var go = new GameObject("YanWu_duo");
        var dust = go.AddComponent<ParticleSystem>();
        dust.Sprite = shapes.Circle(64);
        dust.StartColor = Color.FromHex("#EDE6DAE0");
        dust.StartSize = new FloatRange(0.35f, 0.6f);
        dust.EndSize = 1.0f;
        dust.StartSpeed = new FloatRange(0.2f, 0.5f);
        dust.StartLifetime = new FloatRange(1.2f, 1.8f);
        dust.Gravity = new Vector2(0, 0.25f);
        dust.Angle = 90;
        dust.Spread = 50; // rising, not spreading sideways into the next plot
        dust.ShapeRadius = 0.3f;
        dust.EmissionRate = 16;
        dust.SortingOrder = SmokeOrder;

        var bar = WorldCanvases.Make("Bar", go.Transform, new Vector2(-0.3f, 0.42f), new Vector2(1.5f, 0.46f), SmokeBarOrder).GameObject;

        var track = Part(bar.Transform, "Track", Vector2.Zero, new Vector2(150, 46)).AddComponent<Image>();
        track.Sprite = shapes.RoundedRect(64, 20);
        track.Type = ImageType.Sliced;
        track.Color = Color.FromHex("#3A2E22D8");
        track.RaycastTarget = false;
        var fill = Part(bar.Transform, "Fill", Vector2.Zero, new Vector2(138, 34)).AddComponent<Image>();
        fill.Sprite = shapes.RoundedRect(64, 17);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.Color = Color.FromHex("#6BD47A");
        fill.RaycastTarget = false;
        var time = Part(bar.Transform, "Countdown", Vector2.Zero, new Vector2(150, 46));
        var label = time.AddComponent<Label>();
        label.FontSize = 34;
        label.Bold = true;
        label.OutlineColor = Color.FromHex("#2E7D3A");
        label.OutlineWidth = 2;
        time.AddComponent<ConstructionCountdown>().label = label;

        DiamondButton(scene, shapes, bar.Transform);

        var worker = new GameObject("Worker", go.Transform).AddComponent<SpriteRenderer>();
        worker.Sprite = scene.Assets.LoadSprite("sprites/construction_worker");
        worker.Size = new Vector2(0.8f, 0.8f);
        worker.SortingOrder = SmokeOrder + 1;
        worker.Transform.LocalPosition = new Vector3(-0.6f, -0.32f, 0);
        worker.GameObject.AddComponent<GuideBob>().lift = 0.08f;
        return go;
    }

    private static void DiamondButton(Scene scene, ShapeTextures shapes, Transform bar)
    {
        var go = Part(bar, "DiamondBtn", new Vector2(105, 0), new Vector2(66, 66));
        var disc = go.AddComponent<Image>();
        disc.Sprite = shapes.Circle(128);
        disc.Color = Color.FromHex("#FFF8EC");
        var gem = Part(go.Transform, "Gem", Vector2.Zero, new Vector2(46, 46)).AddComponent<Image>();
        gem.Sprite = scene.Assets.LoadSprite("sprites/gem_stone");
        gem.PreserveAspect = true;
        gem.RaycastTarget = false;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = disc;
        var diamond = go.AddComponent<DiamondBtn>();

        var hand = Part(go.Transform, "Guide", new Vector2(0, 84), new Vector2(90, 90));
        var image = hand.AddComponent<Image>();
        image.Sprite = scene.Assets.LoadSprite("sprites/backhand_index_pointing_down");
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        hand.AddComponent<GuideBob>().lift = 16;
        hand.SetActive(false);
        diamond.guide = hand.Transform;
    }

    private static GameObject Part(Transform parent, string name, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name, parent, rect: true);
        go.RectTransform!.SizeDelta = size;
        go.RectTransform.AnchoredPosition = at;
        return go;
    }
}
