namespace Varo.Engine.Physics;

/// <summary>Two colliders that overlapped in the physics step numbered <see cref="Step"/>.</summary>
internal struct TriggerContact
{
    public Collider2D A;
    public Collider2D B;
    public int Step;

    /// <summary>One key per unordered pair, so (a, b) and (b, a) are the same contact.</summary>
    public static long Key(int idA, int idB) =>
        idA < idB ? ((long)idA << 32) | (uint)idB : ((long)idB << 32) | (uint)idA;
}
