/*
 * Builds the property-income card over a dimmed screen and returns it switched off. The level,
 * bonus and price labels are created first with starting texts, then handed with the buy button to
 * the PropertyServicePanel. The buy button also carries an UpgradeButton, whose two type fields
 * select the upgrade it stands for.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.UI;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>The property-income card: level, bonus, price and a buy button bound to its upgrade key.</summary>
internal static class PropertyServicePanelScene
{
    public static PropertyServicePanel Build(UiParts ui, Transform canvas)
    {
        var root = ui.Fill("PropertyServicePanel", canvas);
        var mask = root.GameObject.AddComponent<Image>();
        mask.Color = Palette.Dim;

        var bg = ui.Rect(PropertyServicePanel.Parts.BG, root, Center, new Vector2(0, 60), new Vector2(860, 700));
        ui.Card(bg, Palette.Cream, 56);
        var header = ui.Rect("Header", bg, Top, new Vector2(0, 0), new Vector2(860, 140));
        ui.Card(header, Palette.Orange, 56).RaycastTarget = false;
        ui.OutlinedText(ui.Fill("Title", header), "物业收益服务", 64, Palette.OrangeDeep);
        // The positive offset from the top right corner makes the button stick out 14 past the
        // card on both sides. It is not stored in a panel field, only named by the panel's
        // constant.
        ui.Button(PropertyServicePanel.Buttons.CloseBtn, bg, TopRight, new Vector2(14, 14), new Vector2(96, 96), Palette.CloseFace, "×", 64, Palette.CloseEdge);

        ui.Icon("Icon", bg, "office_building", Left, new Vector2(60, 60), 200);
        // The icon covers 60 to 260 from the card's left, and these 520 wide texts, shifted 110
        // from the middle, start at 430 + 110 − 260 = 280.
        var level = ui.Text(ui.Rect("LevelTxt", bg, Top, new Vector2(110, -190), new Vector2(520, 80)), "等级 1", 58, Palette.Ink, TextAlign.MiddleLeft, bold: true);
        var bonus = ui.Text(ui.Rect("BonusTxt", bg, Top, new Vector2(110, -270), new Vector2(520, 70)), "全部房租 +0%", 48, Palette.GreenDeep, TextAlign.MiddleLeft, bold: true);
        // The 2% is fixed text, so a change to the bonus per level has to be repeated here.
        ui.Text(ui.Rect("DescTxt", bg, Top, new Vector2(110, -350), new Vector2(520, 110)), "每升一级，全部房租多收 2%", 40, Palette.Ink.WithAlpha(0.8f), TextAlign.UpperLeft).Wrap = true;

        // The button's own caption is empty because the coin and the price label, added as its
        // children, take that place.
        var buy = ui.Button(UpgradePanel.UpgradeBtn, bg, Bottom, new Vector2(0, 60), new Vector2(440, 140), Palette.Green, "", 0, Palette.GreenDeep);
        ui.Icon("Coin", buy.Transform, "coin", Left, new Vector2(40, 0), 84);
        var price = ui.OutlinedText(ui.Rect("PriceTxt", buy.Transform, Center, new Vector2(40, 0), new Vector2(280, 120)), "30", 64, Palette.GreenDeep);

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
