using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>The fenced plot of a yard facility not built yet: a tap opens the facility list and says what will
/// stand here, and the plot clears away once the facility stands.</summary>
public sealed class ConstructionSite : Component
{
    public UpgradeType type;
    public Button? tapBtn;

    protected override void Start() => tapBtn?.OnClick.AddListener(OnTap);

    protected override void Update()
    {
        if (SaveKeys.IsUnlock[type].Get(Scene.Store) == 1) GameObject.SetActive(false);
    }

    private void OnTap()
    {
        if (CameraController.Instance!.LongPress) return; // the tap ended a drag
        MiniToolsUIManager.Instance!.GetPanel<FacilityPanel>().ShowMe();
        UnlockTips.YardSite(type);
    }
}
