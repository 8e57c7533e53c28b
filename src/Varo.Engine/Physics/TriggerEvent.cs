namespace Varo.Engine.Physics;

internal enum TriggerPhase : byte { Enter, Stay, Exit }

/// <summary>A contact change waiting to be told to both objects.</summary>
internal readonly record struct TriggerEvent(Collider2D A, Collider2D B, TriggerPhase Phase);
