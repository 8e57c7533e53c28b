/*
 * Builds the task list under the canvas, leaves it switched off, and returns its TaskPanel with
 * the parts it needs already assigned. Build lays out the sheet, the empty row container and the
 * "all done" notice at once. Rows are not made here: Build gives the panel a Prefab whose factory
 * calls Row, and Row calls ClaimButton. Row stores its card, icon, labels, bar and button in the
 * TaskPre component, so whoever creates a row can fill it through those fields.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.UI;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>The task list: a sheet that rises from below the screen with six task rows stacked in "TaskAll", and
/// the row template the panel copies. Each row: the card with the text, the progress bar, the reward and the claim
/// button in its two looks.</summary>
internal static class TaskPanelScene
{
    /// <summary>
    /// With six rows the container is 6 × (160 + 12) = 1032 tall. It hangs 156 below the sheet's
    /// top, which leaves 1240 − 156 − 1032 = 52 beneath it, so taller or extra rows need a taller
    /// sheet.
    /// </summary>
    private const float RowHeight = 160, RowGap = 12, SheetHeight = 1240;

    public static TaskPanel Build(UiParts ui, Transform canvas)
    {
        // The clear root takes every tap while the list is open, so nothing behind it is pressed by mistake.
        var root = ui.Fill("TaskPanel", canvas);
        root.LocalPosition = new Vector3(0, TaskPanel.ClosedY, 0);
        root.GameObject.AddComponent<Image>().Color = Color.Clear;
        var panel = root.GameObject.AddComponent<TaskPanel>();

        var sheet = ui.Rect("BG", root, Bottom, new Vector2(0, 24), new Vector2(1040, SheetHeight));
        ui.ShadowUnder(sheet);
        ui.Card(sheet, Palette.Cream, 56);
        ui.Header(sheet, 1040, "任务", 62, "clipboard");

        var rows = ui.Rect("TaskAll", sheet, Top, new Vector2(0, -156), new Vector2(990, TaskPanel.RowCount * (RowHeight + RowGap)));
        rows.GameObject.AddComponent<VerticalLayoutGroup>().Spacing = RowGap;
        panel.TaskAll = rows;
        // The factory captures ui, so rows can still be made after Build has returned.
        panel.TaskPre = new Prefab("TaskPre", () => Row(ui));

        var done = ui.Rect("AllDone", sheet, Center, new Vector2(0, -40), new Vector2(800, 300));
        ui.Icon("Trophy", done, "trophy", Top, Vector2.Zero, 180);
        ui.OutlinedText(ui.Rect("Text", done, Bottom, Vector2.Zero, new Vector2(800, 90)), "任务全部完成", 60, Palette.OrangeDeep);
        done.GameObject.SetActive(false);
        panel.allDone = done.GameObject;

        root.GameObject.SetActive(false);
        return panel;
    }

    private static GameObject Row(UiParts ui)
    {
        var go = new GameObject("TaskPre", null, rect: true);
        var rt = go.RectTransform!;
        rt.SizeDelta = new Vector2(990, RowHeight);
        var row = go.AddComponent<TaskPre>();

        // Everything visible in the row hangs under this card, so one switch hides it all while
        // the row's own object stays active.
        var card = ui.Fill("Card", rt);
        ui.Card(card, Color.White, 40).RaycastTarget = false;
        card.GameObject.SetActive(false); // blank until the row knows its task
        row.card = card.GameObject;
        row.icon = ui.Icon("Icon", card, TaskIcons.Default, Left, new Vector2(20, 0), 104);
        row.TopicTxt = ui.Text(ui.Rect("TopicTxt", card, TopLeft, new Vector2(140, -14), new Vector2(600, 70)), "", 44, Palette.Ink, TextAlign.MiddleLeft, bold: true);

        var bar = ui.ProgressBar("Bar", card, BottomLeft, new Vector2(140, 20), new Vector2(300, 48), "BarTxt", "0/1", 34);
        row.barimg = bar.GetChild(ProgressBarView.Fill).GameObject.GetComponent<Image>();
        row.barTxt = bar.GetChild(ProgressBarView.Text).GameObject.GetComponent<Label>();

        // Across the 990 wide row the bar ends at 140 + 300 = 440, the reward runs from 470 to
        // 730, and the claim button starts at 990 − 20 − 220 = 750. Widening one part pushes it
        // into the next.
        var reward = ui.Rect("Reward", card, BottomLeft, new Vector2(470, 16), new Vector2(260, 56));
        ui.Icon("Coin", reward, "coin", Left, Vector2.Zero, 56);
        row.coinTxt_T = ui.Text(ui.Rect("CoinTxt", reward, Left, new Vector2(64, 0), new Vector2(196, 56)), "0", 42, Palette.OrangeDeep, TextAlign.MiddleLeft, bold: true);

        row.getBtn_T = ClaimButton(ui, card);
        return go;
    }

    private static Button ClaimButton(UiParts ui, RectTransform card)
    {
        var rt = ui.Rect("GetBtn", card, Right, new Vector2(-20, 0), new Vector2(220, 112));
        // Both looks fill the same rectangle, and only Met is switched off below, so a new button
        // reads as not met.
        var notMet = ui.Fill("NotMet", rt).At(TaskPre.NotMetLook);
        ui.Card(notMet, Palette.Unmet, 56).RaycastTarget = false;
        ui.OutlinedText(ui.Fill("Label", notMet), "未完成", 44, Palette.UnmetInk);
        var met = ui.Fill("Met", rt).At(TaskPre.MetLook);
        var face = ui.Card(met, Palette.Green, 56);
        face.RaycastTarget = false;
        met.GameObject.AddComponent<FlowLight>();
        ui.OutlinedText(ui.Fill("Label", met), "领取", 50, Palette.GreenDeep);
        met.GameObject.SetActive(false);
        // The faces ignore raycasts, so this clear image on the button's own object takes the tap
        // across the full 220 × 112, whichever look is showing.
        var hit = rt.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }
}
