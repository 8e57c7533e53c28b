/*
 * Times two parts of a frame separately over a headless scene of 1,000 sprite objects: the scene
 * tick, then the rendering into a draw list. Load is layered by index: the first 200 objects carry
 * a routine and a tween on top of their Update, and the next 300 a tween. The tick is measured
 * first, so the draw list comes from a scene already in motion.
 */
using System.Collections;
using System.Numerics;
using Varo.Engine;
using Varo.Engine.Assets;
using Varo.Engine.Rendering;
using Varo.Engine.Tweens;

namespace Varo.Bench;

/// <summary>The engine's own per-frame cost: ticks, routines, tweens, and turning the scene into draw commands.</summary>
public static class EngineBench
{
    private sealed class Spinner : Component
    {
        private float _angle;
        protected internal override void Update()
        {
            _angle += Time.DeltaTime * 30f;
            Transform.LocalEulerAngles = new Vector3(0, 0, _angle);
        }

        public IEnumerator Pulse()
        {
            while (true)
            {
                // The low bit of the frame count flips the scale between 1 and 1.01, so
                // consecutive frames differ.
                Transform.LocalScale = new Vector3(1 + (Time.FrameCount & 1) * 0.01f);
                yield return null;
            }
        }
    }

    public static void Run(TextWriter output)
    {
        var scene = BenchScene.Create();
        new GameObject(scene, "Main Camera").AddComponent<Camera>().Transform.LocalPosition = new Vector3(0, 0, -10);
        var texture = Texture.FromPixels("white", 1, 1, [255, 255, 255, 255]);
        var sprite = new Sprite(texture, 1);
        var spinners = new List<Spinner>();
        for (int i = 0; i < 1000; i++)
        {
            var go = new GameObject(scene, "Obj" + i);
            // Integer division lays out 40 objects to a row: i = 85 gives x = 5 - 20 = -15 and y =
            // 2 - 12 = -10.
            go.Transform.LocalPosition = new Vector3(i % 40 - 20, i / 40 - 12, 0);
            spinners.Add(go.AddComponent<Spinner>());
            go.AddComponent<SpriteRenderer>().Sprite = sprite;
        }
        scene.Start();
        for (int i = 0; i < 200; i++) spinners[i].StartRoutine(spinners[i].Pulse());
        // Endless loops keep the load constant; a single 2 s move would be over after about 120
        // ticks, well inside the warm-up.
        for (int i = 0; i < 500; i++)
            spinners[i].Transform.DOLocalMove(spinners[i].Transform.LocalPosition + new Vector3(0, 1, 0), 2f).SetLoops(-1, LoopType.Yoyo);

        output.WriteLine("Engine: 1,000 objects with per-frame ticks and sprites, 200 routines, 500 tweens");
        var tick = FrameStats.Measure(() => scene.Tick(1 / 60f), warmup: 3000);
        FrameStats.Print(output, "scene tick", tick);

        var list = new DrawList();
        var renderer = new SceneRenderer();
        var draw = FrameStats.Measure(() => renderer.Render(scene, list));
        FrameStats.Print(output, $"draw list ({list.Count} commands)", draw);
    }
}
