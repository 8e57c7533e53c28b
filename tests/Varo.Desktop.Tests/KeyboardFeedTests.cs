using Microsoft.Xna.Framework.Input;
using Varo.Desktop.Input;
using Varo.Engine.Input;

namespace Varo.Desktop.Tests;

public class KeyboardFeedTests
{
    /// <summary>Taps as the window reports them between two frames. A quick tap's press and release both fall into
    /// one frame (typical right after the long frame of a fullscreen switch); every press must count once.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]  // a tap shorter than a frame
    [InlineData(3, true)]
    public void EveryPressOfTheHostKeyCountsOnceAndReachesTheGame(int taps, bool withinOneFrame)
    {
        var feed = new KeyboardFeed();
        var input = new InputState();
        int presses = 0;

        for (int i = 0; i < taps; i++)
        {
            feed.OnKeyDown(Keys.F11);
            if (withinOneFrame) feed.OnKeyUp(Keys.F11);
            presses += feed.Feed(input, Keys.F11);
            Assert.True(input.GetKeyDown(Key.F11));
            input.EndFrame();
            if (!withinOneFrame)
            {
                feed.OnKeyUp(Keys.F11);
                presses += feed.Feed(input, Keys.F11);
                input.EndFrame();
            }
            Assert.False(input.GetKey(Key.F11));
        }

        Assert.Equal(taps, presses);
    }

    [Fact]
    public void AHeldKeysRepeatsAreNotPresses()
    {
        var feed = new KeyboardFeed();
        var input = new InputState();

        feed.OnKeyDown(Keys.F11);
        feed.OnKeyDown(Keys.F11);
        int first = feed.Feed(input, Keys.F11);
        input.EndFrame();
        feed.OnKeyDown(Keys.F11);
        int repeats = feed.Feed(input, Keys.F11);

        Assert.Equal((1, 0), (first, repeats));
        Assert.False(input.GetKeyDown(Key.F11));
        Assert.True(input.GetKey(Key.F11));
    }

    [Fact]
    public void LosingTheFocusLetsGoOfHeldKeysSoTheNextPressCounts()
    {
        var feed = new KeyboardFeed();
        var input = new InputState();
        feed.OnKeyDown(Keys.Escape);
        feed.Feed(input, Keys.F11);
        input.EndFrame();

        feed.ReleaseAll(input); // the release happened in another window
        Assert.False(input.GetKey(Key.Escape));
        feed.OnKeyDown(Keys.Escape);
        feed.Feed(input, Keys.F11);

        Assert.True(input.GetKeyDown(Key.Escape));
    }
}
