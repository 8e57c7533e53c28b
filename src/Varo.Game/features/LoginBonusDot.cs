using Varo.Engine;

namespace Varo.Game;

/// <summary>The red dot on the main screen's gift button: shown while a chest of the daily bonus is ready.</summary>
public sealed class LoginBonusDot : Component
{
    public GameObject? dot;

    protected override void Update() => dot?.SetActive(LoginBonusPanel.ClaimableToday(Scene.Store, Scene.Clock) > 0);
}
