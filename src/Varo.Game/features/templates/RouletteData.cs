using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>A wheel's prizes kept as a data asset. Nothing reads it yet; it is there for a wheel that wants its
/// prizes outside the scene.</summary>
public sealed class RouletteData
{
    public float duration = 5;
    public List<Roulette> rouletteList = new();
    public readonly Dictionary<int, UiEvent?> rouletteDic = new();

    public int segments => rouletteDic.Count;

    /// <summary>When the asset is enabled: every entry's event under its id, the first entry of an id winning.</summary>
    public void OnEnable()
    {
        foreach (var entry in rouletteList) rouletteDic.TryAdd(entry.id, entry.onSpinEnd);
    }
}
