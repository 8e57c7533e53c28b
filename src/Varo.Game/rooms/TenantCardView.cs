using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>The room panel's tenant card, its parts found once by the child positions <see cref="RoomPanel"/> names.</summary>
internal sealed class TenantCardView
{
    public TenantCardView(Transform? card)
    {
        var nameRow = ChildLookup.Child(card, RoomPanel.CardNameRow);
        Name = ChildLookup.Child(nameRow, RoomPanel.NameText)?.GameObject.GetComponent<Label>();
        Sex = ChildLookup.Child(nameRow, RoomPanel.SexIcon)?.GameObject.GetComponent<Image>();
        Portrait = ChildLookup.Child(card, RoomPanel.CardPortrait)?.GameObject.GetComponent<Image>();
        Kind = ChildLookup.Child(card, RoomPanel.CardKind)?.GameObject.GetComponent<Label>();
    }

    public Label? Name { get; }
    public Image? Sex { get; }
    public Image? Portrait { get; }
    public Label? Kind { get; }
}
