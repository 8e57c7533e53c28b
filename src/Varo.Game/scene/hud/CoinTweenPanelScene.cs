using System.Numerics;
using Varo.Engine;
using Varo.Engine.UI;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>The fly-in pool: a full-screen layer over the HUD that lets every tap through, with the icons'
/// parent "Coins" (one coin and one diamond ready at start) and "Mid", the point the curves bend around.</summary>
internal static class CoinTweenPanelScene
{
    private const float IconSize = 96;
    private static readonly Vector2 MidPoint = new(0, 200);

    public static CoinTweenPanel Build(UiParts ui, Transform canvas)
    {
        var root = ui.Fill("CoinTweenPanel", canvas);
        var coins = ui.Fill(CoinTweenPanel.CoinsChild, root);
        ui.Rect(CoinTweenPanel.MidChild, root, Center, MidPoint, new Vector2(10, 10));
        string[] sprites = ["coin", "gem_stone"];
        var templates = new Prefab[sprites.Length];
        for (int i = 0; i < sprites.Length; i++)
        {
            string sprite = sprites[i];
            int template = i;
            templates[i] = new Prefab(sprite + "Tween", () => Icon(ui, sprite, template));
            // One of each is ready at start, at pool positions 0 and 1.
            var ready = Icon(ui, sprite, template);
            ready.Transform.SetParent(coins, worldPositionStays: false);
            ready.SetActive(false);
        }
        var panel = root.GameObject.AddComponent<CoinTweenPanel>();
        panel.coinTweenPre = templates;
        return panel;
    }

    private static GameObject Icon(UiParts ui, string sprite, int template)
    {
        var go = new GameObject(sprite + "Tween", rect: true);
        go.RectTransform!.SizeDelta = new Vector2(IconSize, IconSize);
        var image = go.AddComponent<Image>();
        image.Sprite = ui.Scene.Assets.LoadSprite("sprites/" + sprite);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        go.AddComponent<CoinTween>().templateIndex = template;
        return go;
    }
}
