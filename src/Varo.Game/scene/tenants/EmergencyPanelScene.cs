using System.Numerics;
using Varo.Engine;
using Varo.Engine.UI;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>The visitor's dialog, with no close button: the visitor's portrait and name, what they say in a
/// bubble, the offer, and the two claims at the places the panel starts their coin bursts from.</summary>
internal static class EmergencyPanelScene
{
    /// <summary>Faces in the order of the panel's messages: the committee, a neighbour, a lender, a liquidator.</summary>
    private static readonly string[] Faces = ["construction_worker", "person_bowing", "money_mouth_face", "detective"];

    public static EmergencyPanel Build(UiParts ui, Transform canvas)
    {
        var (root, card) = ui.Dialog(canvas, "EmergencyPanel", "有客来访", new Vector2(900, 1040), cardName: EmergencyPanel.Parts.EmergBG, closeButton: false);
        var panel = root.GameObject.AddComponent<EmergencyPanel>();
        panel.emergBG = card.GameObject.GetComponent<Image>();

        var portrait = ui.Rect("Portrait", card, Top, new Vector2(0, -150), new Vector2(240, 300));
        var disc = ui.Rect("Disc", portrait, Top, Vector2.Zero, new Vector2(230, 230)).GameObject.AddComponent<Image>();
        disc.Sprite = ui.Shapes.Circle(128);
        disc.Color = Palette.Portrait;
        disc.RaycastTarget = false;
        panel.visitorImg = ui.Icon("Face", disc.Transform, Faces[0], Center, Vector2.Zero, 190);
        for (int i = 0; i < Faces.Length; i++) panel.visitorFaces[i] = ui.Scene.Assets.LoadSprite("sprites/" + Faces[i]);
        var tag = ui.Rect("NameTag", portrait, Bottom, Vector2.Zero, new Vector2(420, 64));
        ui.Card(tag, Palette.Orange, 32).RaycastTarget = false;
        panel.visitorTxt = ui.OutlinedText(ui.Fill("NameTxt", tag), "", 40, Palette.OrangeDeep);

        var bubble = ui.Rect("Bubble", card, Top, new Vector2(0, -472), new Vector2(800, 180));
        ui.Card(bubble, Color.White, 44).RaycastTarget = false;
        var message = ui.Fill("EventTxt", bubble, 24);
        panel.eventTxt = ui.Text(message, "", 44, Palette.Ink, bold: true);
        panel.eventTxt.Wrap = true;

        // The claims' buttons, where their bursts start.
        var (get, award) = DialogFrame.ClaimButtons(ui, card);
        award.At(EmergencyPanel.AwardButtonChild);
        get.At(EmergencyPanel.GetButtonChild);
        panel.moneyTxt = DialogFrame.CoinAmount(ui, card, "Offer", "MoneyTxt", -674, new Vector2(460, 104), "+0", 72);
        root.GameObject.SetActive(false);
        return panel;
    }
}
