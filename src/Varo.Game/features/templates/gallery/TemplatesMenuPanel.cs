using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>
/// The gallery's menu: a button per template panel, named after the panel with "Btn" added, and the level
/// switcher's controls. Where a template returns to the main screen, this menu stands for it.
/// </summary>
public sealed class TemplatesMenuPanel : TemplatePanel
{
    /// <summary>How far the level buttons go: past 10 the switcher repeats earlier levels.</summary>
    public const int HighestLevel = 15;

    /// <summary>The buttons <see cref="OnClick"/> takes besides the tiles: the level switcher's three.</summary>
    public static class Buttons
    {
        public const string PrevLevelBtn = "PrevLevelBtn", NextLevelBtn = "NextLevelBtn", ShootLevelBtn = "ShootLevelBtn";
    }

    /// <summary>The backdrop that pops in and out.</summary>
    public static class Parts
    {
        public const string MenuBG = "MenuBG";
    }

    /// <summary>A tile is named after the panel it opens with this added.</summary>
    public const string TileSuffix = "Btn";

    /// <summary>The name of the tile that opens the panel named <paramref name="panelName"/>.</summary>
    public static string TileOf(string panelName) => panelName + TileSuffix;

    /// <summary>Says which level is stored; set in the scene.</summary>
    public Label? levelText;

    private Image? menuBG;

    protected override Image? Background => Control(ref menuBG, Parts.MenuBG);

    /// <summary>The gallery's home screen, as the main screen is the game's: Esc closes what lies over it, never it.</summary>
    public override bool ClosesOnEscape => false;

    protected override void Start() => ShowLevelText(shooting: false);

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case Buttons.PrevLevelBtn:
                StepLevel(-1);
                break;
            case Buttons.NextLevelBtn:
                StepLevel(1);
                break;
            case Buttons.ShootLevelBtn:
                LevelManager.Instance!.ShootLevel();
                ShowLevelText(shooting: true);
                break;
            default:
                if (btnName.EndsWith(TileSuffix, StringComparison.Ordinal)
                    && MiniToolsUIManager.Instance!.GetPanel<MiniToolsBasePanel>(btnName[..^TileSuffix.Length]) is { } panel && panel != this)
                    panel.ShowMe();
                break;
        }
    }

    private void StepLevel(int step)
    {
        int level = Math.Clamp(Math.Max(1, SaveKeys.Level.Get(Scene.Store)) + step, 1, HighestLevel);
        SaveKeys.Level.Set(Scene.Store, level);
        LevelManager.Instance!.ControlLeveL();
        ShowLevelText(shooting: false);
    }

    private void ShowLevelText(bool shooting)
    {
        if (levelText == null) return;
        int level = Math.Max(1, SaveKeys.Level.Get(Scene.Store));
        levelText.Text = shooting ? "射击关"
            : level <= LevelManager.LastOwnLevel ? $"第 {level} 关" : $"第 {level} 关 · 重玩";
    }
}
