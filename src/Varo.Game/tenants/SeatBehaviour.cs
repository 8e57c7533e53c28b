using Varo.Engine;

namespace Varo.Game;

/// <summary>One seat point of a room or facility: a seated tenant stands here.</summary>
public sealed class SeatBehaviour : Component
{
    public TenantBehaviour? tenant;

    /// <summary>Free when empty or when its tenant has been destroyed.</summary>
    public bool IsFree => !tenant.IsAlive();
}
