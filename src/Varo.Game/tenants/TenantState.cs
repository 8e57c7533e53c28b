namespace Varo.Game;

/// <summary>What a tenant is doing. The numbers are what <see cref="TenantBehaviour.ChangeState"/> takes.</summary>
public enum TenantState
{
    Sleep,
    TakeBath,
    LookComputer,
    MakeStool,
    GoEat,
    FetchParcel,
    Fithess,
    /// <summary>Busy elsewhere: a countdown or a trip is running.</summary>
    StateNull,
    Gohome,
}
