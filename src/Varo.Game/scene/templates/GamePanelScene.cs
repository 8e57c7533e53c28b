/*
 * Builds the start screen as one full-screen root and attaches GamePanel to it. Build adds the
 * gradient and scenery first, then the score card, the start button and the function bar. Named
 * parts and buttons take their names from GamePanel's constants. The root and the bar inside it
 * are both left inactive, so showing the screen and showing the bar are two separate steps.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.UI;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>The level's start screen: it covers the whole screen; the score at the top, the start button in the
/// middle, and the bar of function buttons at the bottom that appears once the level has started.</summary>
internal static class GamePanelScene
{
    public static GamePanel Build(UiParts ui, Transform canvas)
    {
        var root = ui.Fill("GamePanel", canvas);
        var sky = root.GameObject.AddComponent<Image>();
        sky.Sprite = ui.Shapes.VerticalGradient(Palette.StartSkyTop, Palette.StartSkyBottom, 256);

        ui.Icon("CloudLeft", root, "cloud", Top, new Vector2(-330, -260), 220);
        ui.Icon("CloudRight", root, "cloud", Top, new Vector2(300, -420), 180);
        // A circle stretched to 1700 by 760 makes a wide, flat hill. Its lower edge is 260 below
        // the screen, so the crest stands 500 above the bottom.
        var hill = ui.Rect("Ground", root, Bottom, new Vector2(0, -260), new Vector2(1700, 760)).GameObject.AddComponent<Image>();
        hill.Sprite = ui.Shapes.Circle(256);
        hill.Color = Palette.StartHill;
        hill.RaycastTarget = false;

        var score = ui.Rect("ScoreBG", root, Top, new Vector2(0, -60), new Vector2(460, 120));
        ui.ShadowUnder(score, 6);
        ui.Card(score, Palette.Cream, 60).RaycastTarget = false;
        ui.Icon("StarIcon", score, "glowing_star", Left, new Vector2(16, 0), 96);
        ui.Text(Inset(ui.Fill(GamePanel.Parts.ScoreText, score), 110, 20), "得分 0", 56, Palette.Ink, TextAlign.MiddleLeft, bold: true);

        ui.Icon("Hero", root, "unicorn", Center, new Vector2(0, 300), 360);
        // The button's own caption is empty because the play icon and an outlined label are added
        // as its children below.
        var start = ui.Button(GamePanel.Buttons.StartBtn, root, Center, new Vector2(0, -60), new Vector2(520, 170), Palette.Green, "", 0, Palette.GreenDeep);
        ui.Icon("Icon", start.Transform, "play_button", Left, new Vector2(40, 0), 100);
        ui.OutlinedText(Inset(ui.Fill("Label", start.Transform), 130, 20), "开始游戏", 70, Palette.GreenDeep);

        var bar = ui.Rect(GamePanel.Parts.FuncBtnsImg, root, Bottom, new Vector2(0, 40), new Vector2(1000, 220));
        ui.Card(bar, Palette.Cream.WithAlpha(0.95f), 56);
        ui.IconButton(GamePanel.IdleButtons.AddMoneyBtn, bar, Center, new Vector2(-300, -4), "coin", "加金币");
        ui.IconButton(GamePanel.Buttons.WinBtn, bar, Center, new Vector2(0, -4), "trophy", "胜利");
        ui.IconButton(GamePanel.Buttons.FailBtn, bar, Center, new Vector2(300, -4), "crying_face", "失败");
        // The bar has its own switch: activating the root alone leaves it hidden until something
        // activates the bar as well.
        bar.GameObject.SetActive(false);

        var panel = root.GameObject.AddComponent<GamePanel>();
        root.GameObject.SetActive(false);
        return panel;
    }
}
