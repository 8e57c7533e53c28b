namespace Varo.Game;

/// <summary>The names the dialogs give their answer buttons: the plain claim, and the doubled claim (which is also the
/// confirm of the speed-up and of the diamond gift). Each panel lists the ones its click handler takes.</summary>
public static class DialogButtons
{
    public const string GetBtn = "GetBtn", GetAwardBtn = "GetAwardBtn";
}
