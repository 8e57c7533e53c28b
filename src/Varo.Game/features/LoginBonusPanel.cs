using Varo.Engine;

namespace Varo.Game;

/// <summary>
/// The daily reward panel. For now it carries only <see cref="shouPos"/>, the marker over apartment 101 where
/// the first-run guide starts; the reward chests come with the login-bonus work.
/// </summary>
public sealed class LoginBonusPanel : MiniToolsBasePanel
{
    public Transform? shouPos;

    public override void ShowMe() => Scene.Log.Info("LoginBonusPanel: the daily reward is not in this build yet");

    public override void HideMe() { }
}
