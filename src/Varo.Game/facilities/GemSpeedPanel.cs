using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>Finishes one running build at once: free the first time on an install, then a diamond per minute
/// left, rounded half to even.</summary>
public sealed class GemSpeedPanel : MiniToolsBasePanel
{
    public const string FreeLabel = "免费", PaidLabel = "即刻完成", ShortOfDiamonds = "钻石不足";

    /// <summary>The confirm button's caption, its child.</summary>
    public const int ConfirmCaption = 0;

    /// <summary>The buttons <see cref="OnClick"/> takes: close, and the confirm that pays.</summary>
    public static class Buttons
    {
        public const string CloseBtn = MiniToolsBasePanel.CloseBtn, GetAwardBtn = DialogButtons.GetAwardBtn;
    }

    public RectTransform? btnTrct;
    public bool isDian;
    public Label? gemTxt;
    public Transform? facilltyContent;
    public Transform? faTra;
    public int gemNum;
    public UpgradeType typeGemSpeed;

    private Label? _confirmCaption;

    protected override void Awake()
    {
        base.Awake();
        _confirmCaption = ChildLookup.Child(btnTrct, ConfirmCaption)?.GameObject.GetComponent<Label>();
    }

    /// <summary>The row of <paramref name="type_S"/> in the facility list; the flats belong to the House row.</summary>
    public void GetFacillPre(UpgradeType type_S)
    {
        if (ChildLookup.Child(facilltyContent, FacilityPanel.RowOf(type_S)) is { } row) faTra = row;
    }

    private FacilityPre? Row => faTra?.GameObject.GetComponent<FacilityPre>();

    public override void ShowMe()
    {
        GetFacillPre(typeGemSpeed);
        CameraController.isMoving = true;
        PopIn(DialogCardImage);
        isDian = false;
        gemNum = (int)MathF.Round((Row?.facilityTime ?? 0f) / 60f, MidpointRounding.ToEven);
        bool free = SaveKeys.GemSpeedOne.Get(Scene.Store) == 0;
        if (gemTxt != null) gemTxt.Text = "-" + gemNum;
        // The first one costs nothing, so no price stands over its 免费.
        ChildLookup.SetActive(gemTxt?.Transform.Parent, !free);
        if (_confirmCaption != null) _confirmCaption.Text = free ? FreeLabel : PaidLabel;
    }

    public override void HideMe()
    {
        PopOutAndHide(DialogCardImage);
        if (SaveKeys.OneGuide.Get(Scene.Store) == 3) MiniToolsUIManager.Instance!.GetPanel<MainPanel>().PointGuideAtMarker(4);
        CameraController.isMoving = false;
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case Buttons.CloseBtn:
                HideMe();
                break;
            case Buttons.GetAwardBtn when !isDian:
                Confirm();
                break;
        }
    }

    private void Confirm()
    {
        isDian = true;
        // The build may have finished while the panel stood open: then there is nothing left to pay for.
        if (Row is { isRunning: false } idle)
        {
            SaveKeys.FacilityTime[idle.type_Fa].Set(Scene.Store, 0);
            HideMe();
            return;
        }
        if (SaveKeys.GemSpeedOne.Get(Scene.Store) != 0)
        {
            if (MiniToolsUIData.diamondNum < gemNum)
            {
                GameManager.Instance!.Tip(ShortOfDiamonds);
                return;
            }
            MiniToolsUIManager.Instance!.GetPanel<MainPanel>().ChangeDiamond(-gemNum);
        }
        else SaveKeys.GemSpeedOne.Set(Scene.Store, 1);

        if (Row is { } row)
        {
            row.facilityTime = 0;
            SaveKeys.FacilityTime[row.type_Fa].Set(Scene.Store, 0);
        }
        HideMe();
    }
}
