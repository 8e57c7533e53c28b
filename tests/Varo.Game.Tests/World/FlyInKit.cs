using System.Numerics;
using Varo.Engine;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.World;

/// <summary>Reaching the fly-in pool and HUD targets of a running game.</summary>
internal static class FlyInKit
{
    public const float Frame = 1 / 60f;

    public static TestGame StartedGame()
    {
        var game = TestGame.Create();
        game.Session.Tick(Frame);
        return game;
    }

    public static CoinTweenPanel Panel => CoinTweenPanel.Instance!;

    /// <summary>A bare point on the screen canvas, to fly to or from.</summary>
    public static RectTransform Marker(TestGame game, string name, Vector2 anchoredPosition)
    {
        var marker = new GameObject(name, game.Session.Find("UICanvas")!.Transform, rect: true).RectTransform!;
        marker.AnchoredPosition = anchoredPosition;
        return marker;
    }

    public static List<CoinTween> Flying(int template)
    {
        var flying = new List<CoinTween>();
        foreach (var icon in Panel.coinTweens)
            if (icon.templateIndex == template && icon.GameObject.ActiveSelf) flying.Add(icon);
        return flying;
    }

    /// <summary>Ticks until <paramref name="done"/> holds; the seconds it took, or infinity after <paramref name="limit"/>.</summary>
    public static float SecondsUntil(TestGame game, Func<bool> done, float limit = 5f)
    {
        for (float t = 0; t < limit; t += Frame)
        {
            if (done()) return t;
            game.Session.Tick(Frame);
        }
        return float.PositiveInfinity;
    }
}
