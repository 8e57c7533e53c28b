using System.Numerics;
using Varo.Engine;
using Varo.Engine.UI;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>The frame of the small template dialogs: a dim full-screen panel with its card (named as the panel
/// expects) holding a picture, a line of text and its buttons; an advert button carries a play mark.</summary>
internal static class TemplateDialogParts
{
    private static readonly Vector2 CardSize = new(860, 1000);
    public static readonly Vector2 AdButtonSize = new(440, 130);
    private static readonly Color Plain = Palette.TemplatePlain;

    /// <summary>The hidden panel <typeparamref name="T"/> with its card: the picture, and the line of text when there is one.</summary>
    public static (T panel, RectTransform card) Dialog<T>(UiParts ui, Transform canvas, string cardName, string title,
        (Color Face, Color Edge) header, bool closeButton, string picture, string? line) where T : MiniToolsBasePanel, new()
    {
        var (root, card) = ui.Dialog(canvas, typeof(T).Name, title, CardSize, cardName, closeButton, header.Face, header.Edge);
        ui.Icon("Picture", card, picture, Top, new Vector2(0, -160), 280);
        if (line != null)
            ui.Text(ui.Rect("Desc", card, Top, new Vector2(0, -470), new Vector2(780, 80)), line, 46, Palette.Ink, bold: true);
        var panel = root.GameObject.AddComponent<T>();
        root.GameObject.SetActive(false);
        return (panel, card);
    }

    /// <summary>The button the dialog wants pressed: green with a play mark (it stands for watching an advert).</summary>
    public static Button AdButton(UiParts ui, Transform card, string name, string caption, float bottom = 200)
    {
        var button = ui.Button(name, card, Bottom, new Vector2(0, bottom), AdButtonSize, Palette.Green, "", 0, Palette.GreenDeep);
        // It may pulse: it swells about its middle, not its bottom edge.
        var rt = button.GameObject.RectTransform!;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition += new Vector2(0, AdButtonSize.Y / 2);
        ui.Icon("Icon", button.Transform, "play_button", Left, new Vector2(36, 0), 84);
        ui.OutlinedText(Inset(ui.Fill("Label", button.Transform), 120, 30), caption, 60, Palette.GreenDeep);
        return button;
    }

    /// <summary>The quieter second choice of a dialog, with an icon at its left when given one.</summary>
    public static Button PlainButton(UiParts ui, Transform card, string name, string caption, Vector2? position = null,
        float width = 360, string? icon = null)
    {
        var button = ui.Button(name, card, Bottom, position ?? new Vector2(0, 60), new Vector2(width, 110), Plain, "", 0, Palette.Ink);
        var label = ui.Fill("Label", button.Transform);
        if (icon != null)
        {
            ui.Icon("Icon", button.Transform, icon, Left, new Vector2(24, 0), 76);
            Inset(label, 100, 20);
        }
        ui.Text(label, caption, 46, Palette.Ink, bold: true);
        return button;
    }
}
