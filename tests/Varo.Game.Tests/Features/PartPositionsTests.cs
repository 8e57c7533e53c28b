/*
 * Pins the child indexes that task rows and the daily reward use to fetch their parts, because a
 * reordered hierarchy would still compile. Each test starts a game, takes the live parent object
 * and hands Check one Part per index with the name expected there.
 */
using Varo.Engine.UI;
using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Support.PartTable;

namespace Varo.Game.Tests.Features;

/// <summary>The task rows and the daily reward find their parts by child position: each stands where they look.</summary>
public class PartPositionsTests
{
    [Fact]
    public void ATaskRowsClaimLooksStandWhereItLooks()
    {
        using var game = TestGame.Create();
        TaskKit.Open(game.Session);
        var claim = TaskKit.Panel.TaskAll!.GetChild(0).GameObject.GetComponent<TaskPre>()!.getBtn_T!;

        Check(
            Part(claim, [TaskPre.NotMetLook], "NotMet"),
            Part(claim, [TaskPre.MetLook], "Met"));
    }

    [Fact]
    public void TheDailyRewardsStepsAndChestsStandWhereItLooks()
    {
        using var game = TestGame.Create();
        var bar = game.Panel<LoginBonusPanel>().progressBar!;
        int lastChest = LoginBonusPanel.FirstChest + DailyChests.Count - 1;

        // Both ends of the steps and of the chests are checked. The child just before FirstChest
        // must be the last step, which also ties FirstChest to the number of segments.
        Check(
            Part(bar, [LoginBonusPanel.FirstStep], "Step1", typeof(Image)),
            Part(bar, [LoginBonusPanel.FirstChest - 1], "Step" + DailyChests.Segments, typeof(Image)),
            Part(bar, [LoginBonusPanel.FirstChest, LoginBonusPanel.ChestCollected], "Collected", typeof(Image)),
            Part(bar, [lastChest, LoginBonusPanel.ChestReady], "Ready", typeof(Image)));
    }
}
