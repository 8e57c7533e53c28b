namespace Varo.Engine.Navigation;

public enum NavPathStatus
{
    /// <summary>The destination is on the agent's lane.</summary>
    Complete,

    /// <summary>The destination is on another lane; the agent goes to the nearest point of its own.</summary>
    Partial,

    /// <summary>The agent or the destination is on no lane; the agent stays where it is.</summary>
    Invalid,
}
