/*
 * Pins down the order in which a scene calls the lifecycle steps of its components, and when
 * objects come and go. Probes write each step into a journal as "tag.Step", and the tests compare
 * the whole list after Start, SetActive, Tick or Destroy. Awake and OnEnable run as soon as an
 * object is active in a started scene; Start waits for the next tick. The journal keeps growing
 * unless a test clears it, so later expectations repeat the earlier steps.
 */
namespace Varo.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void SceneStartRunsEveryCreationStepBeforeAnyFirstTick()
    {
        var scene = TestScene.Create();
        var journal = new List<string>();
        new GameObject(scene, "a").AddProbe(journal, "a");
        // Has no probe of its own; it only shows that children are reached through their parent.
        var b = new GameObject(scene, "b");
        new GameObject("b1", b.Transform).AddProbe(journal, "b1");

        scene.Start();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b1.Awake", "b1.OnEnable" }, journal);

        // A tick goes phase by phase, not object by object: every Start, then every Update, then
        // every LateUpdate.
        scene.Tick(0.1f);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b1.Awake", "b1.OnEnable",
            "a.Start", "b1.Start", "a.Update", "b1.Update", "a.LateUpdate", "b1.LateUpdate" }, journal);
    }

    [Fact]
    public void InactiveObjectIsCreatedInsideTheSetActiveThatFirstActivatesIt()
    {
        var scene = TestScene.Create();
        var journal = new List<string>();
        var panel = new GameObject(scene, "panel");
        panel.AddProbe(journal, "p");
        panel.SetActive(false);
        scene.Start();
        scene.Tick(0.1f);
        // Neither the scene's start nor a tick touches an inactive object, so even Awake is still
        // to come.
        Assert.Empty(journal);

        panel.SetActive(true);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, journal);

        // No tick lies between the two activations, so Start is still pending and runs once. Awake
        // is not repeated, while OnEnable is.
        panel.SetActive(false);
        panel.SetActive(true);
        scene.Tick(0.1f);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.OnDisable", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate" }, journal);
    }

    [Fact]
    public void ChildOfInactiveParentWaitsForTheParent()
    {
        var scene = TestScene.Create();
        var journal = new List<string>();
        var parent = new GameObject(scene, "parent");
        parent.SetActive(false);
        var child = new GameObject("child", parent.Transform);
        child.AddProbe(journal, "c");
        scene.Start();
        // An object needs its own flag and those of its ancestors, so this call changes nothing
        // until the parent is switched on.
        child.SetActive(true); // already active itself; the parent still hides it
        Assert.Empty(journal);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, journal);
    }

    [Fact]
    public void DisabledComponentIsCreatedButNotEnabledOrTicked()
    {
        var scene = TestScene.Create();
        var journal = new List<string>();
        var probe = new GameObject(scene, "o").AddProbe(journal, "o");
        // The flag belongs to the component, not the object: the object is active, so Awake still
        // runs, but OnEnable, Start and the updates wait until it is enabled.
        probe.Enabled = false;
        scene.Start();
        scene.Tick(0.1f);
        Assert.Equal(new[] { "o.Awake" }, journal);

        probe.Enabled = true;
        scene.Tick(0.1f);
        Assert.Equal(new[] { "o.Awake", "o.OnEnable", "o.Start", "o.Update", "o.LateUpdate" }, journal);
    }

    [Fact]
    public void ComponentAddedToARunningObjectIsCreatedAtOnceAndTickedFromTheNextFrame()
    {
        var scene = TestScene.Create();
        var go = new GameObject(scene, "o");
        scene.Start();
        // The scene has already started, so AddComponent itself has to run the creation steps;
        // nothing later would do it before the tick.
        var late = go.AddComponent<Probe>(); // steps land in its own journal, untagged
        Assert.Equal(new[] { ".Awake", ".OnEnable" }, late.Journal);
        scene.Tick(0.1f);
        Assert.Equal(new[] { ".Awake", ".OnEnable", ".Start", ".Update", ".LateUpdate" }, late.Journal);
    }

    [Fact]
    public void DestroyHappensAtTheEndOfTheFrameAndTheObjectThenReadsAsGone()
    {
        var scene = TestScene.Create();
        var journal = new List<string>();
        var parent = new GameObject(scene, "Tenant");
        var child = new GameObject("Bubble", parent.Transform);
        var probe = child.AddProbe(journal, "bubble");
        scene.Start();
        scene.Tick(0.1f);
        // Drops the creation steps, leaving just what happens from Destroy onwards.
        journal.Clear();

        scene.Destroy(parent);
        Assert.True(parent.IsAlive()); // still there for the rest of this frame
        // The probe gets one last update before its teardown, and OnDisable comes before
        // OnDestroy. Destroying the parent takes the child with it.
        scene.Tick(0.1f);

        Assert.Equal(new[] { "bubble.Update", "bubble.LateUpdate", "bubble.OnDisable", "bubble.OnDestroy" }, journal);
        Assert.False(parent.IsAlive());
        Assert.False(probe.IsAlive());
        Assert.Null(scene.Find("Tenant"));
        Assert.Null(scene.Find("Bubble"));
        // Held references outlive the object, so a lookup on a destroyed one has to answer null.
        Assert.Null(child.GetComponent<Probe>());
        Assert.Empty(scene.Roots);
    }

    [Fact]
    public void DelayedDestroyFollowsScaledTime()
    {
        var scene = TestScene.Create();
        var go = new GameObject(scene, "Puff");
        scene.Start();
        scene.Time.TimeScale = 2;
        scene.Destroy(go, 1f);
        // At time scale 2 the 1 s delay takes 0.5 s of run time: 0.45 s gives 0.9 and the object
        // lives, 0.1 s more gives 1.1 and it is gone.
        scene.Run(0.45f, 0.05f);
        Assert.True(go.IsAlive());
        scene.Run(0.1f, 0.05f);
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void NeverActivatedObjectGetsNoDestroyStep()
    {
        var scene = TestScene.Create();
        var journal = new List<string>();
        var go = new GameObject(scene, "hidden");
        go.AddProbe(journal, "h");
        go.SetActive(false);
        scene.Start();
        // Teardown mirrors creation: Awake never ran, so OnDestroy is not called, yet the object
        // still ends up destroyed.
        scene.Destroy(go);
        scene.Tick(0.1f);
        Assert.Empty(journal);
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void QuitRunsEveryDestroyStepAndFlushesTheStore()
    {
        var dir = Directory.CreateTempSubdirectory("varo-quit").FullName;
        var log = new Log();
        var store = SettingsStore.Open(dir, log);
        // Built by hand so that the test holds the store and its folder, which it needs for
        // reopening them later.
        var scene = new Scene(new SceneServices
        {
            Log = log, Clock = new ManualClock(DateTime.Now), Random = new SeededRandom(1), Store = store,
            Assets = new Assets.AssetStore(dir, log), PersistentDataPath = dir, ContentPath = dir,
        });
        var journal = new List<string>();
        var saver = new GameObject(scene, "GameManager").AddComponent<SavesOnDestroy>();
        new GameObject("Panel", saver.Transform).AddProbe(journal, "panel");
        scene.Start();
        scene.Tick(0.1f);

        // The saver writes to the store from OnDestroy, so Quit must run the destroy steps while
        // the store is still open.
        scene.Quit();
        store.Dispose();

        Assert.Contains("panel.OnDestroy", journal);
        // A second store on the same folder does the reading, so the value must have left the
        // first one's memory.
        var reopened = SettingsStore.Open(dir, new Log());
        Assert.Equal("exit", reopened.GetString("LastExit"));
        reopened.Dispose();
    }

    private sealed class SavesOnDestroy : Component
    {
        protected internal override void OnDestroy() => Scene.Store.SetString("LastExit", "exit");
    }
}
