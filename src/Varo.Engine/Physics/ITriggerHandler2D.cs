namespace Varo.Engine.Physics;

/// <summary>Implemented by a component that wants to hear about trigger contacts of the colliders on its object.</summary>
public interface ITriggerHandler2D
{
    /// <summary>The first step in which the two colliders overlap.</summary>
    void OnTriggerEnter2D(Collider2D other);

    /// <summary>The first step in which they no longer overlap, or one of them was switched off or destroyed.</summary>
    void OnTriggerExit2D(Collider2D other);

    /// <summary>Every later step while they keep overlapping.</summary>
    void OnTriggerStay2D(Collider2D other) { }
}
