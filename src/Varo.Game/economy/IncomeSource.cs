namespace Varo.Game;

/// <summary>What the income chart tells apart, in the order its bars stack them from the bottom. The names are
/// part of the save's keys ("IncomeNowRent"): never rename one.</summary>
public enum IncomeSource
{
    Rent,
    Trip,
    Visitor,
    Reward,
    ComeBack,
}

public static class IncomeSources
{
    public const int Count = 5;

    /// <summary>The chart's source of a payment; null for a purchase, which earns nothing.</summary>
    public static IncomeSource? Of(MoneySource source) => source switch
    {
        MoneySource.Rent => IncomeSource.Rent,
        MoneySource.Trip => IncomeSource.Trip,
        MoneySource.Visitor => IncomeSource.Visitor,
        MoneySource.Reward => IncomeSource.Reward,
        MoneySource.ComeBack => IncomeSource.ComeBack,
        _ => null,
    };
}
