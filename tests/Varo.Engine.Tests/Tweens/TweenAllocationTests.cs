/*
 * Checks that stepping tweens, both looping and finishing ones, allocates no managed memory once
 * they are running.
 */
using System.Numerics;
using Varo.Engine.Rendering;
using Varo.Engine.Tweens;

namespace Varo.Engine.Tests.Tweens;

public class TweenAllocationTests
{
    [Fact]
    public void SteppingRunningAndFinishingTweensAllocatesNothing()
    {
        var scene = TestScene.Create();
        scene.Start();
        for (int i = 0; i < 40; i++)
        {
            var go = new GameObject(scene, "o" + i);
            var sprite = go.AddComponent<SpriteRenderer>();
            go.Transform.DOLocalMove(new Vector3(i, 1, 0), 0.5f).SetLoops(-1, LoopType.Yoyo).OnUpdate(() => { });
            go.Transform.DOLocalRotate(new Vector3(0, 0, 90), 0.3f).SetLoops(-1, LoopType.Incremental);
            // Durations run from 2 to 3.95 seconds and the measured steps span 0.5 to 4.5, so all
            // 40 fades end inside.
            sprite.DOFade(0, 2f + i * 0.05f); // these finish while measured
            scene.Tweens.Sequence()
                .Append(go.Transform.DOScale(2, 0.2f))
                .AppendCallback(() => { })
                .Append(go.Transform.DOScale(1, 0.2f))
                .SetLoops(-1, LoopType.Yoyo);
        }
        // Half a second of unmeasured steps keeps the start of the tweens out of the count.
        for (int i = 0; i < 30; i++) scene.Tweens.Step(1 / 60f, 1 / 60f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 240; i++) scene.Tweens.Step(1 / 60f, 1 / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The move, rotation and sequence of each of the 40 objects remain; the scales inside a
        // sequence are not counted separately.
        Assert.Equal(120, scene.Tweens.Count); // the fades have finished and gone
        Assert.Equal(0, allocated);
    }
}
