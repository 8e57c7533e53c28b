using Varo.Engine;

namespace Varo.Game;

/// <summary>
/// Tells the player, for as long as it lasts, that progress is not reaching the disk (a read-only data folder, a
/// full disk): the store keeps every value in memory and retries, and the banner goes once a write succeeds.
/// Stands on an always-active object and shows or hides its banner child; the check costs a field read a frame.
/// </summary>
public sealed class SaveWarning : Component
{
    public GameObject? banner;

    private bool _shown;

    protected override void Update()
    {
        bool failing = Scene.Store.SaveProblem != null;
        if (failing == _shown || banner == null) return;
        _shown = failing;
        banner.SetActive(failing);
    }
}
