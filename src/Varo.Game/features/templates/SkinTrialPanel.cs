using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>The offer to try a skin for a level. Taking it or not, the level's start screen follows.</summary>
public sealed class SkinTrialPanel : TemplatePanel
{
    private Button? adGetBtn;
    private Image? skinTrialBG;

    protected override Image? Background => Control(ref skinTrialBG, "SkinTrialBG");
    private Button? AdGetBtn => Control(ref adGetBtn, "AdGetBtn");

    protected override void Start() => AdGetBtn.Pulse();

    protected override void OnClick(string btnName)
    {
        if (btnName is not ("AdGetBtn" or "CloseBtn")) return;
        HideMe();
        MiniToolsUIManager.Instance?.GetPanel<GamePanel>()?.ShowMe();
    }
}
