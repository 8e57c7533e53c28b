using System.Numerics;
using Varo.Engine;
using Varo.Engine.UI;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>The speed-up of a running build: a dimmed full-screen panel whose child 0 is the card that pops in,
/// with the diamonds it costs and the button that pays them.</summary>
internal static class GemSpeedPanelScene
{
    public static GemSpeedPanel Build(UiParts ui, Transform canvas, Transform facilityRows)
    {
        var (root, card) = ui.Dialog(canvas, "GemSpeedPanel", "加速建造", new Vector2(860, 760));
        var panel = root.GameObject.AddComponent<GemSpeedPanel>();
        panel.facilltyContent = facilityRows;

        ui.Icon("Icon", card, "hourglass_not_done", Top, new Vector2(0, -170), 200);
        ui.Text(ui.Rect("Desc", card, Top, new Vector2(0, -390), new Vector2(760, 70)), "立即完成这项建造", 46, Palette.Ink, bold: true);
        var price = ui.Rect("Price", card, Top, new Vector2(0, -470), new Vector2(300, 90));
        ui.Card(price, Palette.GemPill, 44).RaycastTarget = false;
        ui.Icon("Gem", price, "gem_stone", Left, new Vector2(14, 0), 72);
        panel.gemTxt = ui.OutlinedText(Inset(ui.Fill("GemTxt", price), 90), "-0", 52, Palette.GemInk);

        var confirm = ui.Button(GemSpeedPanel.Buttons.GetAwardBtn, card, Bottom, new Vector2(0, 56), new Vector2(460, 140), Palette.Green, GemSpeedPanel.FreeLabel, 60, Palette.GreenDeep);
        confirm.GameObject.AddComponent<FlowLight>();
        panel.btnTrct = confirm.GameObject.RectTransform;
        root.GameObject.SetActive(false);
        return panel;
    }
}
