/*
 * Measures the stepping of tweens alone, without scene ticks or drawing, in two scenes of 500
 * objects each. The first runs one independent tween per object; the second groups the same number
 * into 100 sequences of five. Both go through Step and FrameStats.Measure with the same warm-up,
 * so their figures can be compared. All tweens loop endlessly, which keeps the load from running
 * out while frames are counted.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.Assets;
using Varo.Engine.Rendering;
using Varo.Engine.Tweens;

namespace Varo.Bench;

/// <summary>What running tweens cost a frame, and whether stepping them allocates.</summary>
public static class TweenBench
{
    private const int Objects = 500;
    private const float Frame = 1 / 60f;
    private const int Warmup = 3000; // the optimising JIT tier only arrives after a few thousand frames

    public static void Run(TextWriter output)
    {
        output.WriteLine($"Tweens: {Objects} running tweens on {Objects} objects (endless yoyo moves, scales, turns, fades)");
        var single = NewScene();
        for (int i = 0; i < Objects; i++) StartOne(NewObject(single, i), i);
        FrameStats.Print(output, $"tween step, {single.Tweens.Count} tweens", FrameStats.Measure(Step(single), warmup: Warmup));

        // A new scene has its own tween collection, so the 500 single tweens are not stepped again
        // here.
        var sequenced = NewScene();
        for (int i = 0; i < Objects / 5; i++) StartSequence(sequenced, i);
        FrameStats.Print(output, $"tween step, {sequenced.Tweens.Count} sequences of 5", FrameStats.Measure(Step(sequenced), warmup: Warmup));
    }

    /// <summary>
    /// Returns a delegate that advances the scene's tweens by a sixtieth of a second per call,
    /// whatever time really passes, so each run steps through the same sequence of times.
    /// </summary>
    private static Action Step(Scene scene) => () => scene.Tweens.Step(Frame, Frame);

    private static void StartOne(SpriteRenderer sprite, int i)
    {
        var t = sprite.Transform;
        // The remainder spreads the 500 objects evenly: 125 each move, scale, turn and fade.
        var tween = (i % 4) switch
        {
            0 => t.DOLocalMove(t.LocalPosition + new Vector3(0, 1, 0), 1.5f),
            1 => t.DOScale(1.3f, 0.8f),
            2 => t.DOLocalRotate(new Vector3(0, 0, 180), 2f),
            _ => sprite.DOFade(0.2f, 1f),
        };
        tween.SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    // The upgrade pop: up, grow, back down, shrink, one after another.
    private static void StartSequence(Scene scene, int i)
    {
        var sprites = new SpriteRenderer[5];
        // Each sequence takes its own block of five numbers: i = 3 creates objects 15 to 19.
        for (int k = 0; k < sprites.Length; k++) sprites[k] = NewObject(scene, i * 5 + k);
        var t = sprites[0].Transform;
        scene.Tweens.Sequence()
            .Append(t.DOLocalMoveY(t.LocalPosition.Y + 0.5f, 0.1f))
            .Append(sprites[1].Transform.DOScale(1.2f, 0.15f))
            .Append(sprites[2].Transform.DOLocalMoveY(0, 0.1f).SetEase(Ease.InQuad))
            .Join(sprites[3].DOFade(0.5f, 0.3f))
            .Append(sprites[4].Transform.DOScale(0.8f, 0.15f).SetEase(Ease.InQuad))
            .SetLoops(-1, LoopType.Yoyo);
    }

    private static SpriteRenderer NewObject(Scene scene, int i)
    {
        var go = new GameObject(scene, "Obj" + i);
        // Rows of 25: i = 60 lands at x = 10, y = 2.
        go.Transform.LocalPosition = new Vector3(i % 25, i / 25, 0);
        return go.AddComponent<SpriteRenderer>();
    }

    private static Scene NewScene()
    {
        var scene = BenchScene.Create();
        scene.Start();
        return scene;
    }
}
