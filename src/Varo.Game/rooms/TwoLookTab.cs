using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>A tab or switch drawn in two looks: children <see cref="FirstLook"/> and the one after it (a face and a
/// caption) are one look, <see cref="SecondLook"/> and the one after it the other.</summary>
public static class TwoLookTab
{
    public const int FirstLook = 0, SecondLook = 2, Parts = 4;

    public static void Show(Button? tab, bool firstPair)
    {
        for (int i = 0; i < Parts; i++) ChildLookup.SetActive(ChildLookup.Child(tab?.Transform, i), i < SecondLook == firstPair);
    }
}
