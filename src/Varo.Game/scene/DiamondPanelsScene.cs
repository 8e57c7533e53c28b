/*
 * Builds two dialogs the same way: ui.Dialog gives a root and its card, the panel component goes
 * on the root, and the pictures, texts and button hang from the card. Both methods then store in
 * the panel's fields the parts it needs at run time, and hide the root as their last step before
 * returning the panel. SpeedUp also takes the transform of the facility rows, which must therefore
 * exist before it is called.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.UI;

namespace Varo.Game.Scenes;

/// <summary>The two diamond dialogs: the speed-up of a running build and the free-diamond gift. Each is a
/// dimmed full-screen panel whose child 0 is the card that pops in.</summary>
internal static class DiamondPanelsScene
{
    /// <summary>
    /// Anchor points as fractions of the parent, with y counted upwards: offsets from Top are
    /// negative to go down into the card, offsets from Bottom positive to go up.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1), Bottom = new(0.5f, 0), Left = new(0, 0.5f);

    public static GemSpeedPanel SpeedUp(UiParts ui, Transform canvas, Transform facilityRows)
    {
        var (root, card) = ui.Dialog(canvas, "GemSpeedPanel", "加速建造", new Vector2(860, 760));
        var panel = root.GameObject.AddComponent<GemSpeedPanel>();
        panel.facilltyContent = facilityRows;

        ui.Icon("Icon", card, "hourglass_not_done", Top, new Vector2(0, -170), 200);
        ui.Text(ui.Rect("Desc", card, Top, new Vector2(0, -390), new Vector2(760, 70)), "立即完成这项建造", 46, UiParts.Ink, bold: true);
        var price = ui.Rect("Price", card, Top, new Vector2(0, -470), new Vector2(300, 90));
        ui.Card(price, Color.FromHex("#E8F1FF"), 44).RaycastTarget = false;
        ui.Icon("Gem", price, "gem_stone", Left, new Vector2(14, 0), 72);
        // The gem starts 14 in and is 72 wide, so it ends at 86; the inset of 90 keeps the price
        // clear of it.
        panel.gemTxt = ui.OutlinedText(Inset(ui.Fill("GemTxt", price), 90), "-0", 52, Color.FromHex("#2F5FA8"));

        var confirm = ui.Button("GetAwardBtn", card, Bottom, new Vector2(0, 56), new Vector2(460, 140), UiParts.Green, GemSpeedPanel.FreeLabel, 60, UiParts.GreenDeep);
        confirm.GameObject.AddComponent<FlowLight>();
        panel.btnTrct = confirm.GameObject.RectTransform;
        root.GameObject.SetActive(false);
        return panel;
    }

    public static GetGemPanel FreeDiamonds(UiParts ui, Transform canvas)
    {
        var (root, card) = ui.Dialog(canvas, "GetGemPanel", "免费钻石", new Vector2(860, 800));
        var panel = root.GameObject.AddComponent<GetGemPanel>();

        var gem = ui.Icon("Gem", card, "gem_stone", Top, new Vector2(0, -170), 230);
        ui.Icon("Sparkles", card, "sparkles", Top, new Vector2(150, -150), 110);
        var amount = ui.OutlinedText(ui.Rect("Amount", card, Top, new Vector2(0, -420), new Vector2(500, 100)), "+" + GetGemPanel.DiamondsPerClaim, 80, Color.FromHex("#2F5FA8"));
        amount.GameObject.AddComponent<TMPJump>().waveAmplitude = 8;
        ui.Text(ui.Rect("Desc", card, Top, new Vector2(0, -510), new Vector2(760, 60)), "钻石可以让建造即刻完成", 40, UiParts.Ink.WithAlpha(0.8f));

        var claim = ui.Button("GetAwardBtn", card, Bottom, new Vector2(0, 56), new Vector2(460, 140), UiParts.Orange, "领取", 60, UiParts.OrangeDeep);
        claim.GameObject.AddComponent<FlowLight>();
        // Unlike in SpeedUp, btnTrct is the gem picture and not the claim button.
        panel.btnTrct = gem.RectTransform;
        root.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Returns the rectangle it was given, so the call can wrap ui.Fill inside an argument list.
    /// </summary>
    private static RectTransform Inset(RectTransform rt, float left)
    {
        rt.Stretch(left: left);
        return rt;
    }
}
