using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>The parts of one state view of a facility row, found by position: child 0's child 0 the title,
/// child 2 the status (its children 0 and 1 shown while idle, child 1 the build time), child 3 the progress
/// bar (child 0 the fill, child 1 the text), child 4 the note that water and power are short.</summary>
internal sealed class FacilityRowView
{
    public FacilityRowView(Transform view)
    {
        Root = view;
        Title = Find<Label>(view, 0, 0);
        var status = Child(view, 2);
        Status = status?.GameObject.GetComponent<Label>();
        StatusIcon = Child(status, 0)?.GameObject;
        BuildTimeHolder = Child(status, 1)?.GameObject;
        BuildTime = Child(status, 1)?.GameObject.GetComponent<Label>();
        Fill = Find<Image>(view, 3, 0);
        Progress = Find<Label>(view, 3, 1);
        CapacityNote = Child(view, 4)?.GameObject;
    }

    public Transform Root { get; }
    public Label? Title { get; }
    public Label? Status { get; }
    public GameObject? StatusIcon { get; }
    public GameObject? BuildTimeHolder { get; }
    public Label? BuildTime { get; }
    public Image? Fill { get; }
    public Label? Progress { get; }
    public GameObject? CapacityNote { get; }

    public void ShowIdleStatus(bool idle)
    {
        StatusIcon?.SetActive(idle);
        BuildTimeHolder?.SetActive(idle);
    }

    private static T? Find<T>(Transform view, int child, int grandChild) where T : Component =>
        Child(Child(view, child), grandChild)?.GameObject.GetComponent<T>();

    private static Transform? Child(Transform? parent, int index) =>
        parent != null && index < parent.ChildCount ? parent.GetChild(index) : null;
}
