using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>The offer to revive after losing. Either answer closes it.</summary>
public sealed class ResurgencePanel : TemplatePanel
{
    /// <summary>The buttons <see cref="OnClick"/> takes: revive for an advert, and close.</summary>
    public static class Buttons
    {
        public const string AdGetBtn = "AdGetBtn", CloseBtn = MiniToolsBasePanel.CloseBtn;
    }

    /// <summary>The card that pops in and out.</summary>
    public static class Parts
    {
        public const string ResurgenceBG = "ResurgenceBG";
    }

    private Image? resurgenceBG;

    protected override Image? Background => Control(ref resurgenceBG, Parts.ResurgenceBG);

    protected override void OnClick(string btnName)
    {
        if (btnName is Buttons.AdGetBtn or Buttons.CloseBtn) HideMe();
    }
}
