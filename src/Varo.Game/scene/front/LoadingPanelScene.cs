/*
 * Builds the loading cover and returns its LoadingPanel, which receives the bar's fill image and
 * percentage label so that progress can be shown through them. Unlike a panel that waits to be
 * opened, the root is left active, so it shows as soon as it is built.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.UI;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>The loading cover: the whole screen in the sky's colours, the block's picture, the game's title, and
/// a bar with the percentage. It stands over everything at start.</summary>
internal static class LoadingPanelScene
{
    public static LoadingPanel Build(UiParts ui, Transform canvas)
    {
        var root = ui.Fill("LoadingPanel", canvas);
        var sky = root.GameObject.AddComponent<Image>();
        sky.Sprite = ui.Shapes.VerticalGradient(Palette.LoadingSkyTop, Palette.LoadingSkyBottom, 256);
        var panel = root.GameObject.AddComponent<LoadingPanel>();

        ui.Icon("Sun", root, "sun", TopRight, new Vector2(-60, -90), 220);
        ui.Icon("Cloud", root, "cloud", TopLeft, new Vector2(70, -260), 200);
        // Heights here are measured from the screen's centre: the block spans 30 to 490, the title
        // −165 to 5 and the slogan −235 to −165. Title and slogan already touch, so a taller title
        // needs the slogan moved down.
        ui.Icon("Block", root, "hotel", Center, new Vector2(0, 260), 460);
        ui.OutlinedText(ui.Rect("Title", root, Center, new Vector2(0, -80), new Vector2(900, 170)), GameTitle, 140, Palette.OrangeDeep).OutlineWidth = 6;
        ui.Text(ui.Rect("Slogan", root, Center, new Vector2(0, -200), new Vector2(900, 70)), "装修公寓，迎接租客，收租致富", 46, Palette.Ink.WithAlpha(0.85f), bold: true);

        var bar = ui.ProgressBar("Bar", root, Center, new Vector2(0, -420), new Vector2(760, 72), "BarTxt", "0%", 44);
        // The fill and the label are fetched through ProgressBarView's constants, which must match
        // the children that ui.ProgressBar creates.
        panel.BarImg = bar.GetChild(ProgressBarView.Fill).GameObject.GetComponent<Image>();
        panel.barTxt = bar.GetChild(ProgressBarView.Text).GameObject.GetComponent<Label>();
        ui.Text(ui.Rect("Hint", root, Center, new Vector2(0, -510), new Vector2(900, 60)), "正在加载……", 40, Palette.Ink.WithAlpha(0.7f));
        return panel;
    }

    private const string GameTitle = "Varo公寓";
}
