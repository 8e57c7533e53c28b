using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>The diamond over a building site: opens the speed-up for that site's build.</summary>
public sealed class DiamondBtn : Component
{
    public Button? mBtn;
    public Transform? guide;
    public UpgradeType typeDiamnd;

    protected override void Start()
    {
        mBtn = GetComponent<Button>();
        mBtn?.OnClick.AddListener(DiamBtnClick);
        if (guide == null) return;
        switch (SaveKeys.OneGuide.Get(Scene.Store))
        {
            case 2:
                GuideHand.Show(guide.GameObject);
                SaveKeys.OneGuide.Set(Scene.Store, 3);
                break;
            // A flat build resumed after a restart: the guide still waits for its speed-up.
            case 3 when !typeDiamnd.IsYardFacility():
                GuideHand.Show(guide.GameObject);
                break;
        }
    }

    public void DiamBtnClick()
    {
        var speedUp = MiniToolsUIManager.Instance!.GetPanel<GemSpeedPanel>();
        speedUp.typeGemSpeed = typeDiamnd;
        speedUp.ShowMe();
        guide?.GameObject.SetActive(false);
    }
}
