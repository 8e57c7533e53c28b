/*
 * Checks the income chart through what it puts on screen: bar segments, axis figures, hour labels,
 * shading and the bubble text. KnownHistory writes a save with fixed amounts, OpenChart clicks
 * through to the page, and the small readers below fetch texts and sizes by object path. The chart
 * has 24 columns in these paths, Hour0 to Hour23, with the current hour in Hour23, so at 09:00
 * Hour22 is 08:00. The axis rounding is also tested alone, without a game.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.Input;
using Varo.Engine.UI;
using Varo.Game.Tests.Support;
using Varo.Tests.Shared;

namespace Varo.Game.Tests.Rooms;

/// <summary>The chart on the statistics' 走势 page, drawn from the hours the save keeps.</summary>
public class IncomeChartTests
{
    private const string Chart = "StatisticsPanel/BG/ChartPage/Chart", Plot = Chart + "/Plot";
    /// <summary>
    /// The save counts hours as running numbers, so earlier hours are written as Nine minus an
    /// offset.
    /// </summary>
    private static readonly int Nine = IncomeHour.Of(TestGame.Morning);

    /// <summary>09:00 with 100 of rent so far; 08:00 earned 300 of rent and 100 from a visitor, 05:00 100 of rent;
    /// 06:00 and 07:00 the game did not run.</summary>
    private static TestGame KnownHistory() => TestGame.FromSave(store =>
    {
        store.SetInt("IncomeHour", Nine);
        store.SetInt("IncomeNowRent", 100);
        // Entries are separated by semicolons, each an hour number and five amounts, with rent
        // first and the visitor third. Hours 06:00 and 07:00 have no entry, which is what marks
        // them as away; the current hour is kept under its own keys above.
        store.SetString("IncomeHistory", $"{Nine - 4}:100,0,0,0,0;{Nine - 1}:300,0,100,0,0");
    });

    /// <summary>
    /// The second of running time lets the statistics panel open before the tab on it is clicked.
    /// </summary>
    private static void OpenChart(TestGame game)
    {
        game.Session.Tick(1 / 60f);
        Assert.True(game.Session.Click("MainPanel/BottomBar/StatisticsBtn"));
        game.Session.Run(1f);
        Assert.True(game.Session.Click("StatisticsPanel/BG/NewlyBtn02"));
    }

    private static string Text(TestGame game, string path) => game.Get<Label>(path).Text;

    /// <summary>
    /// A hidden segment reads as (0, 0), so a source without income is compared like any other.
    /// </summary>
    private static (float bottom, float height) Segment(TestGame game, int column, IncomeSource source)
    {
        var segment = game.Session.Find($"{Plot}/Hour{column}/Bar/{source}")!;
        return segment.ActiveSelf ? (segment.RectTransform!.AnchoredPosition.Y, segment.RectTransform.SizeDelta.Y) : (0, 0);
    }

    private static bool Away(TestGame game, int column) => game.Session.Find($"{Plot}/Hour{column}/Away")!.ActiveSelf;

    /// <summary>
    /// Goes from the centre of the rectangle to world space and then through its canvas to the
    /// screen, because the pointer is set in screen coordinates.
    /// </summary>
    private static Vector2 ScreenPoint(TestGame game, string path)
    {
        var rect = game.Session.Find(path)!.RectTransform!;
        return rect.GameObject.GetComponentInParent<Canvas>()!.ToScreen(rect.TransformPoint(new Vector3(rect.Rect.Center, 0)));
    }

    [Fact]
    public void TheBarsStackEachSourceToScaleAndTheHoursAwayAreShaded()
    {
        using var game = KnownHistory();
        OpenChart(game);

        Assert.False(game.Session.Find("StatisticsPanel/BG/EarningsPage")!.ActiveSelf);
        // The tallest hour holds 400: the axis goes to 400 in four steps, and 600 units stand for 400 coins.
        Assert.Equal(["0", "100", "200", "300", "400"], Enumerable.Range(0, 5).Select(i => Text(game, $"{Plot}/Figure{i}")));
        // 300 of 400 coins is 450 of the 600 units; the visitor's 100 adds 150 and starts at 450,
        // on top of the rent.
        Assert.Equal((0f, 450f), Segment(game, 22, IncomeSource.Rent));
        Assert.Equal((450f, 150f), Segment(game, 22, IncomeSource.Visitor));
        Assert.Equal((0f, 0f), Segment(game, 22, IncomeSource.Trip));
        Assert.Equal((0f, 150f), Segment(game, 23, IncomeSource.Rent));
        Assert.Equal((0f, 150f), Segment(game, 19, IncomeSource.Rent));
        // 06:00 and 07:00 are time away; 05:00 was played, and 04:00 is before the history starts.
        Assert.Equal([false, false, true, true, false, false], Enumerable.Range(18, 6).Select(c => Away(game, c)));
        Assert.Equal(("9时", "", "6时"), (Text(game, $"{Plot}/Hour23/HourTxt"), Text(game, $"{Plot}/Hour22/HourTxt"), Text(game, $"{Plot}/Hour20/HourTxt")));
        // The sum of the hours shown: 100 + 300 + 100 + 100.
        Assert.Equal("共600", Text(game, "StatisticsPanel/BG/ChartPage/TotalTxt"));
        Assert.Equal("本小时 100", Text(game, $"{Plot}/Bubble/Text"));
        Assert.False(game.Session.Find($"{Plot}/EmptyTip")!.ActiveSelf);
    }

    [Fact]
    public void ThePointerOrATapChoosesAnHourAndAPaymentRedrawsTheOpenChart()
    {
        using var game = KnownHistory();
        OpenChart(game);
        var chart = game.Get<IncomeChart>("StatisticsPanel/BG/ChartPage");

        // Hovering without a press is enough to choose an hour, but only once the next frame has
        // read the pointer.
        game.Scene.Input.SetPointer(ScreenPoint(game, $"{Plot}/Hour22"), held: false);
        game.Session.Tick(1 / 60f);
        Assert.Equal((22, "8时 400"), (chart.Chosen, Text(game, $"{Plot}/Bubble/Text")));
        Assert.True(game.Session.Find($"{Plot}/Hour22/Chosen")!.ActiveSelf);
        Assert.False(game.Session.Find($"{Plot}/Hour23/Chosen")!.ActiveSelf);
        Assert.True(game.Press($"{Plot}/Hour21"));
        Assert.Equal("7时 离开", Text(game, $"{Plot}/Bubble/Text"));
        // Eighteen columns before 09:00 is 15:00 of the day before.
        Assert.True(game.Press($"{Plot}/Hour5"));
        Assert.Equal("15时 无记录", Text(game, $"{Plot}/Bubble/Text")); // before the history begins

        game.Session.PressKey(Key.M); // 10000 coins of reward, in this hour
        // The hour now holds 10100, and four steps of 2500 would reach only 10000, so the step
        // becomes 5000.
        Assert.Equal(20000, chart.Top);
        Assert.Equal("20000", Text(game, $"{Plot}/Figure4"));
        // The old bars shrink with the new axis: 100 of rent is 3 units of 600, and the 10000 of
        // reward stands on it with 300.
        Assert.Equal((3f, 300f), Segment(game, 23, IncomeSource.Reward));
        Assert.Equal("共10600", Text(game, "StatisticsPanel/BG/ChartPage/TotalTxt"));
    }

    /// <summary>
    /// The top is four equal whole steps, the smallest round step that reaches the tallest hour:
    /// for 5, steps of 1 end at 4, so steps of 2 give 8; for 21, steps of 5 end at 20, so steps of
    /// 10 give 40.
    /// </summary>
    [Theory]
    [InlineData(0, 100)] // an empty chart keeps an axis
    [InlineData(1, 4)]
    [InlineData(5, 8)]
    [InlineData(21, 40)]
    [InlineData(99, 100)] // steps of 25
    [InlineData(101, 200)]
    [InlineData(12345, 20000)]
    [InlineData(int.MaxValue, int.MaxValue)] // no step of a whole amount reaches it: the top is the most there can be
    public void TheAxisTopsAtFourRoundSteps(int tallest, int top) => Assert.Equal(top, IncomeChartScale.Top(tallest));

    [Fact]
    public void AStillChartCostsNothingAFrame()
    {
        using var game = TestGame.Create();
        GameManager.Instance!.emergencyTime = float.MinValue;
        OpenChart(game);
        Assert.True(game.Session.Find($"{Plot}/EmptyTip")!.ActiveInHierarchy);
        // Lets the opening and other first-time work finish, so that only the frames of a chart at
        // rest are measured.
        game.Session.Run(2);

        Assert.Equal(0, SteadyAllocation.Fewest(() => game.Session.Run(2)));
    }
}
