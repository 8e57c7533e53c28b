using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>
/// A grid of reward boxes. Three boxes open for free; after that the closed ones show the advert lock, and
/// "AdGetBtn" grants three more. A box opens on a press even with no unlocks left: the count only decides
/// the pictures. Each open box shows a coin and "99" (no currency changes). Once every box is open the
/// panel closes, and closing resets all boxes.
/// </summary>
public sealed class SudokuPanel : TemplatePanel
{
    public const int toUnLockNum = 3;

    /// <summary>A box's picture, its first child.</summary>
    public const int BoxPicture = 0;

    public static int maxUnLockNum;
    public static int surplusUnLockNum = toUnLockNum;
    public static int alreadyUnLockNum;

    static SudokuPanel() => GameContext.OnReset(() =>
    {
        maxUnLockNum = 0;
        surplusUnLockNum = toUnLockNum;
        alreadyUnLockNum = 0;
    });

    /// <summary>Unlocks left, never read below 0.</summary>
    public static int SurplusUnLockNum
    {
        get => Math.Max(0, surplusUnLockNum);
        set => surplusUnLockNum = value;
    }

    public SudokuData? sudokuData;

    /// <summary>Where the box buttons are made.</summary>
    public RectTransform? awardBtns;
    public List<AwardBtnData> awardBtnDatasList = new();

    private Image? sudokuBG;

    /// <summary>The buttons <see cref="OnClick"/> takes: close, and more openings for an advert. The boxes are wired
    /// one by one as they are made.</summary>
    public static class Buttons
    {
        public const string CloseBtn = MiniToolsBasePanel.CloseBtn, AdGetBtn = "AdGetBtn";
    }

    /// <summary>The card that pops in and out.</summary>
    public static class Parts
    {
        public const string SudokuBG = "SudokuBG";
    }

    protected override Image? Background => Control(ref sudokuBG, Parts.SudokuBG);

    protected override void Start()
    {
        if (sudokuData?.awardBoxBtn is not { } template || awardBtns == null)
        {
            Scene.Log.Warn("SudokuPanel: no box template or box parent; the grid stays empty");
            return;
        }
        sudokuData.DataInit();
        maxUnLockNum = awardBtnDatasList.Count;
        for (int i = 0; i < awardBtnDatasList.Count; i++)
        {
            var data = awardBtnDatasList[i];
            var box = Instantiate(template, awardBtns);
            data.baseMapImg = box.GetComponent<Image>();
            data.awardImg = ChildLookup.Child(box.Transform, BoxPicture)?.GameObject.GetComponent<Image>();
            data.AwardGetText = box.GetComponentInChildren<Label>(includeInactive: true);
            int index = i;
            box.GetComponent<Button>()?.OnClick.AddListener(() => OnClickCallBack(index));
        }
    }

    public override void HideMe() => PopOutAndHide(Background, ResetBoxes);

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case Buttons.CloseBtn:
                HideMe();
                break;
            case Buttons.AdGetBtn:
                surplusUnLockNum = surplusUnLockNum <= 0 ? toUnLockNum : surplusUnLockNum + toUnLockNum;
                ShowOnClosedBoxes(E_SudokuStateSprite.BoxLockSprite);
                break;
        }
    }

    public void OnClickCallBack(int index)
    {
        var data = awardBtnDatasList[index];
        if (data.isUnLock) return;
        int before = surplusUnLockNum;
        data.isUnLock = true;
        if (before > 0) SurplusUnLockNum--;
        alreadyUnLockNum++;
        AwardBtnStateUpdate(index);
        if (alreadyUnLockNum == maxUnLockNum) HideMe();
    }

    public void AwardBtnStateUpdate(int index)
    {
        var data = awardBtnDatasList[index];
        Paint(data.baseMapImg, E_SudokuStateSprite.BaseMapUnLockSprite, nativeSize: false);
        Paint(data.awardImg, E_SudokuStateSprite.CoinSprite, nativeSize: true);
        if (data.AwardGetText != null) data.AwardGetText.Text = "99";
        if (surplusUnLockNum <= 0) ShowOnClosedBoxes(E_SudokuStateSprite.BoxAdLockSprite);
    }

    /// <summary>Closes the panel once every box is open.</summary>
    public void AwardCallBack()
    {
        if (alreadyUnLockNum == maxUnLockNum) HideMe();
    }

    private void ShowOnClosedBoxes(E_SudokuStateSprite picture)
    {
        foreach (var data in awardBtnDatasList)
            if (!data.isUnLock) Paint(data.awardImg, picture, nativeSize: true);
    }

    private void ResetBoxes()
    {
        surplusUnLockNum = toUnLockNum;
        alreadyUnLockNum = 0;
        foreach (var data in awardBtnDatasList)
        {
            data.isUnLock = false;
            Paint(data.baseMapImg, E_SudokuStateSprite.BaseMapLockSprite, nativeSize: false);
            Paint(data.awardImg, E_SudokuStateSprite.BoxLockSprite, nativeSize: true);
            if (data.AwardGetText != null) data.AwardGetText.Text = "";
        }
    }

    private void Paint(Image? image, E_SudokuStateSprite picture, bool nativeSize)
    {
        if (image == null || sudokuData == null) return;
        image.Sprite = sudokuData[picture];
        if (nativeSize) image.SetNativeSize();
    }
}
