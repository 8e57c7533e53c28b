/*
 * Follows a world coin from contact to counter: a collider tagged Player hides the sprite and puts
 * a "coinIcon" copy on the canvas, which flies to the counter before both objects go. The test
 * calls OnTriggerEnter2D itself, so no physics step is involved.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.Physics;
using Varo.Engine.Rendering;
using static Varo.Game.Tests.World.FlyInKit;

namespace Varo.Game.Tests.World;

public class CoinMovementTests
{
    [Fact]
    public void OnlyThePlayerPicksTheCoinUpAndItsCopyReachesTheCounterInAFifthOfASecond()
    {
        using var game = StartedGame();
        var canvas = game.Session.Find("UICanvas")!.Transform;
        var counter = game.Session.Find("MainPanel/CoinBG/coinIcon")!.RectTransform!;
        var coinObj = new GameObject(game.Scene, "WorldCoin");
        coinObj.Transform.Position = new Vector3(1, -2, 0);
        var sprite = coinObj.AddComponent<SpriteRenderer>();
        var coin = coinObj.AddComponent<CoinMovement>();
        coin.targetUICoin = counter;
        coin.canvas = canvas;
        var stranger = new GameObject(game.Scene, "Stranger").AddComponent<CircleCollider2D>();
        var player = new GameObject(game.Scene, "Walker") { Tag = "Player" }.AddComponent<CircleCollider2D>();
        // Looks at direct children of the canvas only, so the counter's own coinIcon, which sits
        // deeper under MainPanel/CoinBG, is not mistaken for the copy.
        Transform? CopyOnCanvas()
        {
            for (int i = 0; i < canvas.ChildCount; i++)
                if (canvas.GetChild(i).GameObject is { Name: "coinIcon", IsDestroyed: false } copy) return copy.Transform;
            return null;
        }

        coin.OnTriggerEnter2D(stranger);
        Assert.False(coin.isMoving);
        Assert.True(sprite.Enabled);

        coin.OnTriggerEnter2D(player);
        coin.OnTriggerEnter2D(player); // a second contact mid-flight starts nothing new
        Assert.True(coin.isMoving);
        Assert.False(sprite.Enabled);
        var copy = CopyOnCanvas()!;
        var start = game.Scene.MainCamera!.WorldToScreenPoint(coinObj.Transform.Position) with { Z = 0 };
        Assert.Equal(start, copy.Position);

        game.Session.Run(0.17f, Frame);
        Assert.False(coinObj.IsDestroyed);
        // After 0.17 s less than a twentieth of the way may remain; the next 0.06 s takes the
        // total to 0.23 s, past the landing at about 0.2 s.
        Assert.True(Vector3.Distance(copy.Position, counter.Position) < 0.05f * Vector3.Distance(start, counter.Position));
        game.Session.Run(0.06f, Frame);
        Assert.True(coinObj.IsDestroyed);
        Assert.Null(CopyOnCanvas());
    }
}
