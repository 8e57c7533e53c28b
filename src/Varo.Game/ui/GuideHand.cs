using Varo.Engine;

namespace Varo.Game;

/// <summary>The first-run guide's hands: shown with their sparkles, wherever the current step points.</summary>
internal static class GuideHand
{
    public static void Show(GameObject hand)
    {
        hand.SetActive(true);
        hand.GetComponentInChildren<Engine.Rendering.ParticleSystem>()?.Play();
    }
}
