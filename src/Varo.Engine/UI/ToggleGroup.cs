namespace Varo.Engine.UI;

/// <summary>Toggles of which at most one is on (tabs, a choice of options).</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = new();

    /// <summary>Whether the player may turn the last toggle that is on off again.</summary>
    public bool AllowSwitchOff { get; set; }

    public bool AnyTogglesOn() => AnyOn(except: null);

    internal bool AnyOn(Toggle? except)
    {
        for (int i = 0; i < _toggles.Count; i++)
            if (_toggles[i] != except && _toggles[i].IsOn) return true;
        return false;
    }

    internal void Add(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void Remove(Toggle toggle) => _toggles.Remove(toggle);

    internal void TurnOthersOff(Toggle on)
    {
        for (int i = 0; i < _toggles.Count; i++)
            if (_toggles[i] != on) _toggles[i].IsOn = false;
    }
}
