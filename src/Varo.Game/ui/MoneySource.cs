namespace Varo.Game;

/// <summary>Where a payment into the wallet comes from. The values are those of <see cref="MainPanel.AddMoneyStr"/>,
/// which names the source of payments that give none. Reward is what tasks and bonuses pay; the income chart
/// tells every source but purchases apart (see <see cref="IncomeSource"/>).</summary>
public enum MoneySource
{
    Reward = 0,
    Purchase = 1,
    Rent = 2,
    Trip = 3,
    Visitor = 4,
    ComeBack = 5,
}

/// <summary>The one table from a payment's source to what its pop-up says.</summary>
public static class MoneySourceCaptions
{
    public static string Caption(this MoneySource source) => source switch
    {
        MoneySource.Reward or MoneySource.Visitor or MoneySource.ComeBack => "奖励", // a task, the visitor, the come-back claim
        MoneySource.Purchase => "购买",
        MoneySource.Trip => "收入", // a tenant's visit to a shop
        _ => "房租",
    };
}
