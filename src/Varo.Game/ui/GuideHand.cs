using Varo.Engine;

namespace Varo.Game;

/// <summary>The first-run guide's hands: shown with their sparkles, wherever the current step points, each with a
/// short line that says what to do.</summary>
internal static class GuideHand
{
    public const string BuildFirstFlat = "点这里建造第一间公寓";
    public const string BuildInList = "点击建造101室";
    public const string SpeedUp = "免费加速，马上建好";
    public const string OpenFlat = "点这里进入公寓";
    public const string Recruit = "招募第一位租客";

    /// <summary>What the hand over the first flat says at a step: build it (1, 2), then go in and recruit (4, 5).</summary>
    public static string AtFlat(int step) => step <= 2 ? BuildFirstFlat : OpenFlat;

    public static void Show(GameObject hand)
    {
        hand.SetActive(true);
        hand.GetComponentInChildren<Engine.Rendering.ParticleSystem>()?.Play();
    }
}
