/*
 * Builds the shop's upgrade card on a canvas and returns its CZRoomPanel, hidden, with its fields
 * pointing at the parts just made. Build takes the common frame, tabs, info block, bar and button
 * from UpgradeCardParts, has ShopPictures fill the two picture groups, and adds a day and night
 * sign through Sign and Look. The title, level line and sign start out in the breakfast and
 * daytime state. Parts addressed by child position are checked with At, so creation order matters.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>The shop panel: title, the breakfast and parcel tabs, the day/night sign, the info block (the income
/// line, the breakfast group and the parcel group with their pictures, where the panel finds them; then caption,
/// hint and level line), the bar and the upgrade button.</summary>
internal static class CZRoomPanelScene
{
    public static CZRoomPanel Build(UiParts ui, Transform canvas)
    {
        var (root, card, _, title) = UpgradeCardParts.Card(ui, canvas, "CZRoomPanel", Units.Of(UpgradeType.BreakfastBars).Full);
        var panel = root.GameObject.AddComponent<CZRoomPanel>();
        // The card's offset from the bottom plus its height gives the level of its top edge, so it
        // follows changes to either constant.
        panel.coveredFromBottom = UpgradeCardParts.CardBottom + UpgradeCardParts.Height;
        panel.TopTxt = title;
        // Nothing here creates btns, so the component must already have it when AddComponent
        // returns, with room for both tab indices.
        panel.btns[CZRoomPanel.BreakfastTab] = UpgradeCardParts.Tab(ui, card, CZRoomPanel.Buttons.ZaoBtn, 0, "croissant", Units.Of(UpgradeType.BreakfastBars).Short);
        panel.btns[CZRoomPanel.ParcelTab] = UpgradeCardParts.Tab(ui, card, CZRoomPanel.Buttons.CaiBtn, 1, "package", Units.Of(UpgradeType.CainiaoYizhan).Short);
        panel.budimess = Sign(ui, card);

        var info = UpgradeCardParts.InfoBlock(ui, card);
        panel.rentImg = info;
        // The income text, breakfast group and parcel group are looked up by child position.
        // Inserting another child of the info block ahead of them makes At throw and the build
        // stop; the caption, hint and level line can follow freely.
        UpgradeCardParts.InfoText(ui, info.Transform, "IncomeTxt", 180, 110, "200+0/人", 76, Palette.GreenDeep).At(CZRoomPanel.IncomeText);
        var (breakfast, breakfastPictures) = UpgradeCardParts.PictureGroup(ui, info.Transform, "BreakfastGroup");
        breakfast.At(CZRoomPanel.BreakfastGroup);
        ShopPictures.BuildBreakfast(ui, breakfastPictures);
        var (parcel, parcelPictures) = UpgradeCardParts.PictureGroup(ui, info.Transform, "ParcelGroup");
        parcel.At(CZRoomPanel.ParcelGroup);
        ShopPictures.BuildParcel(ui, parcelPictures);
        UpgradeCardParts.InfoText(ui, info.Transform, "Caption", 124, 56, "每位顾客消费", 42, Palette.Ink.WithAlpha(0.75f));
        UpgradeCardParts.InfoText(ui, info.Transform, "Hint", 300, 100, $"菜单2级起，每级多付{ShopMenu.PerLevel}\n白天营业", 36, Palette.Ink.WithAlpha(0.65f)).Wrap = true;
        panel.levelTxt = UpgradeCardParts.InfoText(ui, info.Transform, "LevelTxt", 30, 90, "Lv:0" + Units.Of(UpgradeType.BreakfastBars).Full, 60, Palette.Ink);

        panel.barimg = UpgradeCardParts.Bar(ui, card, "菜单进度");
        panel.upgradeBtn = UpgradeCardParts.UpgradeButton(ui, card);
        root.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>The shop's sign beside the tabs: open by day, closed at night, when tenants stay in.</summary>
    private static GameObject Sign(UiParts ui, RectTransform card)
    {
        var sign = ui.Rect("Budimess", card, TopLeft, new Vector2(670, -166), new Vector2(300, 120));
        // Both looks fill the same sign, so exactly one starts active. The inactive one still
        // counts as a child, which keeps the night look's position valid.
        Look(ui, sign, "Day", Palette.OpenSign, "sun", "营业中", Palette.OrangeDeep, active: true).At(CZRoomPanel.DaySign);
        Look(ui, sign, "Night", Palette.ClosedSign, "crescent_moon", "已打烊", Palette.ClosedInk, active: false).At(CZRoomPanel.NightSign);
        return sign.GameObject;
    }

    private static RectTransform Look(UiParts ui, RectTransform sign, string name, Color face, string icon, string text, Color ink, bool active)
    {
        var look = ui.Fill(name, sign);
        // The radius of 60 is half the sign's height of 120, which makes its ends fully round.
        ui.Card(look, face, 60).RaycastTarget = false;
        ui.Icon("Icon", look, icon, Left, new Vector2(20, 0), 80);
        ui.Text(ui.Rect("Text", look, Left, new Vector2(112, 0), new Vector2(170, 80)), text, 46, ink, TextAlign.MiddleLeft, bold: true);
        look.GameObject.SetActive(active);
        return look;
    }
}
