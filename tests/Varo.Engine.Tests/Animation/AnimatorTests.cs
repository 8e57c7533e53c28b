/*
 * Checks that an Animator plays poses on top of an object's own transform and takes them off again
 * without a trace. Most tests call Tenant for a started scene with the animator on a child,
 * advance it with Tick or Run, then read the transform or NormalizedTime. One puts the animator on
 * the moving object itself, and one samples the controllers directly, with no scene. Times are
 * chosen against each controller's period, so the expected pose can be worked out by hand.
 */
using System.Numerics;
using Varo.Engine.Animation;

namespace Varo.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Not the origin, so a pose written as an absolute position instead of an offset from rest
    /// would fail.
    /// </summary>
    private static readonly Vector3 RestPosition = new(1, 2, 0);

    /// <summary>A tenant with its body on a visual child, as the scene puts it.</summary>
    private static (Scene Scene, GameObject Tenant, Animator Animator) Tenant(AnimationController controller)
    {
        var scene = TestScene.Create();
        var tenant = new GameObject(scene, "tenant");
        var body = new GameObject("body", tenant.Transform);
        // Set before the scene starts and before anything plays, so that this is the pose the
        // animator has to come back to.
        body.Transform.LocalPosition = RestPosition;
        var animator = body.AddComponent<Animator>();
        animator.Controller = controller;
        scene.Start();
        return (scene, tenant, animator);
    }

    public enum Ending { Stop, Disable, Deactivate }

    [Theory]
    [InlineData(Ending.Stop)]
    [InlineData(Ending.Disable)]
    [InlineData(Ending.Deactivate)]
    public void BobMovesTheBodyAndItReturnsToRestWhenTheAnimationEnds(Ending ending)
    {
        var (scene, tenant, animator) = Tenant(AnimationController.Bob(0.2f, 0.5f));
        var body = animator.Transform;

        // Thirty ticks of 1/60 s cover one whole 0.5 s period, so the top at 0.25 s is passed on
        // the way. The upper bound leaves room only for float rounding.
        float highest = 0;
        for (int i = 0; i < 30; i++)
        {
            scene.Tick(1 / 60f);
            highest = MathF.Max(highest, body.LocalPosition.Y - RestPosition.Y);
        }
        Assert.InRange(highest, 0.19f, 0.2001f);
        // Only the child moves; the tenant's own position stays free for game code.
        Assert.Equal(Vector3.Zero, tenant.Transform.Position);

        switch (ending)
        {
            case Ending.Stop: animator.Stop(); break;
            case Ending.Disable: animator.Enabled = false; break;
            case Ending.Deactivate: body.GameObject.SetActive(false); break;
        }
        // A bob that was still playing would now be 0.2 s into its second lap, close to its top,
        // so being at rest proves that it ended.
        scene.Run(0.2f);

        Assert.Equal(RestPosition, body.LocalPosition);
    }

    [Fact]
    public void SwappingTheControllerKeepsTheRestPose()
    {
        var (scene, _, animator) = Tenant(AnimationController.Bob(0.2f, 1f));
        var body = animator.Transform;
        // A quarter of the bob's period, chosen so the body is off its rest position when the
        // controller is swapped.
        scene.Run(0.25f);
        Assert.NotEqual(RestPosition, body.LocalPosition);

        animator.Controller = AnimationController.Wiggle(10f, 1f);
        // Checked before any tick: the assignment itself has to take the old offset off, or the
        // raised position would be taken for the new rest pose.
        Assert.Equal(RestPosition, body.LocalPosition);
        scene.Run(0.25f);
        Assert.Equal(RestPosition, body.LocalPosition);
        // The wiggle peaks at a quarter of its period, here 0.25 s counted from the swap.
        Assert.Equal(10f, body.LocalEulerAngles.Z, 2);

        animator.Controller = AnimationController.Idle;
        scene.Run(0.1f);
        Assert.Equal(RestPosition, body.LocalPosition);
        Assert.Equal(0f, body.LocalEulerAngles.Z);
    }

    /// <summary>The tenant routine assigns the busy controller every frame while an activity runs.</summary>
    [Fact]
    public void AssigningTheSameControllerEveryFrameLetsItPlayOn()
    {
        var busy = AnimationController.Wiggle(10f, 1f);
        var (scene, _, animator) = Tenant(busy);

        for (int i = 0; i < 30; i++)
        {
            animator.Controller = busy;
            scene.Tick(1 / 60f);
        }

        // Thirty ticks of 1/60 s are half of the one-second lap; if each assignment restarted the
        // animation, this would stay near one tick, about 0.017.
        Assert.Equal(0.5f, animator.NormalizedTime, 3);
    }

    /// <summary>
    /// Each row gives the controller, the time of its peak, the one pose channel to read and the
    /// value expected there. For the pulse that value is the scale itself, not an increase over
    /// rest.
    /// </summary>
    public static TheoryData<string, AnimationController, float, Func<AnimationPose, float>, float> Peaks => new()
    {
        { "bob at half a period", AnimationController.Bob(0.3f, 2f), 1f, pose => pose.Offset.Y, 0.3f },
        { "wiggle at a quarter period", AnimationController.Wiggle(12f, 2f), 0.5f, pose => pose.RotationZ, 12f },
        { "pulse at half a period", AnimationController.Pulse(1.5f, 2f), 1f, pose => pose.Scale.X, 1.5f },
    };

    [Theory]
    [MemberData(nameof(Peaks))]
    public void ReadyMadeControllersStartAtRestAndPeakAtTheirSize(string when, AnimationController controller,
        float peakTime, Func<AnimationPose, float> read, float peak)
    {
        var parameters = new AnimatorParameters();

        Assert.Equal(read(AnimationPose.Rest), read(controller.Sample(0, parameters)), 4);
        Assert.True(MathF.Abs(peak - read(controller.Sample(peakTime, parameters))) < 1e-4f, when);
    }

    /// <summary>
    /// Laps are 0.5 s times speed times time scale, over a period of 1 s: 0.5 * 2 * 1 = 1. A time
    /// scale of 0 freezes the animation.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(2f, 1f, 1f)]
    [InlineData(1f, 2f, 1f)]
    [InlineData(1f, 0f, 0f)]
    public void PlaysOnScaledTimeAtItsSpeed(float speed, float timeScale, float expectedLaps)
    {
        var (scene, _, animator) = Tenant(AnimationController.Pulse(1.2f, 1f));
        animator.Speed = speed;
        scene.Time.TimeScale = timeScale;

        scene.Run(0.5f);

        Assert.Equal(expectedLaps, animator.NormalizedTime, 3);
    }

    /// <summary>When the animator sits on the walking object itself, the walk and the facing survive.</summary>
    [Fact]
    public void GameCodeMovingAndTurningTheAnimatedObjectIsKept()
    {
        var scene = TestScene.Create();
        var tenant = new GameObject(scene, "tenant");
        var animator = tenant.AddComponent<Animator>();
        animator.Controller = AnimationController.Bob(0.2f, 0.4f);
        scene.Start();

        // Sixty steps of 0.05 make 3 in X. The ticks add up to 1 s, or 2.5 laps of 0.4 s, so Stop
        // comes at the top of the bob and has a full 0.2 to take off Y.
        for (int i = 0; i < 60; i++)
        {
            scene.Tick(1 / 60f);
            tenant.Transform.LocalPosition += new Vector3(0.05f, 0, 0); // the last step comes after the last tick
            if (i == 30) tenant.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        }
        animator.Stop();

        Assert.Equal(3f, tenant.Transform.LocalPosition.X, 3);
        Assert.Equal(0f, tenant.Transform.LocalPosition.Y, 5);
        Assert.Equal(new Vector3(0, 180, 0), tenant.Transform.LocalEulerAngles);
    }

    [Fact]
    public void ControllerReadsTheAnimatorsParameters()
    {
        // The pose function gets the animator's own parameters on each sample, and a bool that was
        // never set reads as false.
        var nod = new AnimationController("Nod", 1f, true, (_, parameters) =>
            AnimationPose.Rest with { RotationZ = parameters.GetBool("busy") ? 5 : 0 });
        var (scene, _, animator) = Tenant(nod);

        scene.Tick(1 / 60f);
        Assert.Equal(0f, animator.Transform.LocalEulerAngles.Z);
        animator.SetBool("busy", true);
        scene.Tick(1 / 60f);
        Assert.Equal(5f, animator.Transform.LocalEulerAngles.Z);

        animator.SetTrigger("wave");
        // Consuming a trigger clears it, so one SetTrigger is seen once.
        Assert.True(animator.Parameters.ConsumeTrigger("wave"));
        Assert.False(animator.Parameters.ConsumeTrigger("wave"));
    }
}
