using Varo.Engine;
using Varo.Game;

namespace Varo.Desktop.Tests;

/// <summary>Tests that run a game in this process share the game's statics (singletons, the wallet), so they
/// never run side by side.</summary>
[CollectionDefinition(Name)]
public sealed class InProcessGame
{
    public const string Name = "in-process game";

    /// <summary>A new game on a screen of that size, past the loading cover and the consent dialog, at the main
    /// screen.</summary>
    public static GameSession Start(string folder, int width, int height, IClock? clock = null)
    {
        var session = GameSession.Start(new GameOptions
        {
            DataDirectory = folder, ScreenWidth = width, ScreenHeight = height, Seed = 1, Clock = clock ?? new SystemClock(),
        });
        session.Find("LoadingPanel")!.SetActive(false);
        session.Find("PrivacyPolicyPanel")!.GetComponent<PrivacyPolicyPanel>()!.ConSentBtnClick();
        return session;
    }
}
