/*
 * Pins down when AudioManager lets a sound through, by counting the "coin" entries in the
 * session's sound list before and after requests. PlayAudioSoundDelay is held to one sound per
 * eight seconds, while PlayAudioSound and money changes neither obey that wait nor restart it.
 */
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.World;

public class AudioManagerTests
{
    private const int Coin = 1;

    private static int CoinSounds(TestGame game) => game.Session.Sounds.Count(s => s == "coin");

    [Theory]
    [InlineData(1f, "0 5 9", "yes no yes")] // the first request after start sounds
    [InlineData(1f, "0 7.5 8.5", "yes no yes")]
    [InlineData(1f, "0 3 6 9 12", "yes no no yes no")] // refused requests do not restart the wait
    [InlineData(2f, "0 3 4.5", "yes no yes")] // the wait runs on scaled time
    public void TheRateLimitedSoundPlaysAtMostEveryEightSeconds(float timeScale, string requestTimes, string sounded)
    {
        using var game = TestGame.Create();
        game.Session.Tick(0.02f);
        // At scale 2, a request at 3 s is only 6 scaled seconds in and stays silent; 4.5 s makes 9
        // and sounds.
        game.Scene.Time.TimeScale = timeScale;
        var heard = new List<string>();
        float now = 0;
        foreach (var at in requestTimes.Split(' ').Select(float.Parse))
        {
            // Request times count from the start, so only the gap since the previous one is run.
            game.Session.Run(at - now, 0.1f);
            now = at;
            int before = CoinSounds(game);
            AudioManager.Instance!.PlayAudioSoundDelay(Coin);
            heard.Add(CoinSounds(game) > before ? "yes" : "no");
        }
        Assert.Equal(sounded, string.Join(' ', heard));
    }

    [Fact]
    public void ACoinChangeAlwaysSoundsAndLeavesTheLimitAlone()
    {
        using var game = TestGame.Create();
        game.Session.Tick(0.02f);
        var main = game.Panel<MainPanel>();
        int before = CoinSounds(game);

        AudioManager.Instance!.PlayAudioSoundDelay(Coin);
        main.ChangeMoney(10);
        main.ChangeMoney(-10);
        AudioManager.Instance.PlayAudioSound(Coin);
        AudioManager.Instance.PlayAudioSoundDelay(Coin); // still within the eight seconds

        // Four sounds: the first delayed request, two money changes and the direct call.
        Assert.Equal(before + 4, CoinSounds(game));
    }
}
