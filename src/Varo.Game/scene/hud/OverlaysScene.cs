using System.Numerics;
using Varo.Engine;
using Varo.Engine.UI;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>What floats over the panels without being one: the tip banner and the banknote pop-ups.</summary>
internal static class OverlaysScene
{
    /// <summary>The tip, with its text where <see cref="GameManager.TipText"/> says. It floats up through the band between the HUD's top row and
    /// the dialogs' headers (the facility list, the speed-up), narrow enough to pass left of the diamond button,
    /// so it covers nothing the player needs while it shows.</summary>
    public static GameObject TipBanner(UiParts ui, Transform canvas)
    {
        var rt = ui.Rect("TipPanel", canvas, Top, new Vector2(0, -380), new Vector2(520, 110));
        ui.Card(rt, Palette.TipFace, 60).RaycastTarget = false;
        ui.Text(ui.Fill("TipText", rt, 10).At(GameManager.TipText), "", 50, Color.White, bold: true);
        rt.GameObject.SetActive(false);
        return rt.GameObject;
    }

    /// <summary>The game's tip banner, the button that takes a tap on it, and its second line.</summary>
    public sealed record Tip(Transform Banner, Button Button, Label ActionText);

    /// <summary>The game's tip: wider, for a figure after the message, and tappable when it says where to go, with
    /// that second line (<see cref="GameManager.TipAction"/>) under the message.</summary>
    public static Tip GameTip(UiParts ui, Transform canvas)
    {
        var banner = TipBanner(ui, canvas);
        var rt = (RectTransform)banner.Transform;
        rt.SizeDelta = new Vector2(660, 110);
        var text = banner.Transform.GetChild(GameManager.TipText).GameObject.GetComponent<Label>()!;
        text.FontSize = 46;
        // The message keeps the banner's top line; the second line, when there is one, goes under it.
        var line = (RectTransform)text.Transform;
        line.AnchorMin = new Vector2(0, 1);
        line.AnchorMax = Vector2.One;
        line.Pivot = new Vector2(0.5f, 1);
        line.SizeDelta = new Vector2(-20, 110);
        line.AnchoredPosition = Vector2.Zero;
        var action = ui.Rect("TipAction", rt, Bottom, new Vector2(0, 8), new Vector2(620, 44)).At(GameManager.TipAction);
        var actionText = ui.Text(action, "", 34, Palette.TipAction, bold: true);
        action.GameObject.SetActive(false);
        return new Tip(banner.Transform, banner.AddComponent<Button>(), actionText);
    }

    /// <summary>Where banknote pop-ups appear, and their template.</summary>
    public sealed record BanknoteParts(Transform Layer, Prefab Template);

    /// <summary>Where banknote pop-ups appear, and their template: the effect hides its own object when done,
    /// so the pool can reuse it.</summary>
    public static BanknoteParts Banknotes(UiParts ui, Transform canvas)
    {
        var layer = ui.Fill("BanknoteLayer", canvas);
        var template = new Prefab("BankNoteEffect", () =>
        {
            var go = new GameObject("BankNoteEffect", null, rect: true);
            var rt = go.RectTransform!;
            rt.SizeDelta = new Vector2(220, 120);
            var note = go.AddComponent<Image>();
            note.Sprite = ui.Scene.Assets.LoadSprite("sprites/dollar_banknote");
            note.PreserveAspect = true;
            note.RaycastTarget = false;
            var value = ui.OutlinedText(ui.Rect("Value", rt, Bottom, new Vector2(0, -50), new Vector2(260, 70)), "", 52, Palette.GreenDeep);
            var effect = go.AddComponent<ClaimBanknoteEffect>();
            effect.claimEffect = rt;
            effect.claimValueText = value;
            go.SetActive(false);
            return go;
        });
        return new BanknoteParts(layer, template);
    }
}
