/*
 * Builds the prize wheel dialog and fills its RoulettePanel with the prizes. The Prizes table
 * drives the dish's segment colours, the marks drawn on it and the panel's prize list, so one
 * index means the same prize in all three. Marks and hub are children of the dish and turn with
 * it, while the pointer belongs to the card and stays still.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.UI;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>The prize wheel: six prizes on a dish that turns under a pointer at the top; winning one shows its
/// name in a tip.</summary>
internal static class RoulettePanelScene
{
    private const float DishSize = 680;

    private static readonly (string Name, string Icon, string Face)[] Prizes =
    [
        ("100 金币", "coin", "#FFD66B"),
        ("10 颗钻石", "gem_stone", "#8FD3FE"),
        ("神秘礼物", "wrapped_gift", "#FF9FB2"),
        ("一袋金币", "money_bag", "#B8E986"),
        ("幸运星", "glowing_star", "#C3A6FF"),
        ("皇冠", "crown", "#FFB37A"),
    ];

    public static RoulettePanel Build(UiParts ui, Transform canvas, TemplatesTip tip)
    {
        var (root, card) = ui.Dialog(canvas, "RoulettePanel", "幸运转盘", new Vector2(900, 1200), RoulettePanel.Parts.RouletteBG, closeButton: false,
            Palette.TemplateViolet, Palette.TemplateVioletDeep);
        var panel = root.GameObject.AddComponent<RoulettePanel>();

        // With the pivot moved to the middle, this offset is the dish's centre: -210 - 340 = -550,
        // which leaves its top edge 210 below the card's top.
        var dishRect = ui.Rect(RoulettePanel.Parts.DishImg, card, Top, new Vector2(0, -210 - DishSize / 2), new Vector2(DishSize, DishSize));
        dishRect.Pivot = new Vector2(0.5f, 0.5f); // it turns about its middle
        var dish = dishRect.GameObject.AddComponent<Image>();
        var faces = new Color[Prizes.Length];
        for (int i = 0; i < Prizes.Length; i++) faces[i] = Color.FromHex(Prizes[i].Face);
        // Prize i sits where the pointer stops after i segments and the middle of the 10 to 40 degree offset.
        const float centre = 25;
        dish.Sprite = WheelArt.Dish(512, faces, centre);
        dish.RaycastTarget = false;
        for (int i = 0; i < Prizes.Length; i++)
        {
            var (name, icon, _) = Prizes[i];
            // Six prizes stand 60 degrees apart from the centre angle: prize 0 at 25, prize 2 at
            // 145, prize 5 at 325. The dish art gets the same centre, so marks and segments line
            // up.
            PrizeMark(ui, dish.RectTransform, "Prize" + i, name, icon, i * 360f / Prizes.Length + centre);
            var onSpinEnd = new UiEvent();
            onSpinEnd.AddListener(() => tip.Show("恭喜获得：" + name));
            // The listener captures this pass's own name, so each prize announces itself. The id
            // is the index that set the angle, so the list order must stay that of the table.
            panel.prizeList.Add(new Prize { prizeName = name, id = i, onSpinEnd = onSpinEnd });
        }
        var hub = ui.Rect("Hub", dish.RectTransform, Center, Vector2.Zero, new Vector2(130, 130)).GameObject.AddComponent<Image>();
        hub.Sprite = ui.Shapes.Circle(128);
        hub.Color = Palette.Cream;
        hub.RaycastTarget = false;
        ui.Icon("HubStar", hub.Transform, "sparkles", Center, Vector2.Zero, 80);

        // The pointer spans 140 to 280 below the card's top and so reaches 70 into the dish.
        ui.Icon(RoulettePanel.Parts.PointerImg, card, "backhand_index_pointing_down", Top, new Vector2(0, -140), 140);
        TemplateDialogParts.AdButton(ui, card, RoulettePanel.Buttons.RaffleAdBtn, "抽奖", bottom: 180);
        TemplateDialogParts.PlainButton(ui, card, RoulettePanel.Buttons.GiveUpBtn, "放弃", new Vector2(0, 50));
        root.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>A prize's icon and name on the dish, standing outward at <paramref name="degrees"/> clockwise from the top.</summary>
    private static void PrizeMark(UiParts ui, RectTransform dish, string name, string prizeName, string icon, float degrees)
    {
        float a = degrees * MathF.PI / 180;
        // Sine for x and cosine for y measure the angle clockwise from the top. The radius is 680
        // * 0.3 = 204, so 25 degrees gives about (86, 185).
        var mark = ui.Rect(name, dish, Center, new Vector2(MathF.Sin(a), MathF.Cos(a)) * DishSize * 0.3f, new Vector2(200, 200));
        // A positive z angle turns counterclockwise, hence the minus sign; it points the mark's
        // top away from the dish's centre.
        mark.LocalEulerAngles = new Vector3(0, 0, -degrees);
        ui.Icon("Icon", mark, icon, Top, Vector2.Zero, 110);
        ui.OutlinedText(ui.Rect("Name", mark, Bottom, new Vector2(0, 20), new Vector2(200, 60)), prizeName, 36, Palette.PrizeEdge);
    }
}
