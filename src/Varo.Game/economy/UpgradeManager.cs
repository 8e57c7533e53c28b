namespace Varo.Game;

/// <summary>
/// The one place the upgrade items live: one <see cref="UpgradeData"/> for every type and slot, each with the
/// listeners that hear of its level changes. Everything that shows or uses a level shares these objects.
/// </summary>
public sealed class UpgradeManager : MonoSingletonManager<UpgradeManager>
{
    private static readonly UpgradeType[] Types = Enum.GetValues<UpgradeType>();
    private static readonly UpgradeType02[] Slots = Enum.GetValues<UpgradeType02>();

    private Dictionary<string, UpgradeData> _upgradeDataDict = new();
    private Dictionary<string, Action<int>?> _onLevelUpgradeActionDict = new();

    // The same objects by enum pair, for readers that look a level up every frame.
    private UpgradeData[] _byTypeAndSlot = [];

    protected override void Awake()
    {
        base.Awake();
        InitDict();
    }

    /// <summary>Fresh maps with every key, in type order then slot order. Levels load on their first read.</summary>
    public void InitDict()
    {
        _upgradeDataDict = new Dictionary<string, UpgradeData>(Types.Length * Slots.Length);
        _onLevelUpgradeActionDict = new Dictionary<string, Action<int>?>(Types.Length * Slots.Length);
        _byTypeAndSlot = new UpgradeData[Types.Length * Slots.Length];
        foreach (var type in Types)
            foreach (var slot in Slots)
            {
                string key = type.ToString() + slot;
                var data = new UpgradeData(key, Scene.Store);
                _onLevelUpgradeActionDict.Add(key, null);
                _upgradeDataDict.Add(key, data);
                _byTypeAndSlot[IndexOf(type, slot)] = data;
            }
    }

    /// <summary>The item of an upgrade key ("Room101_Bed"); an unknown key throws.</summary>
    public UpgradeData GetUpgradeData(string key) => _upgradeDataDict[key];

    public UpgradeData GetUpgradeData(UpgradeType type, UpgradeType02 slot) => _byTypeAndSlot[IndexOf(type, slot)];

    /// <summary>Calls the listener at once with the current level, then on every later change of that key.</summary>
    public void RegisterOnLevelUpgrade(string key, Action<int>? listener)
    {
        var data = GetUpgradeData(key);
        if (listener == null) return;
        listener(data.Level);
        _onLevelUpgradeActionDict[key] += listener;
    }

    /// <summary>How many listeners a key has (a panel reopened many times must not keep adding them).</summary>
    public int ListenerCount(string key) => _onLevelUpgradeActionDict[key]?.GetInvocationList().Length ?? 0;

    /// <summary>Tells the key's listeners, in the order they registered, its current level.</summary>
    public void InvokeAction(string key)
    {
        if (_onLevelUpgradeActionDict[key] is { } listeners) listeners(GetUpgradeData(key).Level);
    }

    private static int IndexOf(UpgradeType type, UpgradeType02 slot) => (int)type * Slots.Length + (int)slot;
}
