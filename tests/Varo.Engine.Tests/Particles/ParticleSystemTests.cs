/*
 * Checks how a ParticleSystem emits, ages, plays and draws its particles. Make builds a started
 * scene around one system with automatic playing off, so particles come only from the Burst or
 * Play a test calls. Tests then advance time with Run and read ParticleCount, IsPlaying and
 * IsAlive. Those about position or looks call Emit with a camera and work back from the quads it
 * draws.
 */
using System.Numerics;
using Varo.Engine.Rendering;

namespace Varo.Engine.Tests.Particles;

public class ParticleSystemTests
{
    private static (Scene Scene, ParticleSystem System) Make(Action<ParticleSystem> setUp)
    {
        var scene = TestScene.Create();
        var system = new GameObject(scene, "puff").AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        // Runs before the scene starts, so the system has its settings from the first frame, and
        // after PlayOnAwake is cleared, so a test could still turn it back on.
        setUp(system);
        scene.Start();
        return (scene, system);
    }

    [Fact]
    public void BurstEmitsThatManyUpToTheCapacity()
    {
        var (_, system) = Make(s => s.MaxParticles = 30);

        system.Burst(25);
        Assert.Equal(25, system.ParticleCount);
        system.Burst(25);
        // 25 + 25 would be 50; the 20 beyond the capacity are dropped.
        Assert.Equal(30, system.ParticleCount);
        // A burst alone does not set the system playing.
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void ParticlesDieAtTheEndOfTheirLifetime()
    {
        var (scene, system) = Make(s => s.StartLifetime = new FloatRange(0.5f, 1f));
        system.Burst(20);

        // The shortest life is 0.5 s, so all 20 are still there at 0.45 s; at 1.05 s even the
        // longest, 1 s, is over.
        scene.Run(0.45f);
        Assert.Equal(20, system.ParticleCount);
        scene.Run(0.6f);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive);
    }

    [Fact]
    public void EmissionRateOverOneSecondGivesThatManyParticles()
    {
        var (scene, system) = Make(s =>
        {
            s.EmissionRate = 30;
            s.StartLifetime = 5;
        });

        system.Play();
        scene.Run(1f);

        // With lives of 5 s none dies during the run, so the count equals what was emitted. Adding
        // up 30 per second in fractions of a frame may leave the last particle just short, hence
        // 29.
        Assert.InRange(system.ParticleCount, 29, 30);
    }

    [Fact]
    public void StopEndsEmissionAndLetsLiveParticlesFinish()
    {
        var (scene, system) = Make(s =>
        {
            s.EmissionRate = 50;
            s.StartLifetime = 1;
        });
        system.Play();
        scene.Run(0.5f);

        system.Stop();
        int atStop = system.ParticleCount;
        // Half a second at 50 per second gives about 25.
        Assert.True(atStop > 20);
        scene.Run(0.3f);
        // The oldest particle is about 0.8 s into its life of 1 s, so some must remain; the upper
        // bound shows that nothing was added after the stop.
        Assert.InRange(system.ParticleCount, 1, atStop);
        Assert.False(system.IsPlaying);
        // IsPlaying speaks of emission and IsAlive of the particles left, so the two differ while
        // the last ones finish.
        Assert.True(system.IsAlive);

        // 1.1 s after the stop even the youngest particle has passed its life of 1 s.
        scene.Run(0.8f);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void ClearRemovesEveryParticleAndPlayingGoesOn()
    {
        var (scene, system) = Make(s => s.EmissionRate = 60);
        system.Play();
        scene.Run(0.5f);

        system.Clear();
        Assert.Equal(0, system.ParticleCount);
        scene.Run(0.5f);
        // No second Play is called, so these particles show that Clear left emission running.
        Assert.True(system.ParticleCount > 0);
    }

    [Theory]
    [InlineData(false, 1 / 60f, 12, false)] // one cycle: a burst of 2, then 0.5 s at 20 per second
    [InlineData(false, 2f, 12, false)]      // a long frame still emits for the cycle only
    [InlineData(true, 1 / 60f, 31, true)]   // bursts at 0, 0.5 and 1 s, and 1.25 s at 20 per second
    public void CycleEmitsItsBurstAndRateForTheDuration(bool loop, float frame, int expected, bool stillPlaying)
    {
        var (scene, system) = Make(s =>
        {
            s.Loop = loop;
            s.Duration = 0.5f;
            s.EmissionRate = 20;
            s.CycleBurst = 2;
            // Longer than the run, so no particle dies and the count is the total emitted.
            s.StartLifetime = 10;
        });

        system.Play();
        scene.Run(1.25f, frame);

        // One fewer is allowed because the rate adds up in fractions of a particle; the bursts are
        // whole numbers. The looping row is 3 × 2 + 25 = 31.
        Assert.InRange(system.ParticleCount, expected - 1, expected);
        Assert.Equal(stillPlaying, system.IsPlaying);
    }

    [Fact]
    public void PlayOnAwakePlaysWhenShownAndHidingForgetsTheParticles()
    {
        var scene = TestScene.Create();
        var go = new GameObject(scene, "guide");
        var system = go.AddComponent<ParticleSystem>();
        // Hidden before the scene starts, so automatic playing has to wait until the object is
        // first shown.
        go.SetActive(false);
        scene.Start();
        Assert.False(system.IsPlaying);

        go.SetActive(true);
        scene.Run(0.5f);
        Assert.True(system.IsPlaying);
        Assert.True(system.ParticleCount > 0);

        go.SetActive(false);
        // Read with no frame between: hiding clears the particles at once and not at the next
        // update.
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void GravityPullsParticlesDown()
    {
        var (scene, system) = Make(s =>
        {
            s.StartSpeed = 0;
            s.Gravity = new Vector2(0, -10);
            s.StartLifetime = 5;
        });
        var camera = AddCamera(scene);
        system.Burst(1);

        scene.Run(1f);

        // 60 steps of a semi-implicit fall: a little more than g·t²/2.
        var centre = QuadCentres(system, camera)[0];
        // With n steps of length t the fall is g·t²·n(n + 1)/2: 10 / 3600 × 1830 ≈ 5.08, against 5
        // for the exact formula.
        Assert.InRange(centre.Y, -5.2f, -4.9f);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.Local, 3f)]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    public void LocalParticlesFollowTheirObjectWorldParticlesStayBehind(ParticleSimulationSpace space, float expectedX)
    {
        var (scene, system) = Make(s =>
        {
            s.SimulationSpace = space;
            s.StartSpeed = 0;
        });
        var camera = AddCamera(scene);
        system.Burst(1);

        // Moved after the burst and with no frame before drawing, so a local particle must take
        // its place from the transform at the time of Emit.
        system.Transform.Position = new Vector3(3, 0, 0);

        Assert.Equal(expectedX, QuadCentres(system, camera)[0].X, 3);
    }

    [Fact]
    public void ParticlesFadeAndResizeOverTheirLife()
    {
        var (scene, system) = Make(s =>
        {
            s.StartLifetime = 1;
            s.StartSize = 1;
            s.EndSize = 0;
            s.StartSpeed = 0;
            s.StartColor = new Color(1, 0.5f, 0, 0.8f);
        });
        var camera = AddCamera(scene);
        system.Burst(1);
        // A quarter of the life of 1 s has passed, so three quarters of the opacity and of the
        // size remain: 0.8 × 0.75 = 0.6, and 0.75 units wide.
        scene.Run(0.25f);

        var list = new DrawList();
        system.Emit(list, camera);

        var quad = list[0];
        Assert.Equal(0.8f * 0.75f, quad.Color.A, 3);
        Assert.Equal(0.75f * camera.PixelsPerUnit, quad.P1.X - quad.P0.X, 2);
    }

    private static Camera AddCamera(Scene scene)
    {
        var camera = new GameObject(scene, "Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        return camera;
    }

    private static List<Vector2> QuadCentres(ParticleSystem system, Camera camera)
    {
        var list = new DrawList();
        system.Emit(list, camera);
        var centres = new List<Vector2>();
        for (int i = 0; i < list.Count; i++)
        {
            // P0 and P2 are opposite corners, so their midpoint is the centre even if the quad is
            // rotated.
            var middle = (list[i].P0 + list[i].P2) * 0.5f;
            // Takes the centre back from pixels to world units, so that tests can compare it with
            // positions in the scene; only x and y are kept.
            var world = camera.ScreenToWorldPoint(new Vector3(middle, 0));
            centres.Add(new Vector2(world.X, world.Y));
        }
        return centres;
    }
}
