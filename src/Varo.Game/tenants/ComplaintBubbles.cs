using Varo.Engine;

namespace Varo.Game;

/// <summary>
/// Keeps the tenants' complaints readable when many come at once (a full block at night): the newest
/// <see cref="maxShown"/> of those whose tenant is in view show, each wholly inside the view between the HUD's top
/// rows and its bottom bar, the older ones placed first so a bubble keeps its place while newer ones find room beside
/// it. Stands on a root made after the camera's, so it lays the bubbles out once the view has moved this frame.
/// Hooks: LateUpdate only.
/// </summary>
public sealed class ComplaintBubbles : Component
{
    public Transform? tenants;
    public int maxShown = 6;

    private readonly List<ComplaintBubbleFit> _up = new();
    private readonly List<bool> _chosen = new();
    private readonly List<Rect> _placed = new();

    // Newest first; of two that came up in the same frame, the later tenant. A cached delegate: a list sorted with it
    // allocates nothing.
    private static readonly Comparison<ComplaintBubbleFit> NewestFirst = (a, b) =>
        a.ShownAt != b.ShownAt ? b.ShownAt.CompareTo(a.ShownAt) : b.tenant!.Transform.SiblingIndex.CompareTo(a.tenant!.Transform.SiblingIndex);

    protected override void LateUpdate()
    {
        if (tenants == null || CameraController.Instance?.FreeView() is not { } free) return;
        _up.Clear();
        for (int i = 0; i < tenants.ChildCount; i++)
        {
            var tenant = tenants.GetChild(i);
            if (tenant.ChildCount <= TenantBehaviour.BubbleChild) continue;
            var bubble = tenant.GetChild(TenantBehaviour.BubbleChild).GameObject;
            if (bubble.ActiveInHierarchy && bubble.GetComponent<ComplaintBubbleFit>() is { tenant: not null } fit) _up.Add(fit);
        }
        if (_up.Count == 0) return;
        _up.Sort(NewestFirst);
        _chosen.Clear();
        int chosen = 0;
        foreach (var fit in _up)
        {
            bool pick = chosen < maxShown && fit.InView(free);
            if (pick) chosen++;
            _chosen.Add(pick);
        }
        _placed.Clear();
        for (int i = _up.Count - 1; i >= 0; i--) _up[i].Lay(free, _placed, _chosen[i]);
    }
}
