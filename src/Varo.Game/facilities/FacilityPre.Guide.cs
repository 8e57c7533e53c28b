namespace Varo.Game;

public sealed partial class FacilityPre
{
    /// <summary>At step 3 the first-run guide waits on the first flat's build. Once no flat build runs — sped up,
    /// run out, or run out in an earlier run — it points at the new flat, as closing the speed-up does; the free
    /// speed-up stays for later.</summary>
    private void MoveGuidePastTheBuild()
    {
        if (type_Fa != UpgradeType.House || isRunning || SaveKeys.OneGuide.Get(Scene.Store) != 3) return;
        MiniToolsUIManager.Instance!.GetPanel<MainPanel>().PointGuideAtMarker(4);
    }
}
