using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>The card that lists the controls (F1 or ?): the mouse, the wheel, dragging, and the keys.</summary>
public sealed class ControlsPanel : MiniToolsBasePanel
{
    /// <summary>The buttons <see cref="OnClick"/> takes.</summary>
    public static class Buttons
    {
        public const string CloseBtn = MiniToolsBasePanel.CloseBtn;
    }

    public override void ShowMe() => PopIn(DialogCardImage);

    public override void HideMe() => PopOutAndHide(DialogCardImage);

    protected override void OnClick(string btnName)
    {
        if (btnName == Buttons.CloseBtn) HideMe();
    }
}
