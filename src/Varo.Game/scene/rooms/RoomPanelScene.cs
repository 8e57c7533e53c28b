using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.UI;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>The room panel: title, tabs, countdown, the furniture page (six slot buttons, level and rent lines,
/// description with per-slot pictures, progress bar, upgrade button), the tenant page (the card) and the recruit
/// button with its guide hand. The parts the panel finds by position stand where <see cref="RoomPanel"/> says.</summary>
internal static class RoomPanelScene
{
    private const float WithRecruit = 1060;
    private static readonly Grid SlotCells = new(new Vector2(-390, -10), new Vector2(156, 0));

    public static RoomPanel Build(UiParts ui, Transform canvas, FurnitureArt art)
    {
        var (root, bg, shadow, title) = UpgradeCardParts.Card(ui, canvas, "RoomPanel", Units.Of(UpgradeType.Room101).Full, WithRecruit);
        var panel = root.GameObject.AddComponent<RoomPanel>();
        panel.coveredFromBottom = UpgradeCardParts.CardBottom + WithRecruit;
        panel.TopTxt = title;

        panel.newlyBtn = Tab(ui, bg, RoomPanel.Buttons.NewlyBtn, new Vector2(-250, -170), "家具", selectedFirst: false);
        panel.newlyBtn02 = Tab(ui, bg, RoomPanel.Buttons.NewlyBtn02, new Vector2(-20, -170), "租客", selectedFirst: true);
        // The countdown to the next rent, said in words: the time alone read like a clock.
        var timer = ui.Rect("Timer", bg, TopRight, new Vector2(-30, -178), new Vector2(370, 90));
        ui.Card(timer, Palette.Countdown, 44).RaycastTarget = false;
        ui.Icon("Clock", timer, "alarm_clock", Left, new Vector2(6, 0), 62);
        ui.Text(ui.Rect("Caption", timer, Left, new Vector2(72, 0), new Vector2(140, 80)), "下次收租", 34, Palette.Ink.WithAlpha(0.75f), TextAlign.MiddleLeft);
        panel.timerTxt = ui.Text(Inset(ui.Fill("TimerTxt", timer), 212, 10), "03:00", 48, Palette.Ink, bold: true);

        var pages = ui.Rect("FunitureDownP", bg, Top, new Vector2(0, -290), new Vector2(940, 600));
        panel.FunitureDownP = pages.GameObject;
        FurniturePage(ui, pages, panel, art);
        TenantPage(ui, pages);

        panel.recruition = ui.Button(RoomPanel.Buttons.RecruitBtn, bg, Bottom, new Vector2(0, 30), new Vector2(520, 130), Palette.Orange, "招募租客", 60, Palette.OrangeDeep);
        // Once the flat has its tenant the recruit button goes, and the card closes up over its place.
        var fit = bg.GameObject.AddComponent<HeightForPart>();
        fit.part = panel.recruition.GameObject;
        fit.shownHeight = WithRecruit;
        fit.hiddenHeight = WithRecruit - 150;
        fit.shadow = shadow;
        var hand = ui.Icon("Guide", panel.recruition.Transform, "backhand_index_pointing_down", Top, new Vector2(0, 120), 130);
        GuideCaptions.Beside(ui, hand.Transform, GuideHand.Recruit, new Vector2(-280, 0), 330, 36);
        hand.GameObject.SetActive(false);
        panel.guide = hand.GameObject;
        panel.sexSpr = [ui.Scene.Assets.LoadSprite("sprites/female_sign"), ui.Scene.Assets.LoadSprite("sprites/male_sign")];
        root.GameObject.SetActive(false);
        return panel;
    }

    private static Button Tab(UiParts ui, RectTransform parent, string name, Vector2 position, string caption, bool selectedFirst) =>
        ui.Tab(name, parent, TopLeft, position + new Vector2(500 - 110, 0), new Vector2(220, 96), caption, selectedFirst);

    private static void FurniturePage(UiParts ui, RectTransform pages, RoomPanel panel, FurnitureArt art)
    {
        var page = ui.Fill("FurniturePage", pages).At(RoomPanel.FurniturePage);
        for (int i = 0; i < FurnishingSlots.All.Count; i++)
            panel.FurnitureBtns[i] = SlotButton(ui, page, FurnishingSlots.All[i], SlotCells[i]);

        panel.levelTxt = ui.Text(ui.Rect("LevelTxt", page, TopLeft, new Vector2(30, -200), new Vector2(500, 70)), "Lv1:单人床", 52, Palette.Ink, TextAlign.MiddleLeft, bold: true);
        panel.rentImg = ui.Text(ui.Rect("RentTxt", page, TopLeft, new Vector2(30, -270), new Vector2(500, 60)), "5+2/小时", 46, Palette.GreenDeep, TextAlign.MiddleLeft, bold: true);

        var tip = ui.Rect("TipTxt", page, TopLeft, new Vector2(30, -340), new Vector2(520, 150));
        var tipLabel = ui.Text(tip, "", 40, Palette.Ink.WithAlpha(0.8f), TextAlign.UpperLeft);
        tipLabel.Wrap = true;
        panel.tipTxt = tipLabel;
        // One picture holder per slot under the description, in the buttons' order: the bed's one picture, whose
        // sprite the panel swaps, and a group of pictures for each other slot.
        for (int i = 0; i < FurnishingSlots.All.Count; i++)
        {
            var holder = ui.Rect("TipPicture" + i, tip, TopLeft, new Vector2(600, 150), new Vector2(260, 260)).At(i);
            holder.GameObject.SetActive(i == 0);
            var pictures = art.Pictures(FurnishingSlots.All[i].Slot, ui.Scene);
            GameObject Group(string name) => PictureGroup(ui, holder, name, pictures);
            switch (FurnishingSlots.All[i].Slot)
            {
                case UpgradeType02._Bed:
                    panel.tipImg = ui.Icon("TipImg", holder, "bed", Center, Vector2.Zero, 250);
                    panel.Imgs_C = pictures;
                    break;
                case UpgradeType02._Desk: panel.Imgs_S = Group("Imgs_S"); break;
                case UpgradeType02._Showers: panel.Imgs_Y = Group("Imgs_Y"); break;
                case UpgradeType02._Wc: Group("Imgs_W"); break;
                case UpgradeType02._Decorate: panel.Imgs_Z = Group("Imgs_Z"); break;
                case UpgradeType02._Kitchen: panel.Imgs_K = Group("Imgs_K"); break;
            }
        }

        var bar = ui.ProgressBar("Bar", page, Bottom, new Vector2(-160, 60), new Vector2(560, 60), "Percent", "0%", 40);
        ui.Text(ui.Rect("BarCaption", page, Bottom, new Vector2(-160, 122), new Vector2(560, 50)), "装修进度", 38, Palette.Ink, TextAlign.MiddleLeft);
        panel.barimg = bar.GameObject;

        var upgrade = ui.Button(RoomPanel.Buttons.UpgradeBtn, page, Bottom, new Vector2(300, 20), new Vector2(300, 110), Palette.Green, "", 0, Palette.GreenDeep);
        ui.Icon("Coin", upgrade.Transform, "coin", Left, new Vector2(20, 0), 76);
        ui.OutlinedText(Inset(ui.Fill("Price", upgrade.Transform), 90).At(UpgradePanel.PriceLabel), "300", 56, Palette.GreenDeep);
        panel.upgradeBtn = upgrade;
    }

    /// <summary>A slot button, a <see cref="LevelTab"/>: its two looks, each with the slot's icon and caption, then
    /// the marks, which draw over the icon inside the tile's corner.</summary>
    private static Button SlotButton(UiParts ui, RectTransform page, FurnishingSlot slot, Vector2 position)
    {
        var rt = ui.Rect(slot.Button, page, Top, position, new Vector2(140, 170));
        // The tags sit inside the tile's corner, over the icon.
        ui.LevelTabFaces(rt, 36, new Vector2(-6, -6), 52, face =>
        {
            ui.Icon("Icon", face, slot.Icon, Top, new Vector2(0, -38), 84);
            ui.Text(ui.Rect("Caption", face, Bottom, new Vector2(0, 4), new Vector2(140, 44)), slot.Caption, 36, Palette.Ink, bold: true);
        });
        var hit = rt.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        return rt.GameObject.AddComponent<Button>();
    }

    private static GameObject PictureGroup(UiParts ui, RectTransform holder, string name, Sprite?[] pictures)
    {
        var group = ui.Fill(name, holder);
        for (int i = 0; i < pictures.Length; i++)
        {
            var image = ui.Rect("Picture" + i, group, Center, Vector2.Zero, new Vector2(250, 250)).GameObject.AddComponent<Image>();
            image.Sprite = pictures[i];
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            image.GameObject.SetActive(i == 0);
        }
        return group.GameObject;
    }

    /// <summary>The tenant page: a heading over the card (a background under the name row with the name and the sex
    /// icon, the portrait and the kind). The name is centred under the portrait and the sex icon stands at the
    /// portrait's shoulder, so the row stays centred whatever the name's length.</summary>
    private static void TenantPage(UiParts ui, RectTransform pages)
    {
        var page = ui.Fill("TenantPage", pages).At(RoomPanel.TenantPage);
        ui.Text(ui.Rect("Heading", page, Top, new Vector2(0, -10), new Vector2(800, 70)), "租客信息", 50, Palette.Ink, bold: true);
        var card = ui.Rect("Card", page, Top, new Vector2(0, -90), new Vector2(820, 470)).At(RoomPanel.TenantCard);
        var back = ui.Fill("Back", card);
        ui.Card(back, Palette.Sand, 48).RaycastTarget = false;
        var nameRow = ui.Rect("NameRow", card, Top, new Vector2(0, -296), new Vector2(760, 72)).At(RoomPanel.CardNameRow);
        ui.Text(ui.Fill("Name", nameRow).At(RoomPanel.NameText), "", 56, Palette.Ink, bold: true);
        ui.Icon("Sex", nameRow, "male_sign", Top, new Vector2(168, 256), 64).At(RoomPanel.SexIcon);
        ui.Icon("Portrait", card, "man_office_worker", Top, new Vector2(0, -30), 250).At(RoomPanel.CardPortrait);
        var kind = ui.Rect("Kind", card, Top, new Vector2(0, -384), new Vector2(260, 60)).At(RoomPanel.CardKind);
        ui.Card(kind, Palette.KindTag, 30).RaycastTarget = false;
        ui.Text(kind, "", 42, Palette.OrangeDeep, bold: true);
        page.GameObject.SetActive(false);
    }
}
