/*
 * Checks two looping UI effects over time: the wave that TMPJump gives a label's characters, and
 * the strip of light that FlowLight sweeps across an image. Both tests build their object under
 * UICanvas, tick the game by fixed frames and read the values the components publish.
 */
using Varo.Engine;
using Varo.Engine.UI;
using static Varo.Game.Tests.World.FlyInKit;

namespace Varo.Game.Tests.World;

public class WavyAndShineTests
{
    [Fact]
    public void AWavyLabelStaysWithinItsAmplitudeOverALongRun()
    {
        using var game = StartedGame();
        var go = new GameObject("Wavy", game.Session.Find("UICanvas")!.Transform, rect: true);
        go.AddComponent<Label>().Text = "恭喜获得";
        var jump = go.AddComponent<TMPJump>();
        jump.waveAmplitude = 6;
        jump.waveFrequency = 3;

        float highest = 0, lowest = 0;
        // Runs 7200 frames, two minutes, so offsets that added up from frame to frame would leave
        // the range.
        for (int frame = 0; frame < 60 * 120; frame++)
        {
            game.Session.Tick(Frame);
            foreach (var offset in go.GetComponent<Label>()!.CharOffsets!)
            {
                highest = MathF.Max(highest, offset.Y);
                lowest = MathF.Min(lowest, offset.Y);
            }
        }
        // The lower bound proves that the wave really swings almost to its amplitude of 6; the
        // upper one leaves room only for rounding.
        Assert.InRange(highest, 5.5f, 6.001f);
        Assert.InRange(lowest, -6.001f, -5.5f);
        var last = go.GetComponent<Label>()!.CharOffsets!;
        Assert.Equal(4, last.Length);
        Assert.NotEqual(last[0].Y, last[3].Y); // the characters ride different points of the wave
    }

    [Fact]
    public void TheShineSweepsAcceleratingThenPausesAndStopsWhenTold()
    {
        using var game = StartedGame();
        var go = new GameObject("Shiny", game.Session.Find("UICanvas")!.Transform, rect: true);
        go.RectTransform!.SizeDelta = new System.Numerics.Vector2(300, 100);
        go.AddComponent<Image>();
        var light = go.AddComponent<FlowLight>();
        var material = light._imgMat!;
        float MoveTime() => material.GetFloat(FlowLight.MoveTimeProperty);

        float sweep = SecondsUntil(game, () => light._isPause);
        Assert.InRange(sweep, 0.7f, 0.9f); // 1 + t/2 integrated reaches 1 at about 0.83 s
        Assert.NotNull(light.shine!.Parent!.GetComponent<RectMask2D>());

        game.Session.Run(0.5f, Frame);
        Assert.Equal(0f, MoveTime()); // resting during the pause
        // Half a second of the pause is already spent, so about 0.5 s more makes a pause of
        // roughly one second.
        float pause = SecondsUntil(game, () => !light._isPause);
        Assert.InRange(pause, 0.45f, 0.55f);
        // By the same speed formula, 0.4 s gives 0.4 + 0.4² / 4 = 0.44, inside the range below.
        game.Session.Run(0.4f, Frame);
        Assert.InRange(MoveTime(), 0.3f, 0.7f);
        Assert.InRange(light.shine!.AnchoredPosition.X, -100f, 100f); // the strip is over the image mid-sweep

        light.stopFlowLight();
        // Without the stop, 2.4 s from the start of this sweep would fall about 0.6 s into the
        // next one, where MoveTime is not zero.
        game.Session.Run(2f, Frame);
        Assert.Equal(0f, MoveTime());
        Assert.False(light._isPause);
    }
}
