namespace Varo.Game;

/// <summary>What tenants grumble about in their speech bubbles.</summary>
public static class TenantComplaints
{
    public static readonly string[] Texts =
    [
        "物业呢？下水道堵住了!",
        "咋停水了呢？",
        "怎么停电了？",
        "怎么有老鼠？",
        "下调房租",
        "物业大大救命，有跟踪狂!",
        "楼上扰民!",
    ];
}
