using Varo.Engine.UI;

namespace Varo.Game.Tests.Rooms;

/// <summary>The come-back panel of a running game: its buttons, the total and the caption it shows.</summary>
internal static class ComeBackKit
{
    public const string Get = "ComeBackPanel/BG/GetBtn", Award = "ComeBackPanel/BG/GetAwardBtn", Close = "ComeBackPanel/BG/CloseBtn";

    public static ComeBackPanel Panel => MiniToolsUIManager.Instance!.GetPanel<ComeBackPanel>()!;
    public static string Total => Panel.EarningsTxt!.Text;
    public static string Caption => Panel.Transform.GetChild(0).GetChild(ComeBackPanel.CaptionChild).GameObject.GetComponent<Label>()!.Text;
}
