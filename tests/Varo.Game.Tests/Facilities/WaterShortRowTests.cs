/*
 * Checks what the facility list and the tip banner show when a build would need more water than
 * the pump house supplies. Saves with three flats on a level-1 pump bring the shortage about, and
 * raising the pump's level in the store ends it. One test reads the rows, one follows the tip
 * frame by frame across the screen, and one taps the tip through to the pump house's panel. The
 * helpers at the end find a row's parts by child index, so they depend on the order of its
 * children.
 */
using Varo.Engine;
using Varo.Engine.UI;
using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Facilities.FacilityKit;

namespace Varo.Game.Tests.Facilities;

public class WaterShortRowTests
{
    /// <summary>
    /// The rows expected to be refused for want of water; Park serves as the counterexample that
    /// stays open.
    /// </summary>
    private static readonly UpgradeType[] DrawOnWater = [UpgradeType.House, UpgradeType.BreakfastBars, UpgradeType.CainiaoYizhan];

    [Fact]
    public void RowsThatWaterAndPowerWouldRefuseSaySoAndGreyTheirButtonUntilTheWaterKeepsUp()
    {
        using var game = TestGame.FromSave(store =>
        {
            Level(store, UpgradeType.House, 4); // three flats on a level-1 pump
            store.SetInt("Coin", 100000);
        });
        game.Session.Tick(1 / 60f);
        foreach (var type in DrawOnWater) AssertLooksRefused(Row(type), refused: true);
        AssertLooksRefused(Row(UpgradeType.Park), refused: false);
        Assert.True(Row(UpgradeType.House).getBtn!.Interactable, "the press still says why nothing is built");

        // Written straight into the store, with no build played: the rows must notice the new
        // supply by themselves on the next tick.
        game.Scene.Store.SetInt("UpgradeWaterRoom_OneLevel", 8);
        game.Session.Tick(1 / 60f);
        foreach (var type in DrawOnWater) AssertLooksRefused(Row(type), refused: false);
        Assert.Equal("20min", BuildTime(Row(UpgradeType.House)));
    }

    [Fact]
    public void TheTipFloatsClearOfTheListsTitleTheHudAndTheSpeedUpCard()
    {
        using var game = TestGame.FromSave(store =>
        {
            Level(store, UpgradeType.House, 4);
            store.SetInt("Coin", 100000);
        });
        game.Session.Tick(1 / 60f);
        Assert.True(Build(game, UpgradeType.House));
        var tip = game.Session.Find("TipPanel")!;
        // Gathers what the banner must not cover: the list's title, the speed-up card, the
        // counters and the main panel's buttons outside the bottom bar.
        var keepClear = new[] { "FacilityPanel/BG/Header", "GemSpeedPanel/BG", "MainPanel/CoinBG", "MainPanel/DiamondBG", "MainPanel/ClockBG" }
            .Select(p => game.Session.Find(p)!.RectTransform!)
            .Concat(game.Session.Find("MainPanel")!.GetComponentsInChildren<Button>().Select(b => b.GameObject.RectTransform!))
            .Where(rt => !Under(rt, game.Session.Find("MainPanel/BottomBar")!.Transform)) // the open list covers the bottom bar
            .ToArray();

        // The cap of 400 frames keeps a tip that never goes from looping forever; it then fails
        // the range check below. At 60 frames a second the range asks for one second to just under
        // seven.
        int frames = 0;
        for (; tip.ActiveSelf && frames < 400; frames++)
        {
            // Measured anew in each frame because the banner moves while it shows.
            var banner = DrawnFrame.Box(tip.RectTransform!);
            foreach (var part in keepClear)
                Assert.False(banner.Overlaps(DrawnFrame.Box(part)), $"the tip covers {part.GameObject.Name} in frame {frames}");
            game.Session.Tick(1 / 60f);
        }
        Assert.InRange(frames, 60, 399); // it showed, rose and went
    }

    /// <summary>The refusal says how much water the build would need and how much there is, and the tip leads to the
    /// pump house: a tap on it closes the list and opens the pump house's panel.</summary>
    [Fact]
    public void TheRefusalTipNamesTheWaterWithItsFiguresAndATapOnItOpensThePumpHouse()
    {
        using var game = TestGame.FromSave(store =>
        {
            Level(store, UpgradeType.House, 4); // three flats: 45 in use, the fourth would need 60
            store.SetInt("Coin", 100000);
        });
        game.Session.Tick(1 / 60f);
        // True here means the press was taken, not that a build began: the coins below are still
        // all there.
        Assert.True(Build(game, UpgradeType.House));
        Assert.Equal("水电不足：供水 60/30", game.Get<Label>("TipPanel/TipText").Text);
        Assert.Equal("点这里升级抽水房", game.Get<Label>("TipPanel/TipAction").Text);
        Assert.Equal(100000, MiniToolsUIData.coinNum);

        Assert.True(game.Session.Click("TipPanel"));
        game.Session.Run(1f);
        Assert.True(game.Panel<FacilityPanel>().isDian);
        Assert.True(game.Panel<SDRoomPanel>().GameObject.ActiveSelf);
        Assert.Equal(UpgradeType.WaterRoom, game.Panel<SDRoomPanel>().type);

        // A plain tip afterwards takes no tap and has no second line.
        game.Session.Run(2.5f);
        GameManager.Instance!.Tip("钻石不足");
        Assert.False(game.Session.Find("TipPanel/TipAction")!.ActiveSelf);
        // Click returns false because a tip without a second line lets the tap through.
        Assert.False(game.Session.Click("TipPanel"));
    }

    /// <summary>
    /// Walks up the parents until it meets the ancestor or runs out at the root. It starts at the
    /// parent, so a transform does not count as being under itself.
    /// </summary>
    private static bool Under(Transform t, Transform ancestor)
    {
        for (var p = t.Parent; p != null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    /// <summary>
    /// Checks both directions, so a row that is not refused must have the notice and the grey cover
    /// hidden and its build time back.
    /// </summary>
    private static void AssertLooksRefused(FacilityPre row, bool refused)
    {
        var view = row.Transform.GetChild(ShownView(row));
        var status = view.GetChild(2);
        Assert.Equal(refused, view.GetChild(4).GameObject.ActiveSelf);
        // The notice keeps its text while hidden, so the label is looked up with inactive objects
        // included; otherwise it would not be found on a row that is not refused.
        Assert.Equal("水电不足", view.GetChild(4).GameObject.GetComponentInChildren<Label>(includeInactive: true)!.Text);
        Assert.Equal(refused, row.getBtn!.Transform.GetChild(4).GameObject.ActiveSelf);
        Assert.Equal(refused ? "" : "修建时间", Status(row));
        Assert.Equal(!refused, status.GetChild(1).GameObject.ActiveSelf);
    }
}
