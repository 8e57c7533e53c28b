using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>One reward box: whether it is open, and its pictures and label once its button exists.</summary>
public sealed class AwardBtnData
{
    public bool isUnLock;
    public Image? baseMapImg;
    public Image? awardImg;
    public Label? AwardGetText;
}
