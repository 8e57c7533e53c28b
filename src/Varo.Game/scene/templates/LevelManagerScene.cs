/*
 * Builds the full-screen level backdrops from a table and puts them under one root that carries
 * the LevelManager component. Build turns each row into a child named by its position, and
 * Backdrop draws the sky, ground, landmark and caption from that row. Every backdrop is left
 * inactive, and Build itself turns none on.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.UI;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>The level switcher and its levels: ten of its own and three shooting levels, each a full-screen
/// backdrop of sky, ground and a landmark with the level's name.</summary>
internal static class LevelManagerScene
{
    /// <summary>
    /// The three colours are hex strings that Color.FromHex reads when the backdrop is built, and
    /// Landmark is the icon name passed to ui.Icon.
    /// </summary>
    private readonly record struct Level(string Name, string Landmark, string SkyTop, string SkyBottom, string Ground);

    private static readonly Level[] Levels =
    [
        new("第 1 关 · 日出", "sunrise_over_mountains", "#FFB88C", "#FFE7C2", "#7CC576"),
        new("第 2 关 · 城市", "cityscape", "#7FB8F0", "#D6ECFF", "#9AA7B5"),
        new("第 3 关 · 沙漠", "desert", "#F6C26B", "#FFF0C9", "#E2B868"),
        new("第 4 关 · 雪山", "snow_capped_mountain", "#A9CBEF", "#F1F7FF", "#E9F1FA"),
        new("第 5 关 · 海滩", "beach_with_umbrella", "#67C7EB", "#D8F5FF", "#F3DDA2"),
        new("第 6 关 · 火山", "volcano", "#E9866A", "#FFD2B8", "#8D6E63"),
        new("第 7 关 · 营地", "camping", "#7DC4A4", "#DDF5E8", "#6DB36D"),
        new("第 8 关 · 银河", "milky_way", "#2B2F66", "#6A5EA8", "#3E3A6E"),
        new("第 9 关 · 富士山", "mount_fuji", "#F5A9C0", "#FFE6EE", "#8CC97F"),
        new("第 10 关 · 游乐园", "ferris_wheel", "#B59CF2", "#F0E8FF", "#7FC98A"),
        new("射击关 · 靶场", "bullseye", "#F2A65A", "#FFE1BD", "#B98A5E"),
        new("射击关 · 射箭", "bow_and_arrow", "#8FC27A", "#E6F6D9", "#6E9B52"),
        new("射击关 · 水枪", "water_pistol", "#5FB7E8", "#DDF1FF", "#4F9BD0"),
    ];

    public static LevelManager Build(UiParts ui, Transform canvas)
    {
        var root = ui.Fill("LevelManager", canvas);
        var switcher = root.GameObject.AddComponent<LevelManager>();
        // Names count from 1 while the table counts from 0: row 0 becomes Level1, and the shooting
        // rows 10 to 12 become Level11 to Level13. Inserting a row renames those after it.
        for (int i = 0; i < Levels.Length; i++) Backdrop(ui, root, "Level" + (i + 1), Levels[i]);
        return switcher;
    }

    private static void Backdrop(UiParts ui, Transform parent, string name, Level level)
    {
        var rt = ui.Fill(name, parent);
        var sky = rt.GameObject.AddComponent<Image>();
        sky.Sprite = ui.Shapes.VerticalGradient(Color.FromHex(level.SkyTop), Color.FromHex(level.SkyBottom), 256);
        sky.RaycastTarget = false;

        // The stretched circle starts 160 below the screen and is 720 high, so the hill's crest is
        // 560 above the bottom.
        var ground = ui.Rect("Ground", rt, Bottom, new Vector2(0, -160), new Vector2(1600, 720));
        var hill = ground.GameObject.AddComponent<Image>();
        hill.Sprite = ui.Shapes.Circle(256);
        hill.Color = Color.FromHex(level.Ground);
        hill.RaycastTarget = false;

        ui.Icon("Landmark", rt, level.Landmark, Bottom, new Vector2(0, 290), 300);
        // The caption below spans 196 to 280 from the bottom, so the landmark at 290 stands just
        // above it.
        var caption = ui.Rect("Caption", rt, Bottom, new Vector2(0, 196), new Vector2(620, 84));
        ui.Card(caption, Palette.LevelCaption, 42).RaycastTarget = false;
        ui.OutlinedText(ui.Fill("Text", caption), level.Name, 46, Palette.LevelCaptionEdge);
        rt.GameObject.SetActive(false);
    }
}
