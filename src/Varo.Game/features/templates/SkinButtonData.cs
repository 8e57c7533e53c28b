using Varo.Engine.Rendering;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>One skin of the shop: its state, its picture, what choosing it does, and its button once made.</summary>
public sealed class SkinButtonData
{
    public bool isUnLock;
    public bool isSelected;
    public Button? currentBtn;
    public Image? currentImg;
    public Sprite? skinSprite;
    public UiEvent? onBtnClick;
}
