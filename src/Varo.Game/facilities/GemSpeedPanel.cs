using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>Finishes one running build at once: free the first time on an install, then a diamond per minute
/// left, rounded half to even.</summary>
public sealed class GemSpeedPanel : MiniToolsBasePanel
{
    public const string FreeLabel = "免费", PaidLabel = "即刻完成", ShortOfDiamonds = "钻石不足";

    public RectTransform? btnTrct;
    public bool isDian;
    public Label? gemTxt;
    public Transform? facilltyContent;
    public Transform? faTra;
    public int gemNum;
    public UpgradeType typeGemSpeed;

    /// <summary>The row of <paramref name="type_S"/> in the facility list; the flats belong to the House row.</summary>
    public void GetFacillPre(UpgradeType type_S)
    {
        if (facilltyContent == null) return;
        int row = type_S switch
        {
            UpgradeType.BreakfastBars => 1,
            UpgradeType.CainiaoYizhan => 2,
            UpgradeType.Park => 3,
            UpgradeType.Fountain => 4,
            UpgradeType.Basketball => 5,
            UpgradeType.FitnessArea => 6,
            _ => 0,
        };
        if (row < facilltyContent.ChildCount) faTra = facilltyContent.GetChild(row);
    }

    private FacilityPre? Row => faTra?.GameObject.GetComponent<FacilityPre>();

    public override void ShowMe()
    {
        GetFacillPre(typeGemSpeed);
        CameraController.isMoving = true;
        PopIn(FirstChildImage);
        isDian = false;
        gemNum = (int)MathF.Round((Row?.facilityTime ?? 0f) / 60f, MidpointRounding.ToEven);
        if (gemTxt != null) gemTxt.Text = "-" + gemNum;
        if (btnTrct is { ChildCount: > 0 } && btnTrct.GetChild(0).GameObject.GetComponent<Label>() is { } label)
            label.Text = SaveKeys.GemSpeedOne.Get() != 0 ? PaidLabel : FreeLabel;
    }

    public override void HideMe()
    {
        PopOutAndHide(FirstChildImage);
        if (SaveKeys.OneGuide.Get() == 3) MiniToolsUIManager.Instance?.GetPanel<MainPanel>()?.PointGuideAtMarker(4);
        CameraController.isMoving = false;
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "CloseBtn":
                HideMe();
                break;
            case "GetAwardBtn" when !isDian:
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
            SaveKeys.FacilityTime[idle.type_Fa].Set(0);
            HideMe();
            return;
        }
        if (SaveKeys.GemSpeedOne.Get() != 0)
        {
            if (MiniToolsUIData.diamondNum < gemNum)
            {
                GameManager.Instance?.Tip(ShortOfDiamonds);
                return;
            }
            MiniToolsUIManager.Instance?.GetPanel<MainPanel>()?.ChangeDiamond(-gemNum);
        }
        else SaveKeys.GemSpeedOne.Set(1);

        if (Row is { } row)
        {
            row.facilityTime = 0;
            SaveKeys.FacilityTime[row.type_Fa].Set(0);
        }
        HideMe();
    }
}
