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

    /// <summary>Says which level is stored; set in the scene.</summary>
    public Label? levelText;

    private Image? menuBG;

    protected override Image? Background => Control(ref menuBG, "MenuBG");

    /// <summary>The gallery's home screen, as the main screen is the game's: Esc closes what lies over it, never it.</summary>
    public override bool ClosesOnEscape => false;

    protected override void Start() => ShowLevelText(shooting: false);

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "PrevLevelBtn":
                StepLevel(-1);
                break;
            case "NextLevelBtn":
                StepLevel(1);
                break;
            case "ShootLevelBtn":
                LevelManager.Instance?.ShootLevel();
                ShowLevelText(shooting: true);
                break;
            default:
                if (btnName.EndsWith("Btn", StringComparison.Ordinal)
                    && MiniToolsUIManager.Instance?.GetPanel<MiniToolsBasePanel>(btnName[..^3]) is { } panel && panel != this)
                    panel.ShowMe();
                break;
        }
    }

    private void StepLevel(int step)
    {
        int level = Math.Clamp(Math.Max(1, SaveKeys.Level.Get(Scene.Store)) + step, 1, HighestLevel);
        SaveKeys.Level.Set(Scene.Store, level);
        LevelManager.Instance?.ControlLeveL();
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
