using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>The offer to revive after losing. Either answer closes it.</summary>
public sealed class ResurgencePanel : TemplatePanel
{
    private Image? resurgenceBG;

    protected override Image? Background => Control(ref resurgenceBG, "ResurgenceBG");

    protected override void OnClick(string btnName)
    {
        if (btnName is "AdGetBtn" or "CloseBtn") HideMe();
    }
}
