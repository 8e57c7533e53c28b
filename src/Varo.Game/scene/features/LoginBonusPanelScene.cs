using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.UI;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>The daily reward card, which comes down from above the screen: today's progress over a bar of seven
/// steps with its three chests (each with its collected mark, its ready glow and the reward), where
/// <see cref="LoginBonusPanel"/> finds them, and the claim button. It also keeps the first-run guide's marker.</summary>
internal static class LoginBonusPanelScene
{
    private const float BarWidth = 720, BarHeight = 56, StepGap = 8;
    private static readonly int[] ChestSteps = [2, 4, 7];

    public static LoginBonusPanel Build(UiParts ui, Transform canvas, Transform guideMarker)
    {
        // The clear root takes every tap while the card is down, so nothing behind it is pressed by mistake.
        var root = ui.Fill("LoginBonusPanel", canvas);
        root.LocalPosition = new Vector3(0, LoginBonusPanel.ClosedY, 0);
        root.GameObject.AddComponent<Image>().Color = Color.Clear;
        var panel = root.GameObject.AddComponent<LoginBonusPanel>();
        panel.shouPos = guideMarker;

        var card = ui.Rect("BG", root, Center, new Vector2(0, 110), new Vector2(900, 1060));
        ui.ShadowUnder(card);
        ui.Card(card, Palette.Cream, 56);
        ui.Header(card, 900, "每日奖励", 62, "wrapped_gift");

        ui.Icon("Calendar", card, "tear_off_calendar", Top, new Vector2(0, -150), 130);
        panel.progressTxt = ui.Text(ui.Rect("ProgressTxt", card, Top, new Vector2(0, -290), new Vector2(700, 70)), "", 50, Palette.Ink, bold: true);
        panel.progressBar = Bar(ui, card);
        ui.Text(ui.Rect("HowTxt", card, Bottom, new Vector2(0, 290), new Vector2(800, 56)), "领取双倍奖励可增加进度", 40, Palette.OrangeDeep, bold: true);
        ui.Text(ui.Rect("RuleTxt", card, Bottom, new Vector2(0, 226), new Vector2(800, 50)), "进度满2、4、7各开一个宝箱，每个20钻石", 34, Palette.Ink.WithAlpha(0.75f));

        var claim = ui.Button("GetAwardBtn", card, Bottom, new Vector2(0, 50), new Vector2(460, 130), Palette.Green, "领取", 60, Palette.GreenDeep);
        claim.GameObject.AddComponent<FlowLight>();
        panel.getAwardBtn = claim;
        root.GameObject.SetActive(false);
        return panel;
    }

    private static RectTransform Bar(UiParts ui, RectTransform card)
    {
        var bar = ui.Rect("ProgressBar", card, Top, new Vector2(0, -560), new Vector2(BarWidth, BarHeight));
        ui.Card(bar, Palette.Track, (int)(BarHeight / 2)).RaycastTarget = false;
        float step = BarWidth / DailyChests.Segments;
        var steps = new Grid(new Vector2(StepGap / 2, 0), new Vector2(step, 0));
        for (int i = 0; i < DailyChests.Segments; i++)
        {
            var segment = ui.Rect("Step" + (i + 1), bar, Left, steps[i], new Vector2(step - StepGap, BarHeight - 14)).At(LoginBonusPanel.FirstStep + i);
            ui.Card(segment, Palette.Green, 20).RaycastTarget = false;
            segment.GameObject.SetActive(false);
        }
        for (int c = 0; c < ChestSteps.Length; c++) Chest(ui, bar, ChestSteps[c] * step).At(LoginBonusPanel.FirstChest + c);
        return bar;
    }

    /// <summary>A chest standing on the bar above the step that opens it; its marks are drawn over it.</summary>
    private static RectTransform Chest(UiParts ui, RectTransform bar, float x)
    {
        var chest = ui.Rect("Chest" + x, bar, Left, new Vector2(x - 70, 110), new Vector2(140, 140));
        var box = chest.GameObject.AddComponent<Image>();
        box.Sprite = ui.Scene.Assets.LoadSprite("sprites/wrapped_gift");
        box.PreserveAspect = true;
        box.RaycastTarget = false;
        ui.Icon("Collected", chest, "check_mark_button", BottomRight, new Vector2(6, -6), 64).At(LoginBonusPanel.ChestCollected).GameObject.SetActive(false);
        var ready = ui.Icon("Ready", chest, "sparkles", TopRight, new Vector2(14, 14), 70).At(LoginBonusPanel.ChestReady);
        ready.GameObject.AddComponent<GuideBob>().lift = 10;
        ready.GameObject.SetActive(false);

        var reward = ui.Rect("Reward", chest, Bottom, new Vector2(0, -156), new Vector2(150, 56));
        ui.Icon("Gem", reward, "gem_stone", Left, Vector2.Zero, 50);
        ui.Text(ui.Rect("Amount", reward, Left, new Vector2(54, 0), new Vector2(96, 56)), DailyChests.Diamonds.ToString(), 40, Palette.GemInk, TextAlign.MiddleLeft, bold: true);
        return chest;
    }
}
