using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>A tab drawn in two looks: children 0–1 are one look, children 2–3 the other.</summary>
public static class TwoLookTab
{
    public static void Show(Button? tab, bool firstPair)
    {
        for (int i = 0; i < 4; i++) ChildLookup.SetActive(ChildLookup.Child(tab?.Transform, i), i < 2 == firstPair);
    }
}
