/*
 * Checks how a frame is compared with the last one remembered: by the number of leading commands
 * that are the same, and by whether anything changed at all. The tests build nearly identical draw
 * lists through one helper, varying one thing at a time.
 */
using System.Numerics;
using Varo.Desktop.Rendering;
using Varo.Engine;
using Varo.Engine.Rendering;

namespace Varo.Desktop.Tests.Rendering;

public class DrawnCommandsTests
{
    private static readonly Texture Sky = Texture.FromPixels("sky", 1, 1, [255, 255, 255, 255]);
    private static readonly TextRun Label = new() { Text = "3000", BoxSize = new Vector2(100, 40) };

    /// <summary>
    /// The order fixes the expected numbers: sky is command 0, label 1, tenant 2. A moved tenant
    /// therefore leaves a prefix of 2, a changed label only 1. The label object is shared by the
    /// frames, so comparing its reference alone would miss a new text.
    /// </summary>
    private static DrawList Frame(float tenantX = 10, string coins = "3000", float labelAlpha = 1)
    {
        Label.Text = coins;
        Label.Color = Color.White with { A = labelAlpha };
        var list = new DrawList();
        Quad(list, Sky, 0);
        list.AddText(Label);
        Quad(list, null, tenantX);
        return list;
    }

    private static void Quad(DrawList list, Texture? texture, float x) =>
        list.AddQuad(texture, new Vector2(x, 0), new Vector2(x + 10, 0), new Vector2(x + 10, 10), new Vector2(x, 10),
            new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0), Color.White);

    [Fact]
    public void TheSamePrefixEndsAtTheFirstCommandDrawnDifferently()
    {
        var drawn = new DrawnCommands();
        Assert.Equal(0, drawn.SamePrefix(Frame())); // nothing drawn yet
        drawn.Remember(Frame());

        Assert.True(drawn.Unchanged(Frame()));
        Assert.Equal(2, drawn.SamePrefix(Frame(tenantX: 11)));   // the tenant moved
        Assert.Equal(1, drawn.SamePrefix(Frame(coins: "3200")));  // the label object refilled with a new text
        Assert.Equal(1, drawn.SamePrefix(Frame(labelAlpha: 0.5f)));
        Assert.False(drawn.Unchanged(Frame(tenantX: 11)));
    }

    [Fact]
    public void AFrameWithMoreCommandsOrAnotherBackgroundIsAChange()
    {
        var drawn = new DrawnCommands();
        drawn.Remember(Frame());
        var longer = Frame();
        Quad(longer, Sky, 50);
        // All three remembered commands still match, yet the fourth makes the frame a change.
        Assert.Equal(3, drawn.SamePrefix(longer));
        Assert.False(drawn.Unchanged(longer));

        var night = Frame();
        night.ClearColor = new Color(0.1f, 0.1f, 0.2f);
        Assert.Equal(0, drawn.SamePrefix(night));
    }
}
