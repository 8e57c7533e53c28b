using Varo.Engine.Input;

namespace Varo.Game;

/// <summary>The keys of the HUD's buttons: the key, the button it presses, the cap shown beside the button's caption,
/// and what the controls card says it does.</summary>
public static class HudKeys
{
    public readonly record struct Shortcut(Key Key, string Button, string Cap, string Does);

    public static readonly Shortcut[] All =
    [
        new(Key.B, MainPanel.Buttons.FacilityBtn, "B", "建造"),
        new(Key.T, MainPanel.Buttons.TaskBtn, "T", "任务"),
        new(Key.S, MainPanel.Buttons.StatisticsBtn, "S", "统计"),
        new(Key.P, MainPanel.Buttons.PropertyBtn, "P", "物业"),
        new(Key.O, MainPanel.Buttons.SettingBtn, "O", "设置"),
        new(Key.G, MainPanel.Buttons.LoginBonusBtn, "G", "每日奖励"),
        new(Key.D, MainPanel.Buttons.DiamondBtn, "D", "领钻石"),
        new(Key.Space, MainPanel.Buttons.AddTimeBtn, "空格", "2倍速"),
    ];

    /// <summary>The shortcut of a HUD button.</summary>
    public static Shortcut Of(string button) => Array.Find(All, s => s.Button == button);

    /// <summary>The key, and the typed characters (either width), that open the controls card.</summary>
    public const Key ControlsKey = Key.F1;

    public static bool AsksForControls(InputState input) =>
        input.GetKeyDown(ControlsKey) || input.TypedText.Contains('?') || input.TypedText.Contains('？');
}
