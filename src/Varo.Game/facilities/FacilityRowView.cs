using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>The parts of one state view of a facility row, found once by position: the title (in its holder), the
/// icon, the status line (its icon and build time shown while idle), the progress bar and the note that water and
/// power are short.</summary>
internal sealed class FacilityRowView
{
    public const int TitlePart = 0, IconPart = 1, StatusPart = 2, BarPart = 3, NotePart = 4;

    // Under the status line, and in the title's holder.
    public const int StatusIconPart = 0, BuildTimePart = 1, TitleText = 0;

    public FacilityRowView(Transform view)
    {
        Root = view;
        Title = ChildLookup.Child(ChildLookup.Child(view, TitlePart), TitleText)?.GameObject.GetComponent<Label>();
        var status = ChildLookup.Child(view, StatusPart);
        Status = status?.GameObject.GetComponent<Label>();
        StatusIcon = ChildLookup.Child(status, StatusIconPart)?.GameObject;
        BuildTimeHolder = ChildLookup.Child(status, BuildTimePart)?.GameObject;
        BuildTime = BuildTimeHolder?.GetComponent<Label>();
        var bar = ChildLookup.Child(view, BarPart);
        Fill = ChildLookup.Child(bar, ProgressBarView.Fill)?.GameObject.GetComponent<Image>();
        Progress = ChildLookup.Child(bar, ProgressBarView.Text)?.GameObject.GetComponent<Label>();
        CapacityNote = ChildLookup.Child(view, NotePart)?.GameObject;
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
}
