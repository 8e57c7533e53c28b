using Varo.Engine;

namespace Varo.Game;

/// <summary>Stands in the scene as a hook for money effects; it has no behaviour of its own.</summary>
public sealed class MonetaryGainManager : Component
{
}
