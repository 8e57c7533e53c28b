/*
 * Checks the effects that pay the player: coin bursts, gems flying to the HUD and banknotes. Each
 * test starts its own game, triggers an effect through its manager, steps the clock by fixed
 * frames and reads the effect objects' fields between steps. The times are chosen to fall just
 * before and just after an expected change, so altering a run length alters what is proved.
 */
using System.Numerics;
using Varo.Engine.UI;
using static Varo.Game.Tests.World.FlyInKit;

namespace Varo.Game.Tests.World;

public class RewardEffectTests
{
    /// <summary>
    /// Passed to Flying to choose which kind of flying reward it returns.
    /// </summary>
    private const int Coin = 0, Gem = 1;

    [Fact]
    public void EachCoinBurstLaunchesOneCoinASecondLaterFromWhereTheBurstLastStood()
    {
        using var game = StartedGame();
        var effects = EffectsManager.Instance!;
        var burst = effects.jingBi02!;
        var first = Marker(game, "First", new Vector2(-200, 0));
        var second = Marker(game, "Second", new Vector2(250, -300));
        var camera = game.Scene.MainCamera!;

        effects.ShowJingBi02Eff(first);
        Assert.True(burst.GameObject.ActiveSelf);
        game.Session.Run(0.5f, Frame);
        effects.ShowJingBi02Eff(second);
        var screenAt = camera.WorldToScreenPoint(burst.Transform.Position);
        Assert.Equal(second.Position.X, screenAt.X, 0.5f); // the one burst moved to the second place
        Assert.Equal(second.Position.Y, screenAt.Y, 0.5f);

        // This ends 0.95 s after the first call, still short of its one-second delay; the next 0.1
        // s reaches 1.05 s.
        game.Session.Run(0.45f, Frame);
        Assert.Empty(Flying(Coin));
        game.Session.Run(0.1f, Frame);
        var launched = Flying(Coin).Single();
        Assert.False(burst.GameObject.ActiveSelf);
        Assert.Same(effects.coinImg, launched.targetTrans);
        // The first call launched this coin, yet it starts at the second marker, because the
        // shared burst had moved there in the meantime.
        Assert.Equal(second.Position.X, launched.startPos.X, 0.5f);

        game.Session.Run(0.5f, Frame);
        Assert.Equal(2, Flying(Coin).Count); // the second call's coin, while the first one fades
    }

    [Fact]
    public void TheCountersAreTheHudIcons()
    {
        using var game = StartedGame();
        var effects = EffectsManager.Instance!;
        Assert.Same(game.Session.Find("MainPanel/CoinBG/coinIcon")!.Transform, effects.coinImg);
        Assert.Same(game.Session.Find("MainPanel/DiamondBG/gem_stoneIcon")!.Transform, effects.GemImg);
    }

    [Fact]
    public void AGemFliesAtOnceToTheDiamondCounter()
    {
        using var game = StartedGame();
        var effects = EffectsManager.Instance!;
        var from = Marker(game, "From", new Vector2(0, -400));
        effects.ShowGetGemEff(from);
        var gem = Flying(Gem).Single();
        Assert.Equal(from.Position.X, gem.startPos.X, 0.01f);
        Assert.Equal(from.Position.Y, gem.startPos.Y, 0.01f);
        // The tolerance accepts a bend from 99 to 201 units below midTrans, so 100 and 200 both
        // pass; multiplying by LossyScale turns those units into world distance.
        Assert.Equal(Panel.midTrans!.Position.Y - 150 * Panel.midTrans.LossyScale.X, gem.midPos.Y, 51 * Panel.midTrans.LossyScale.X); // bent 1 or 2 steps down

        SecondsUntil(game, () => gem.tweenTimer == 1f);
        // it rests where the last frame before landing put it, a step short of the counter
        Assert.True(Vector3.Distance(gem.Transform.Position, effects.GemImg!.Position) < 0.1f * Vector3.Distance(from.Position, effects.GemImg.Position));
    }

    [Fact]
    public void ABanknoteShownAgainMidAnimationRestartsAtTheNewPlaceWithTheNewValue()
    {
        using var game = StartedGame();
        var manager = GameManager.Instance!;
        manager.ShowEffect(new Vector3(-2, 0, 0), 50);
        var note = game.Session.Find("BanknoteLayer")!.Transform.GetChild(0).GetComponent<ClaimBanknoteEffect>()!;
        game.Session.Run(0.3f, Frame);
        // The note must have visibly grown first, or the zero scale checked below would not prove
        // a restart.
        Assert.True(note.claimEffect!.LocalScale.X > 0.5f);

        note.ShowEffect(new Vector3(2, 3, 0), 120);
        // No frame has run since the second call, so ShowEffect itself must reset the scale, set
        // the text and move the note.
        Assert.Equal(Vector3.Zero, note.claimEffect.LocalScale);
        Assert.Equal("+120", note.claimValueText!.Text);
        var expected = game.Scene.MainCamera!.WorldToScreenPoint(new Vector3(2, 3, 0));
        Assert.InRange(note.claimEffect.Position.X, expected.X - 25.01f, expected.X + 25.01f);
        Assert.InRange(note.claimEffect.Position.Y, expected.Y - 25.01f, expected.Y + 25.01f);

        // Now 0.65 s have passed since the first show but only 0.35 s since the second, so a
        // leftover timer would show up here.
        game.Session.Run(0.35f, Frame); // the old grow would have finished by now; the new one has not
        Assert.True(note.claimEffect.GameObject.ActiveSelf);
        Assert.Equal(1f, note.claimValueText.Color.A);
        // This reaches 1.05 s after the restart, by which time the note must have switched itself
        // off.
        game.Session.Run(0.7f, Frame);
        Assert.False(note.claimEffect.GameObject.ActiveSelf);
    }
}
