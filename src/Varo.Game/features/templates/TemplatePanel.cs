using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>
/// Base of the template panels. Their controls are looked up by name on first use and kept; unless a panel
/// says otherwise, opening pops its background in and closing pops it out, then hides the panel.
/// </summary>
public abstract class TemplatePanel : MiniToolsBasePanel
{
    /// <summary>The control that pops in and out; none for a panel that shows and hides at once.</summary>
    protected abstract Image? Background { get; }

    public override void ShowMe() => PopIn(Background);

    public override void HideMe() => PopOutAndHide(Background);

    /// <summary>The field while it holds a live control, else the control of that name (kept in the field).
    /// Controls are only known once the panel has been shown for the first time.</summary>
    protected T? Control<T>(ref T? field, string name) where T : Component =>
        field.IsAlive() ? field : field = GetUIControl<T>(name);
}
