using System.Numerics;
using Varo.Engine;
using Varo.Engine.Animation;
using Varo.Engine.Audio;
using Varo.Engine.Rendering;
using Varo.Engine.UI;

namespace Varo.Game.Scenes;

/// <summary>
/// The eight tenant templates, indexed by <see cref="TenantName"/>. Each tenant is its person sprite with, in
/// this order, an effects object (puff, bathing, busy mark, coin burst, toilet text strip), a progress bar and a
/// complaint bubble; the routine finds them by position.
/// </summary>
internal static class TenantsScene
{
    // Below the curtain (16) so a closed curtain hides the body; the bathing steam and the strip show over it.
    // The bubble draws over the flats' room-number plates, which stand on their tap targets.
    private const int BodyOrder = 12, EffectOrder = 18, LabelOrder = 30, BubbleOrder = BlockPainter.TapOrder + 5;

    private const float CanvasScale = 0.01f;

    // The complaint reads at least as large as the HUD's smallest text at the starting view (42 canvas units on a
    // 1920-high canvas): 0.48 world units keeps that for views up to 21.9 units high (the start shows 21.6).
    // The bar and the bubble stand this far over the tenant's head.
    private const float BubbleFont = 48, BarOverHead = 0.15f, BubbleOverHead = 0.26f;

    private static readonly AnimationController Walk = AnimationController.Bob(0.05f, 0.45f);
    // Busy bobs gently rather than rocking or swelling, so the bar and the bubble stay level and the tenant
    // keeps its size.
    private static readonly AnimationController Busy = AnimationController.Bob(0.025f, 0.9f);

    public static Prefab[] Build(Scene scene, ShapeTextures shapes)
    {
        var art = new Art(scene, shapes);
        var ui = new UiParts(scene, shapes);
        var templates = new Prefab[TenantKinds.Count];
        for (int i = 0; i < templates.Length; i++)
        {
            var kind = (TenantName)i;
            var look = PersonLook.Kinds[i];
            var body = scene.Assets.LoadSprite("sprites/" + look.Sprite);
            templates[i] = new Prefab("Tenant" + kind, () => Tenant(kind, look, body, art, ui));
        }
        return templates;
    }

    /// <summary>What lays the tenants' bubbles out together, on a root of its own made after the camera's.</summary>
    public static void Bubbles(Scene scene, Transform tenants) =>
        new GameObject(scene, "ComplaintBubbles").AddComponent<ComplaintBubbles>().tenants = tenants;

    private sealed class Art(Scene scene, ShapeTextures shapes)
    {
        public readonly Sprite? Shower = scene.Assets.LoadSprite("sprites/shower");
        public readonly Sprite? Droplet = scene.Assets.LoadSprite("sprites/droplet");
        public readonly Sprite? Hourglass = scene.Assets.LoadSprite("sprites/hourglass_not_done");
        public readonly Sprite? Coin = scene.Assets.LoadSprite("sprites/coin");
        public readonly Sprite? Paper = scene.Assets.LoadSprite("sprites/roll_of_paper");
        public readonly Sprite? Balloon = scene.Assets.LoadSprite("sprites/speech_balloon");
        public readonly Sprite? Anger = scene.Assets.LoadSprite("sprites/right_anger_bubble");
        public readonly Sprite Dot = shapes.Circle(32);
        public readonly Sprite Bar = shapes.Pill(32);
        public readonly Sprite Card = shapes.RoundedRect(64, 24);
        public readonly AudioClip? Flush = scene.Assets.LoadClip("audio/flush");
        public readonly AudioClip? ShowerSound = scene.Assets.LoadClip("audio/shower");
    }

    /// <summary>A tenant keeps its kind's one size in every pose; its marks stand over its head.</summary>
    private static GameObject Tenant(TenantName kind, PersonLook look, Sprite? body, Art art, UiParts ui)
    {
        var go = new GameObject("Tenant" + kind, null);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = body;
        sprite.Size = new Vector2(look.Size, look.Size);
        sprite.SortingOrder = BodyOrder;

        float head = look.Size / 2;
        Effects(go.Transform, art, head);
        ProgressBar(go.Transform, art, head + BarOverHead);
        var bubble = ComplaintBubble(go.Transform, art, ui, head + BubbleOverHead);

        var animator = go.AddComponent<Animator>();
        animator.Controller = Walk;
        go.AddComponent<AudioSource>();
        var tenant = go.AddComponent<TenantBehaviour>();
        bubble.tenant = tenant;
        tenant.name_T = kind;
        tenant.animContro = [Walk, Busy];
        tenant.audioSounds_Ten = [art.Flush, art.ShowerSound];
        return go;
    }

    /// <summary>Placed from the top of the head, <paramref name="head"/> above the tenant's middle.</summary>
    private static void Effects(Transform tenant, Art art, float head)
    {
        var effects = new GameObject("Effects", tenant);
        effects.AddComponent<OffsetControl>();

        var puff = Particles("Puff", effects.Transform, art.Dot, Color.FromHex("#F2F2F2"), burst: 14, lifetime: 0.6f, speed: 1.2f, size: 0.35f);
        puff.Gravity = new Vector2(0, 0.6f);
        new GameObject("Slot1", effects.Transform).SetActive(false); // free slots keep the routine's positions
        var bathing = Sprite("Bathing", effects.Transform, art.Shower, new Vector2(0.22f, head + 0.44f), 0.4f, EffectOrder);
        var drops = Particles("Drops", bathing.Transform, art.Droplet, Color.White, burst: 0, lifetime: 0.7f, speed: 0.8f, size: 0.14f);
        drops.Loop = true;
        drops.PlayOnAwake = true;
        drops.EmissionRate = 8;
        drops.Angle = -90;
        drops.Spread = 30;
        Sprite("Busy", effects.Transform, art.Hourglass, new Vector2(-0.42f, head + BarOverHead), 0.22f, LabelOrder + 1); // a badge on the bar's end
        new GameObject("Slot4", effects.Transform).SetActive(false);
        var coins = Particles("CoinBurst", effects.Transform, art.Coin, Color.White, burst: 8, lifetime: 0.9f, speed: 2.2f, size: 0.28f);
        coins.Gravity = new Vector2(0, -4f);
        coins.Angle = 90;
        coins.Spread = 70;
        var strip = Sprite("TextScroll", effects.Transform, art.Paper, new Vector2(0.4f, 0.3f), 0.36f, EffectOrder);
        strip.Material = new Material("TextScroll");

        for (int i = 0; i < effects.Transform.ChildCount; i++) effects.Transform.GetChild(i).GameObject.SetActive(false);
    }

    private static void ProgressBar(Transform tenant, Art art, float height)
    {
        var bar = WorldCanvas("ProgressBar", tenant, new Vector2(0, height), new Vector2(76, 16));
        var fill = new GameObject("Fill", bar.Transform, rect: true).RectTransform!;
        fill.Stretch(3, 3, 3, 3);
        var image = fill.GameObject.AddComponent<Image>();
        image.Sprite = art.Bar;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.Color = Palette.Green;
        image.RaycastTarget = false;
        var track = bar.GameObject.AddComponent<Image>();
        track.Sprite = art.Bar;
        track.Type = ImageType.Sliced;
        track.Color = Palette.TenantBarTrack;
        track.RaycastTarget = false;
        bar.GameObject.SetActive(false);
    }

    /// <summary>The bubble stands on its foot above the tenant, its icon a badge on its top left corner; its fit
    /// sizes it to the words and keeps it within the tenant's flat, from pillar to pillar.</summary>
    private static ComplaintBubbleFit ComplaintBubble(Transform tenant, Art art, UiParts ui, float foot)
    {
        var bubble = WorldCanvas("ComplaintBubble", tenant, new Vector2(0, foot), new Vector2(240, 80), BubbleOrder);
        bubble.Pivot = new Vector2(0.5f, 0);
        var fit = bubble.GameObject.AddComponent<ComplaintBubbleFit>();
        Balloon("Grumble", bubble.Transform, art.Balloon, art, Palette.Grumble, fit.iconOverhang);
        Balloon("Talk", bubble.Transform, art.Anger, art, Color.White, fit.iconOverhang);
        fit.text = ui.Text(ui.Fill("Text", bubble.Transform, fit.margin), "", BubbleFont, Palette.Ink);
        fit.lift = foot;
        fit.flatSize = BlockScene.FlatCell;
        fit.blockLeft = -BlockScene.BlockWidth / 2 - 0.2f;
        fit.blockRight = BlockScene.BlockWidth / 2 + 0.2f;
        fit.groundY = WorldScene.GroundY;
        fit.yardFront = BlockScene.YardFront;
        fit.look = bubble.GameObject.AddComponent<CanvasGroup>();
        fit.maxLineWidth = (BlockScene.FlatCell.X / CanvasScale - 2 * fit.margin - fit.iconOverhang) / ComplaintBubbleFit.Slack;
        bubble.GameObject.SetActive(false);
        return fit;
    }

    private static void Balloon(string name, Transform bubble, Sprite? icon, Art art, Color face, float overhang)
    {
        var card = new GameObject(name, bubble, rect: true).RectTransform!;
        card.Stretch(0, 0, 0, 0);
        var image = card.GameObject.AddComponent<Image>();
        image.Sprite = art.Card;
        image.Type = ImageType.Sliced;
        image.Color = face;
        image.RaycastTarget = false;
        var mark = new GameObject("Icon", card, rect: true).RectTransform!;
        mark.AnchorMin = mark.AnchorMax = new Vector2(0, 1);
        mark.SizeDelta = new Vector2(36, 36);
        mark.AnchoredPosition = new Vector2(18 - overhang, overhang - 18);
        var iconImage = mark.GameObject.AddComponent<Image>();
        iconImage.Sprite = icon;
        iconImage.PreserveAspect = true;
        iconImage.RaycastTarget = false;
        card.GameObject.SetActive(false);
    }

    private static RectTransform WorldCanvas(string name, Transform parent, Vector2 position, Vector2 size, int order = LabelOrder)
    {
        var go = new GameObject(name, parent, rect: true);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.SortingOrder = order;
        go.Transform.LocalPosition = new Vector3(position, 0);
        go.Transform.LocalScale = new Vector3(CanvasScale, CanvasScale, 1);
        go.RectTransform!.SizeDelta = size;
        return go.RectTransform!;
    }

    private static SpriteRenderer Sprite(string name, Transform parent, Sprite? sprite, Vector2 position, float size, int order)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Size = new Vector2(size, size);
        r.SortingOrder = order;
        return r;
    }

    private static ParticleSystem Particles(string name, Transform parent, Sprite? sprite, Color color, int burst, float lifetime, float speed, float size)
    {
        var go = new GameObject(name, parent);
        var p = go.AddComponent<ParticleSystem>();
        p.Sprite = sprite;
        p.StartColor = color;
        p.CycleBurst = burst;
        p.EmissionRate = 0;
        p.Duration = lifetime;
        p.Loop = false;
        p.PlayOnAwake = false;
        p.StartLifetime = lifetime;
        p.StartSpeed = new FloatRange(speed * 0.5f, speed);
        p.StartSize = new FloatRange(size * 0.6f, size);
        p.SortingOrder = EffectOrder;
        return p;
    }
}
