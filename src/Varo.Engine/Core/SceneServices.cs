using Varo.Engine.Assets;
using Varo.Engine.Audio;
using Varo.Engine.Rendering;

namespace Varo.Engine;

/// <summary>What a scene is given from outside: the host supplies real ones, tests supply fakes.</summary>
public sealed class SceneServices
{
    public required Log Log { get; init; }
    public required IClock Clock { get; init; }
    public required IRandomSource Random { get; init; }
    public required SettingsStore Store { get; init; }
    public required AssetStore Assets { get; init; }
    public IAudioBackend Audio { get; init; } = new SilentAudio();
    public ITextMeasurer TextMeasurer { get; init; } = new ApproximateTextMeasurer();

    /// <summary>The player's writable data folder, and the read-only content folder (assets).</summary>
    public required string PersistentDataPath { get; init; }
    public required string ContentPath { get; init; }
}
