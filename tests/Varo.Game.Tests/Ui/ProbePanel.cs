using Varo.Engine;

namespace Varo.Game.Tests.Ui;

/// <summary>A panel made by the test: it writes down every report of its controls and lets the test reach the
/// base's protected tools.</summary>
internal sealed class ProbePanel : MiniToolsBasePanel
{
    public List<string> Reports { get; } = new();

    public override void ShowMe() => GameObject.SetActive(true);
    public override void HideMe() => GameObject.SetActive(false);

    protected override void OnClick(string btnName) => Reports.Add($"click {btnName}");
    protected override void OnValueChanged(string toggleName, bool value) => Reports.Add($"toggle {toggleName} {value}");
    protected override void OnValueChanged(string inputFieldName, string value) => Reports.Add($"text {inputFieldName} {value}");
    protected override void OnSelect(string inputFieldName, string value) => Reports.Add($"select {inputFieldName} {value}");

    public IReadOnlyList<Component> Controls(string name) => controlUiDic.TryGetValue(name, out var list) ? list : [];
    public T? Control<T>(string name) where T : Component => GetUIControl<T>(name);
    public void Animate<T>(bool isShow, string name, Action? callBack) where T : Component => UIAnime<T>(isShow, name, callBack);
}
