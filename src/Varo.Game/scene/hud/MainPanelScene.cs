using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.UI;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>The main screen: balances, clock and speed switch at the top, the panel buttons at the bottom,
/// and the income/expense pop-ups that sink from the coin counter.</summary>
internal static class MainPanelScene
{
    /// <summary>The panel, and the counters' icons the rewards fly to.</summary>
    public sealed record Built(MainPanel Panel, Transform CoinIcon, Transform GemIcon);

    public static Built Build(UiParts ui, Transform canvas, Transform guide)
    {
        var root = ui.Fill("MainPanel", canvas);
        var panel = root.GameObject.AddComponent<MainPanel>();
        panel.guide = guide;
        panel.guideText = GuideCaptions.OverWorldHand(ui, guide);
        panel.AddMoneyStr = (int)MoneySource.Rent; // the payments that name no source

        var coin = Counter(ui, root, "CoinBG", new Vector2(36, -36), new Vector2(340, 104), "coin", MainPanel.Parts.CoinText);
        var gem = Counter(ui, root, "DiamondBG", new Vector2(400, -36), new Vector2(330, 104), "gem_stone", "DiamondText");
        panel.DiamondText = gem.text;
        // The second row, under the counters, keeps the whole band below it free for the block.
        var diamondBtn = ui.Rect(MainPanel.Buttons.DiamondBtn, root, TopLeft, new Vector2(400, -160), new Vector2(300, PillHeight));
        Pill(ui, ui.Fill("Look", diamondBtn), Palette.Cream, "gem_stone", "领钻石", Palette.Ink, CapRoom(ui, MainPanel.Buttons.DiamondBtn));
        AddHit(diamondBtn);
        panel.diamondRed = RedDot(ui, diamondBtn, "DiamondRed");
        var gift = GiftButton(ui, root);

        var clock = Counter(ui, root, "ClockBG", new Vector2(-36, -36), new Vector2(280, 104), "alarm_clock", "TimeText", anchor: TopRight);
        panel.addTimeText = clock.text;
        panel.addTimeBtn = SpeedButton(ui, root);

        var bar = ui.Rect("BottomBar", root, Bottom, new Vector2(0, 24), new Vector2(1040, 236));
        ui.ShadowUnder(bar);
        ui.Card(bar, Palette.Cream.WithAlpha(0.94f), 56);
        var caps = new List<GameObject>();
        Button BarButton(string name, float x, string icon, string caption)
        {
            var button = ui.IconButton(name, bar, Center, new Vector2(x, -4), icon, caption);
            caps.Add(CapBesideCaption(ui, (RectTransform)button.Transform, caption));
            return button;
        }
        panel.facilityBtn = BarButton(MainPanel.Buttons.FacilityBtn, -400, "building_construction", "建造");
        panel.taskBtn = BarButton(MainPanel.Buttons.TaskBtn, -200, "clipboard", "任务");
        panel.TaskredImg = RedDot(ui, (RectTransform)panel.taskBtn.Transform, "TaskRed");
        panel.TaskredImg.GameObject.SetActive(false);
        panel.taskBtn.GameObject.AddComponent<TaskDot>().dot = panel.TaskredImg.GameObject;
        panel.statisticsBtn = BarButton(MainPanel.Buttons.StatisticsBtn, 0, "bar_chart", "统计");
        BarButton(MainPanel.Buttons.PropertyBtn, 200, "office_building", "物业");
        BarButton(MainPanel.Buttons.SettingBtn, 400, "gear", "设置");
        foreach (var pill in new[] { gift, diamondBtn, (RectTransform)panel.addTimeBtn }) caps.Add(CapOnPill(ui, pill));
        root.GameObject.AddComponent<KeyHints>().caps = caps.ToArray();

        panel.rentPreParent = ui.Rect("RentPreParent", root, TopLeft, new Vector2(120, -150), new Vector2(10, 10));
        panel.expendPreParent = ui.Rect("ExpendPreParent", root, TopLeft, new Vector2(120, -150), new Vector2(10, 10));
        panel.rentPre = PopUp(ui, "RentPre", Palette.Green, withCaption: true);
        panel.expendPre = PopUp(ui, "ExpendPre", Palette.Spend, withCaption: false);
        return new Built(panel, coin.icon, gem.icon);
    }

    /// <summary>The daily reward's button, at the second row's left under the coins, with a red dot while a chest
    /// is ready.</summary>
    private static RectTransform GiftButton(UiParts ui, RectTransform root)
    {
        var button = ui.Rect(MainPanel.Buttons.LoginBonusBtn, root, TopLeft, new Vector2(36, -160), new Vector2(340, PillHeight));
        Pill(ui, ui.Fill("Look", button), Palette.Cream, "wrapped_gift", "每日奖励", Palette.Ink, CapRoom(ui, MainPanel.Buttons.LoginBonusBtn));
        AddHit(button);
        var dot = RedDot(ui, button, "LoginBonusRed");
        dot.GameObject.SetActive(false);
        button.GameObject.AddComponent<LoginBonusDot>().dot = dot.GameObject;
        return button;
    }

    private const float CapHeight = 46, CapInset = 14;

    /// <summary>A bottom-bar button's key, just right of its caption.</summary>
    private static GameObject CapBesideCaption(UiParts ui, RectTransform button, string caption)
    {
        float right = ui.Scene.Services.TextMeasurer.Measure(caption, UiParts.IconCaptionSize).X / 2;
        var cap = ui.KeyCap("KeyCap", button, Bottom, Vector2.Zero, HudKeys.Of(button.GameObject.Name).Cap, CapHeight);
        cap.AnchoredPosition = new Vector2(right + 8 + cap.SizeDelta.X / 2, (UiParts.IconCaptionHeight - CapHeight) / 2);
        return cap.GameObject;
    }

    /// <summary>A pill's key, at its right end after the caption.</summary>
    private static GameObject CapOnPill(UiParts ui, RectTransform pill) =>
        ui.KeyCap("KeyCap", pill, Right, new Vector2(-CapInset, 0), HudKeys.Of(pill.GameObject.Name).Cap, CapHeight).GameObject;

    /// <summary>What a pill keeps free at its right end for its button's key cap.</summary>
    private static float CapRoom(UiParts ui, string button) => ui.KeyCapWidth(HudKeys.Of(button).Cap, CapHeight) + 2 * CapInset;

    /// <summary>A red dot on the top right corner of a pill or a bottom-bar button.</summary>
    private static Image RedDot(UiParts ui, RectTransform pill, string name)
    {
        var dot = ui.Rect(name, pill, TopRight, new Vector2(6, 6), new Vector2(36, 36)).GameObject.AddComponent<Image>();
        dot.Sprite = ui.Shapes.Circle(64);
        dot.Color = Palette.Badge;
        dot.RaycastTarget = false;
        return dot;
    }

    /// <summary>A cream pill with an icon at its left end and a bold number.</summary>
    private static (Transform icon, Label text) Counter(UiParts ui, RectTransform parent, string name, Vector2 position, Vector2 size, string icon, string textName, Vector2? anchor = null)
    {
        var card = ui.Rect(name, parent, anchor ?? TopLeft, position, size);
        ui.ShadowUnder(card, 6);
        ui.Card(card, Palette.Cream, 52);
        var picture = ui.Icon(icon + "Icon", card, icon, Left, new Vector2(6, 0), 100);
        var text = ui.Text(Inset(ui.Fill(textName, card), 112, 20), "0", 58, Palette.Ink, TextAlign.MiddleLeft, bold: true);
        return (picture.Transform, text);
    }

    /// <summary>The speed switch: its normal-speed look, and its double-speed look.</summary>
    private static Transform SpeedButton(UiParts ui, RectTransform parent)
    {
        var rt = ui.Rect(MainPanel.Buttons.AddTimeBtn, parent, TopRight, new Vector2(-36, -160), new Vector2(320, PillHeight));
        float capRoom = CapRoom(ui, MainPanel.Buttons.AddTimeBtn);
        Pill(ui, ui.Fill("NormalLook", rt).At(MainPanel.NormalSpeedLook), Palette.Cream, "play_button", "1倍速", Palette.Ink, capRoom);
        var fast = ui.Fill("DoubleLook", rt).At(MainPanel.DoubleSpeedLook);
        Pill(ui, fast, Palette.Orange, "dashing_away", "2倍速", null, capRoom);
        fast.GameObject.SetActive(false);
        AddHit(rt);
        return rt;
    }

    // The second row's pills are as wide as the counters above them allow, with room for the key cap at the right end.
    private const float PillHeight = 96;

    /// <summary>A rounded pill with an icon at its left and a caption: dark text, or white edged in deep orange
    /// when <paramref name="ink"/> is none (on the orange face).</summary>
    private static void Pill(UiParts ui, RectTransform look, Color face, string icon, string caption, Color? ink, float capRoom)
    {
        ui.Card(look, face, 48).RaycastTarget = false;
        ui.Icon("Icon", look, icon, Left, new Vector2(14, 0), 70);
        var text = Inset(ui.Fill("Text", look), 80, capRoom);
        if (ink is { } color) ui.Text(text, caption, 46, color, bold: true);
        else ui.OutlinedText(text, caption, 46, Palette.OrangeDeep);
    }

    /// <summary>The whole area of <paramref name="rt"/> takes the tap.</summary>
    private static void AddHit(RectTransform rt)
    {
        rt.GameObject.AddComponent<Image>().Color = Color.Clear;
        rt.GameObject.AddComponent<Button>();
    }

    /// <summary>An income or expense pop-up: the coin, the amount and (income) what it was for.</summary>
    private static Prefab PopUp(UiParts ui, string name, Color face, bool withCaption) => new(name, () =>
    {
        var go = new GameObject(name, null, rect: true);
        var rt = go.RectTransform!;
        rt.SizeDelta = new Vector2(withCaption ? 420 : 320, 104);
        rt.Pivot = new Vector2(0, 0.5f);
        ui.Card(rt, face, 52).RaycastTarget = false;
        ui.Icon("Coin", rt, "coin", Left, new Vector2(8, 0), 88);
        var amount = ui.Rect("Amount", rt, Left, new Vector2(104, 0), new Vector2(200, 96)).At(MainPanel.PopAmount);
        ui.OutlinedText(amount, "", 56, Palette.Ink, TextAlign.MiddleLeft);
        if (withCaption)
        {
            var caption = ui.Rect("Caption", rt, Right, new Vector2(-20, 0), new Vector2(110, 96)).At(MainPanel.PopCaption);
            ui.OutlinedText(caption, "", 46, Palette.GreenDeep, TextAlign.MiddleRight);
        }
        return go;
    });
}
