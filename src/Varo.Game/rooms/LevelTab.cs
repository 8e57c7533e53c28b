using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>A level tab of the upgrade panels (a furnishing slot, a utility room, a shop): child 0 its selected
/// look, 1 its unselected look, 2 the not-bought marker, 3 the level badge, 4 the badge's number.</summary>
public static class LevelTab
{
    public const int Selected = 0, Unselected = 1, NotBought = 2, Badge = 3, Number = 4;

    public static void Select(Transform? tab, bool selected)
    {
        ChildLookup.SetActive(ChildLookup.Child(tab, Selected), selected);
        ChildLookup.SetActive(ChildLookup.Child(tab, Unselected), !selected);
    }

    /// <summary>The badge with <paramref name="bought"/> levels bought, or the not-bought marker when none is.</summary>
    public static void ShowBought(Transform? tab, int bought)
    {
        bool any = bought > 0;
        ChildLookup.SetActive(ChildLookup.Child(tab, NotBought), !any);
        ChildLookup.SetActive(ChildLookup.Child(tab, Badge), any);
        var number = ChildLookup.Child(tab, Number);
        ChildLookup.SetActive(number, any);
        if (any && number?.GameObject.GetComponent<Label>() is { } label) label.Text = bought.ToString();
    }
}
