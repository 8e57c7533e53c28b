/*
 * Builds the settings dialog on a canvas and returns its SettingPanel, hidden, with the sound
 * sources and both switch buttons already assigned. Build makes the frame through UiParts.Dialog,
 * then hangs two sound rows, the restart row and a note from the card. Each sound row ends in a
 * Switch, whose Button goes back through Row into the panel's fields. The restart button is not
 * stored in a field here; it is identified by the name it is given. Child order inside a switch
 * matters, because its looks are addressed by position.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.Audio;
using Varo.Engine.Rendering;
using Varo.Engine.UI;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>The settings dialog: the card "SettingBG" pops in with a music row and an effects row, each with its
/// switch, a <see cref="TwoLookTab"/> whose first look is "on", and the row that starts over (重新开始).</summary>
internal static class SettingPanelScene
{
    private static readonly Color Off = Palette.SwitchOff;

    public static SettingPanel Build(UiParts ui, Transform canvas, AudioSource music, AudioSource effects, Transform tenantSounds)
    {
        var (root, card) = ui.Dialog(canvas, "SettingPanel", "设置", new Vector2(860, 860), cardName: SettingPanel.Parts.SettingBG);
        var panel = root.GameObject.AddComponent<SettingPanel>();
        panel.audioSource = music;
        panel.audioSource02 = effects;
        panel.TenantAUdio = tenantSounds;
        // The y values are measured down from the card's top edge. Rows are 140 high and start 170
        // apart, which leaves gaps of 30. The last row starts at 570 and ends at 710 of the card's
        // 860, and the note below takes 754 to 810, so another row needs a taller card.
        panel.audioBtn = Row(ui, card, -230, "musical_notes", "音乐", SettingPanel.Buttons.AudioBtn);
        panel.shakeBtn = Row(ui, card, -400, "speaker_high_volume", "音效", SettingPanel.Buttons.ShakeBtn);
        RestartRow(ui, card, -570);
        ui.Text(ui.Rect("Note", card, Bottom, new Vector2(0, 50), new Vector2(760, 56)), "音效开关同时控制租客的声音", 36, Palette.Ink.WithAlpha(0.7f));
        root.GameObject.SetActive(false);
        return panel;
    }

    private static Button Row(UiParts ui, RectTransform card, float y, string icon, string caption, string buttonName)
    {
        var row = ui.Rect(caption, card, Top, new Vector2(0, y), new Vector2(760, 140));
        ui.Card(row, Color.White, 40).RaycastTarget = false;
        ui.Icon("Icon", row, icon, Left, new Vector2(24, 0), 100);
        ui.Text(ui.Rect("Caption", row, Left, new Vector2(150, 0), new Vector2(300, 90)), caption, 52, Palette.Ink, TextAlign.MiddleLeft, bold: true);
        return Switch(ui, row, buttonName);
    }

    /// <summary>重新开始: the whole row is the button, which asks before anything happens.</summary>
    private static void RestartRow(UiParts ui, RectTransform card, float y)
    {
        var row = ui.Button(SettingPanel.Buttons.RestartBtn, card, Top, new Vector2(0, y), new Vector2(760, 140), Color.White, "", 0, Palette.Ink);
        ui.Icon("Icon", row.Transform, "counterclockwise_arrows", Left, new Vector2(24, 0), 100);
        ui.Text(ui.Rect("Caption", row.Transform, Left, new Vector2(150, 18), new Vector2(560, 70)), "重新开始", 52, Palette.CloseEdge, TextAlign.MiddleLeft, bold: true);
        ui.Text(ui.Rect("Note", row.Transform, Left, new Vector2(150, -38), new Vector2(580, 48)), "从头玩一局新游戏，旧存档会保留", 34, Palette.Ink.WithAlpha(0.7f), TextAlign.MiddleLeft);
    }

    /// <summary>A sliding-switch look: on is green with the knob right, off is grey with the knob left.</summary>
    private static Button Switch(UiParts ui, RectTransform row, string name)
    {
        var rt = ui.Rect(name, row, Right, new Vector2(-24, 0), new Vector2(210, 96));
        // Each look is two siblings, a face and then the knob with its text drawn over it. At
        // moves nothing and throws if the position is wrong, so these four fills must stay the
        // first children of the switch, in this order.
        var onFace = ui.Fill("OnBG", rt).At(TwoLookTab.FirstLook);
        ui.Card(onFace, Palette.Green, 48).RaycastTarget = false;
        var on = ui.Fill("OnLook", rt).At(TwoLookTab.FirstLook + 1);
        // The knob is 80 across in a switch 96 high, so the inset of 8 matches the gap above and
        // below. In the width of 210 it covers 122 to 202, and the text covers 22 to 122, so they
        // meet without overlapping.
        Knob(ui, on, Right, new Vector2(-8, 0));
        ui.OutlinedText(ui.Rect("Text", on, Left, new Vector2(22, 0), new Vector2(100, 90)), "开", 46, Palette.GreenDeep);
        var offFace = ui.Fill("OffBG", rt).At(TwoLookTab.SecondLook);
        ui.Card(offFace, Off, 48).RaycastTarget = false;
        var off = ui.Fill("OffLook", rt).At(TwoLookTab.SecondLook + 1);
        Knob(ui, off, Left, new Vector2(8, 0));
        ui.OutlinedText(ui.Rect("Text", off, Right, new Vector2(-22, 0), new Vector2(100, 90)), "关", 46, Palette.OffInk);
        offFace.GameObject.SetActive(false);
        off.GameObject.SetActive(false);
        // The faces and knobs refuse taps, so this transparent image over the whole switch gives
        // the button its tap area, whichever look is showing.
        var hit = rt.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        return rt.GameObject.AddComponent<Button>();
    }

    private static void Knob(UiParts ui, RectTransform look, Vector2 side, Vector2 position)
    {
        var knob = ui.Rect("Knob", look, side, position, new Vector2(80, 80)).GameObject.AddComponent<Image>();
        knob.Sprite = ui.Shapes.Circle(128);
        knob.Color = Color.White;
        knob.RaycastTarget = false;
    }
}
