using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.UI;

namespace Varo.Game.Scenes;

/// <summary>The floating tip banner and the panels that stand hidden under the canvas until opened.</summary>
internal static class PanelsScene
{
    private static readonly Vector2 Center = new(0.5f, 0.5f), Top = new(0.5f, 1), Bottom = new(0.5f, 0), TopRight = new(1, 1), Left = new(0, 0.5f);

    /// <summary>The tip: child 0 carries the text. It floats up through the band between the HUD's top row and
    /// the dialogs' headers (the facility list, the speed-up), narrow enough to pass left of the diamond button,
    /// so it covers nothing the player needs while it shows.</summary>
    public static GameObject TipBanner(UiParts ui, Transform canvas)
    {
        var rt = ui.Rect("TipPanel", canvas, Top, new Vector2(0, -380), new Vector2(520, 110));
        ui.Card(rt, Color.FromHex("#2B2B3AD8"), 60).RaycastTarget = false;
        ui.Text(ui.Fill("TipText", rt, 10), "", 50, Color.White, bold: true);
        rt.GameObject.SetActive(false);
        return rt.GameObject;
    }

    /// <summary>Where banknote pop-ups appear, and their template: the effect hides its own object when done,
    /// so the pool can reuse it.</summary>
    public static (Transform layer, Prefab template) Banknotes(UiParts ui, Transform canvas)
    {
        var layer = ui.Fill("BanknoteLayer", canvas);
        var template = new Prefab("BankNoteEffect", () =>
        {
            var go = new GameObject("BankNoteEffect", null, rect: true);
            var rt = go.RectTransform!;
            rt.SizeDelta = new Vector2(220, 120);
            var note = go.AddComponent<Image>();
            note.Sprite = ui.Scene.Assets.LoadSprite("sprites/dollar_banknote");
            note.PreserveAspect = true;
            note.RaycastTarget = false;
            var value = ui.OutlinedText(ui.Rect("Value", rt, Bottom, new Vector2(0, -50), new Vector2(260, 70)), "", 52, UiParts.GreenDeep);
            var effect = go.AddComponent<ClaimBanknoteEffect>();
            effect.claimEffect = rt;
            effect.claimValueText = value;
            go.SetActive(false);
            return go;
        });
        return (layer, template);
    }

    /// <summary>The property-income card: level, bonus, price and a buy button bound to its upgrade key.</summary>
    public static PropertyServicePanel PropertyService(UiParts ui, Transform canvas)
    {
        var root = ui.Fill("PropertyServicePanel", canvas);
        var mask = root.GameObject.AddComponent<Image>();
        mask.Color = Color.FromHex("#00000066");

        var bg = ui.Rect("BG", root, Center, new Vector2(0, 60), new Vector2(860, 700));
        ui.Card(bg, UiParts.Cream, 56);
        var header = ui.Rect("Header", bg, Top, new Vector2(0, 0), new Vector2(860, 140));
        ui.Card(header, UiParts.Orange, 56).RaycastTarget = false;
        ui.OutlinedText(ui.Fill("Title", header), "物业收益服务", 64, UiParts.OrangeDeep);
        ui.Button("CloseBtn", bg, TopRight, new Vector2(14, 14), new Vector2(96, 96), Color.FromHex("#EF6B5B"), "×", 64, Color.FromHex("#9B2C22"));

        ui.Icon("Icon", bg, "office_building", Left, new Vector2(60, 60), 200);
        var level = ui.Text(ui.Rect("LevelTxt", bg, Top, new Vector2(110, -190), new Vector2(520, 80)), "等级 1", 58, UiParts.Ink, TextAlign.MiddleLeft, bold: true);
        var bonus = ui.Text(ui.Rect("BonusTxt", bg, Top, new Vector2(110, -270), new Vector2(520, 70)), "全部房租 +0%", 48, UiParts.GreenDeep, TextAlign.MiddleLeft, bold: true);
        ui.Text(ui.Rect("DescTxt", bg, Top, new Vector2(110, -350), new Vector2(520, 110)), "每升一级，全部房租多收 2%", 40, UiParts.Ink.WithAlpha(0.8f), TextAlign.UpperLeft).Wrap = true;

        var buy = ui.Button("UpgradeBtn", bg, Bottom, new Vector2(0, 60), new Vector2(440, 140), UiParts.Green, "", 0, UiParts.GreenDeep);
        ui.Icon("Coin", buy.Transform, "coin", Left, new Vector2(40, 0), 84);
        var price = ui.OutlinedText(ui.Rect("PriceTxt", buy.Transform, Center, new Vector2(40, 0), new Vector2(280, 120)), "30", 64, UiParts.GreenDeep);

        var panel = root.GameObject.AddComponent<PropertyServicePanel>();
        panel.levelText = level;
        panel.bonusText = bonus;
        panel.priceText = price;
        panel.buyButton = buy;
        var upgrade = buy.GameObject.AddComponent<UpgradeButton>();
        upgrade.type = UpgradeType.PropertyIncome;
        upgrade.type02 = UpgradeType02._One;
        upgrade.upgradeBtn = buy;
        root.GameObject.SetActive(false);
        return panel;
    }
}
