namespace Varo.Engine.Animation;

/// <summary>Named switches that game code sets on an animator and a controller may read while it samples.</summary>
public sealed class AnimatorParameters
{
    private readonly Dictionary<string, bool> _bools = new();
    private readonly HashSet<string> _triggers = new();

    public bool GetBool(string name) => _bools.TryGetValue(name, out var value) && value;
    public void SetBool(string name, bool value) => _bools[name] = value;

    public bool IsTriggerSet(string name) => _triggers.Contains(name);
    public void SetTrigger(string name) => _triggers.Add(name);
    public void ResetTrigger(string name) => _triggers.Remove(name);

    /// <summary>A trigger is good for one use: true the first time it is read, then cleared.</summary>
    public bool ConsumeTrigger(string name) => _triggers.Remove(name);
}
