/*
 * Builds one scene with touching coins, a car on a lane, a particle system and an animator, then
 * runs it until it is steady and measures further frames. Each call of Frame ticks the scene,
 * draws the particles and makes a physics query and a path query.
 */
using System.Numerics;
using Varo.Engine.Animation;
using Varo.Engine.Navigation;
using Varo.Engine.Physics;
using Varo.Engine.Rendering;
using Varo.Engine.Tests.Navigation;
using Varo.Tests.Shared;

namespace Varo.Engine.Tests.Physics;

/// <summary>Once warmed up, a frame with contacts, a driving agent, live particles and a playing animator
/// allocates nothing.</summary>
public class FrameAllocationTests
{
    private sealed class ContactCounter : Component, ITriggerHandler2D
    {
        public int Stays;
        public void OnTriggerEnter2D(Collider2D other) { }
        public void OnTriggerExit2D(Collider2D other) { }
        public void OnTriggerStay2D(Collider2D other) => Stays++;
    }

    [Fact]
    public void SteadyFramesAllocateNothing()
    {
        var scene = TestScene.Create();
        var camera = new GameObject(scene, "Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        for (int i = 0; i < 20; i++)
        {
            // Every other coin is a trigger, so trigger pairs arise along the row.
            var coin = scene.AddCircle("coin" + i, new Vector2(i * 0.3f, 0), trigger: i % 2 == 0);
            coin.GameObject.AddComponent<ContactCounter>();
        }
        scene.AddLane(0.5f, new Vector2(0, 0), new Vector2(5, 0), new Vector2(5, 1000));
        var car = scene.AddAgent(Vector2.Zero, speed: 3f);
        var puff = new GameObject(scene, "puff").AddComponent<ParticleSystem>();
        puff.EmissionRate = 60;
        puff.MaxParticles = 200;
        var body = new GameObject(scene, "tenant").AddComponent<Animator>();
        body.Controller = AnimationController.Bob(0.1f, 0.5f);
        scene.Start();
        // At speed 3 the 900 units take about 300 seconds, or 18,000 frames, which keeps the car
        // driving while it is measured.
        car.SetDestination(new Vector3(5, 900, 0));

        // Drawn straight through the camera, so only the particles' own drawing is measured.
        var list = new DrawList();
        void Frame()
        {
            scene.Tick(1 / 60f);
            // Without this the list would grow from frame to frame.
            list.Clear();
            puff.Emit(list, camera);
            _ = scene.Physics.OverlapCircle(Vector2.Zero, 2f, Hits);
            _ = car.RemainingDistance;
        }

        for (int i = 0; i < 120; i++) Frame();
        long allocated = SteadyAllocation.Fewest(() => { for (int i = 0; i < 300; i++) Frame(); });

        // An idle scene would allocate nothing either, so these checks prove that there was work
        // to measure.
        Assert.True(scene.Physics.ContactCount > 10);
        Assert.True(car.Velocity.Length() > 2.9f);
        Assert.True(puff.ParticleCount > 50);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The query fills this one array, so no frame needs an array of its own.
    /// </summary>
    private static readonly Collider2D[] Hits = new Collider2D[8];
}
