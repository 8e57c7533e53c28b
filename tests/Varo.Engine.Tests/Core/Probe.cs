/*
 * Lets a test read the order in which the engine calls a component: the lifecycle overrides, the
 * two-step routine and Ping all go through Note, which appends to one list. AddProbe attaches the
 * component and then hands it the test's own list and tag.
 */
using System.Collections;

namespace Varo.Engine.Tests.Core;

/// <summary>Writes each lifecycle step it receives to a shared journal as "name.Step".</summary>
internal class Probe : Component
{
    public List<string> Journal = new();
    public string Tag = "";

    private void Note(string step) => Journal.Add($"{Tag}.{step}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");

    public IEnumerator Steps()
    {
        Note("Routine1");
        yield return null;
        Note("Routine2");
    }

    public void Ping() => Note("Ping");
}

internal static class ProbeExtensions
{
    /// <summary>
    /// A step noted while AddComponent runs lands in the probe's default list with an empty tag,
    /// since both fields are set only afterwards.
    /// </summary>
    public static Probe AddProbe(this GameObject go, List<string> journal, string tag)
    {
        var p = go.AddComponent<Probe>();
        p.Journal = journal;
        p.Tag = tag;
        return p;
    }
}
