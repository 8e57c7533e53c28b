using Varo.Engine;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>The water-and-power panel: title, the water and power tabs, the info block (the icon, the supply figure,
/// the water group and the power group, each with its pictures, caption and hint, where the panel finds them), the
/// level line, the bar and the upgrade button.</summary>
internal static class SDRoomPanelScene
{
    public static SDRoomPanel Build(UiParts ui, Transform canvas)
    {
        var (root, card, _, title) = UpgradeCardParts.Card(ui, canvas, "SDRoomPanel", Units.Of(UpgradeType.WaterRoom).Full);
        var panel = root.GameObject.AddComponent<SDRoomPanel>();
        panel.coveredFromBottom = UpgradeCardParts.CardBottom + UpgradeCardParts.Height;
        panel.TopTxt = title;
        panel.btns[SDRoomPanel.WaterTab] = UpgradeCardParts.Tab(ui, card, SDRoomPanel.Buttons.WaterBtn, 0, "droplet", Units.Of(UpgradeType.WaterRoom).Short);
        panel.btns[SDRoomPanel.PowerTab] = UpgradeCardParts.Tab(ui, card, SDRoomPanel.Buttons.ElectricityBtn, 1, "high_voltage", Units.Of(UpgradeType.ElectricityRoom).Short);

        var info = UpgradeCardParts.InfoBlock(ui, card);
        panel.rentImg = info;
        var icon = ui.Icon("Icon", info.Transform, "droplet", TopLeft, new(430, -196), 100).At(SDRoomPanel.Icon);
        panel.SDImg = [ui.Scene.Assets.LoadSprite("sprites/droplet"), ui.Scene.Assets.LoadSprite("sprites/high_voltage")];
        icon.Sprite = panel.SDImg[0];
        UpgradeCardParts.InfoText(ui, info.Transform, "SupplyTxt", 196, 100, "30+15", 76, Palette.GreenDeep, x: 544).At(SDRoomPanel.SupplyText);
        var water = Group(ui, info.Transform, "WaterGroup", "供水量", "供水不够，就建不了新公寓", UtilityPictures.BuildWater, hintY: 356).At(SDRoomPanel.WaterGroup);
        // What the block draws of the supply, between the supply and the hint.
        UpgradeCardParts.InfoText(ui, water, "UsageTxt", 284, 64, "用水 0/30", 44, Palette.GreenDeep).At(SDRoomPanel.WaterUse);
        Group(ui, info.Transform, "PowerGroup", "供电量", "电房越高级，设备越齐全", UtilityPictures.BuildPower).At(SDRoomPanel.PowerGroup);
        panel.levelTxt = UpgradeCardParts.InfoText(ui, info.Transform, "LevelTxt", 30, 90, "Lv:1水房", 60, Palette.Ink);

        panel.barimg = UpgradeCardParts.Bar(ui, card, "升级进度");
        panel.upgradeBtn = UpgradeCardParts.UpgradeButton(ui, card);
        root.GameObject.SetActive(false);
        return panel;
    }

    private static RectTransform Group(UiParts ui, Transform info, string name, string caption, string hint, Action<UiParts, Transform> pictures, float hintY = 310)
    {
        var (group, holder) = UpgradeCardParts.PictureGroup(ui, info, name);
        pictures(ui, holder);
        UpgradeCardParts.InfoText(ui, group, "Caption", 130, 56, caption, 42, Palette.Ink.WithAlpha(0.75f));
        UpgradeCardParts.InfoText(ui, group, "Hint", hintY, 90, hint, 36, Palette.Ink.WithAlpha(0.65f)).Wrap = true;
        return group;
    }
}
