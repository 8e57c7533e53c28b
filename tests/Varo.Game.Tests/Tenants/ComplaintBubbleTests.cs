/*
 * Checks complaint bubbles in running games whose tenants come from a prepared save. A test makes
 * tenants complain by resetting their timers, sets the text where it matters, ticks so that the
 * bubbles are laid out, and then compares their placed boxes with a flat, the yard or the free
 * view. The managers and the camera are reached through static instances, so they are read only
 * after the game has started. Tests with one tenant go through Tenanted, Single and Say; those
 * with many share Tenants, Bubble, Inside and AssertApart.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.UI;
using Varo.Game.Tests.Support;
using Varo.Tests.Shared;

namespace Varo.Game.Tests.Tenants;

/// <summary>How a complaint reads: its size on screen, its lines, and where the bubble stands.</summary>
public class ComplaintBubbleTests
{
    /// <summary>
    /// Sizes are compared in screen pixels taken from the draw list, because the bubble and the HUD
    /// need not share a scale and their font sizes alone would not compare.
    /// </summary>
    [Fact]
    public void AComplaintReadsAtLeastAsLargeAsTheHudsSmallestTextAtTheStartingView()
    {
        using var game = Tenanted(UpgradeType.Room104);
        var (tenant, bubble) = Single(game);
        Say(game, tenant, bubble, "下调房租");

        var frame = new DrawnFrame(game);
        float complaint = DrawnFrame.PixelsPerEm(frame[Assert.Single(frame.TextsReading("下调房租"))].Text!);
        // The set keeps a string used by several labels from being looked up twice. Labels that
        // are not drawn in this frame match no text run and so drop out.
        var hudTexts = game.Session.Find("MainPanel")!.GetComponentsInChildren<Label>().Select(l => l.Text).Where(t => t.Length > 0).ToHashSet();
        var hud = hudTexts.SelectMany(frame.TextsReading).Select(i => DrawnFrame.PixelsPerEm(frame[i].Text!)).ToArray();
        Assert.NotEmpty(hud);
        Assert.True(complaint >= hud.Min(), $"the complaint is {complaint:0.0} px a character, the HUD's smallest text {hud.Min():0.0} px");
    }

    [Fact]
    public void ShortComplaintsStayOneLineAndLongOnesTakeTheFewestLinesThatFitTheFlat()
    {
        using var game = Tenanted(UpgradeType.Room101);
        var (tenant, bubble) = Single(game);
        var measurer = game.Scene.Services.TextMeasurer;
        foreach (var text in TenantComplaints.Texts)
        {
            Say(game, tenant, bubble, text);
            var label = bubble.text!;
            var line = measurer.Measure(text, label.FontSize);
            // Wrapping is on only when the text on a single line is wider than the limit; a text
            // exactly as wide as the limit stays on one line.
            Assert.Equal(line.X > bubble.maxLineWidth, label.Wrap);
            var shown = label.Wrap ? measurer.Measure(text, label.FontSize, label.RectTransform.Size.X) : line;
            // Height divided by the height of one line gives the line count, and rounding absorbs
            // small measuring differences. The expected count is the width over the limit, rounded
            // up: a text 2.5 limits wide must take 3 lines.
            int lines = (int)MathF.Round(shown.Y / line.Y);
            Assert.Equal((int)MathF.Ceiling(line.X / bubble.maxLineWidth), lines);
            Assert.True(bubble.Placed.Width <= BlockFlat.X + 1e-3f, $"'{text}' makes a bubble wider than a flat");
        }
    }

    [Theory]
    [InlineData(UpgradeType.Room101)]
    [InlineData(UpgradeType.Room104)]
    [InlineData(UpgradeType.Room304)]
    public void TheBubbleStaysWithinItsTenantsFlatWhereverTheTenantWalks(UpgradeType flat)
    {
        using var game = Tenanted(flat);
        var (tenant, bubble) = Single(game);
        var home = GameManager.Instance!.RoomHao(flat)!.Position;
        // The room's position is the centre of its flat, so the cell reaches half a flat to each
        // side of it.
        var cell = new Rect(home.X - BlockFlat.X / 2, home.Y - BlockFlat.Y / 2, BlockFlat.X, BlockFlat.Y);
        for (int frame = 0; frame < 600; frame++)
        {
            // Complaints start at frames 0, 100 and so on to 500, and the frames between advance
            // 1/30 s each, so the tenant has about 20 s to walk.
            if (frame % 100 == 0) Say(game, tenant, bubble, TenantComplaints.Texts[5]); // the longest
            else game.Session.Tick(1 / 30f);
            // A hidden bubble has no place to check, so that frame is skipped.
            if (!bubble.GameObject.ActiveSelf) continue;
            var placed = bubble.Placed;
            Assert.True(placed.X >= cell.X - 1e-3f && placed.Max.X <= cell.Max.X + 1e-3f && placed.Y >= cell.Y - 1e-3f && placed.Max.Y <= cell.Max.Y + 1e-3f,
                $"frame {frame}: the bubble {placed} leaves its flat {cell}");
        }
    }

    [Theory]
    [InlineData(2, 3.9f, -5.5f, 0)] // two at the fitness area
    [InlineData(8, 3.9f, -5.5f, 0)] // a crowd: no room below the yard's edge for all of them
    [InlineData(6, 7.6f, -3.6f, 3)] // at the parcel station, by the view's edge once dragged there
    public void TenantsGrumblingTogetherInTheYardKeepTheirBubblesApartInsideTheYard(int count, float x, float y, float viewX)
    {
        // Fills the flats four to a floor from the first floor up: i = 5 gives Room202.
        var flats = Enumerable.Range(0, count).Select(i => $"Room{i / 4 + 1}0{i % 4 + 1}").ToArray();
        using var game = TestGame.FromSave(store =>
        {
            foreach (var flat in flats) store.SetInt("IsUnlock" + flat, 1);
            // The save lists tenant and flat pairs joined by semicolons, such as
            // Chef_m:Room101;Chef_m:Room102. Each flat is unlocked as well.
            store.SetString("TenantRoomMap", string.Join(";", flats.Select(f => "Chef_m:" + f)));
        });
        game.Session.Tick(1 / 60f);
        var view = CameraController.Instance!;
        view.Transform.Position = view.Transform.Position with { X = viewX };
        var tenants = Tenants(game);
        Assert.Equal(count, tenants.Length);
        // All tenants are put on one point and complain before the next tick, so their bubbles
        // would cover each other if the layout did not part them.
        foreach (var t in tenants)
        {
            t.Transform.Position = new Vector3(x, y, 0);
            t.ResetTimer();
            Bubble(t).text!.Text = "物业大大救命，有跟踪狂！";
        }
        game.Session.Tick(1 / 60f);

        var bubbles = tenants.Select(Bubble).ToArray();
        var shown = bubbles.Where(b => b.look!.Alpha > 0).Select(b => b.Placed).ToArray();
        // A bubble without room may stay hidden, so a crowd need not show in full: both of 2 must
        // show, but only 3 of 6 or of 8.
        Assert.True(shown.Length >= Math.Min(count, 3), $"only {shown.Length} of {count} bubbles shown");
        // The first bubble stands where its tenant holds it; the others move aside, never below it or the plots' front.
        float floor = MathF.Min(shown[0].Y, Varo.Game.Scenes.BlockScene.YardFront);
        var free = view.FreeView()!.Value;
        foreach (var placed in shown)
            Assert.True(placed.Y >= floor - 1e-3f && Inside(placed, free), $"{placed} leaves the yard or the view between the HUD's bars {free}");
        AssertApart(shown);
        // A bubble hidden by its alpha must also have an empty box, so that it takes up no room in
        // the layout.
        Assert.All(bubbles.Where(b => b.look!.Alpha == 0), b => Assert.Equal(0, b.Placed.Width));
    }

    /// <summary>A full block whose tenants all grumble within a few frames: at every shape of the window, only the
    /// six newest of those in view show, each wholly inside the view between the HUD's top rows and its bottom bar,
    /// and they stay there, apart, while the view is dragged.</summary>
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1600, 900)]
    [InlineData(2560, 1080)]
    public void AtMostTheSixNewestComplaintsShowAndOnlyInsideTheViewBetweenTheHudsBars(int width, int height)
    {
        using var game = TestGame.FromSave(FullBlockSave.Write);
        game.Session.Resize(width, height);
        game.Session.Tick(0.1f);
        var tenants = Tenants(game);
        Assert.Equal(12, tenants.Length);
        var view = CameraController.Instance!;
        var order = new List<ComplaintBubbleFit>();
        // Going through the list backwards makes age differ from list order, so a choice of
        // bubbles by list position would fail. The tick after each reset makes every complaint
        // newer than the one before, and order holds them oldest first.
        foreach (var t in tenants.Reverse()) // the newest last, whatever their order in the list
        {
            t.ResetTimer();
            order.Add(Bubble(t));
            game.Session.Tick(1 / 60f);
        }

        // Reads the free view afresh on each call, since dragging moves it, and checks the bubbles
        // as they stand after the latest tick.
        void Check(string when)
        {
            var free = view.FreeView()!.Value;
            var shown = order.Where(b => b.look!.Alpha > 0).ToArray();
            Assert.InRange(shown.Length, 1, 6);
            Assert.All(shown, b => Assert.True(Inside(b.Placed, free), $"{when}: {b.Placed} is not inside {free}"));
            AssertApart(shown.Select(b => b.Placed).ToArray());
            // Nothing newer in view waits unseen while an older one shows.
            var inView = order.Where(b => b.InView(free)).ToArray();
            // Takes the last six in view: with 9 in view the oldest 3 are skipped, and with 6 or
            // fewer none are. Those shown must be among these, though not all of these have to
            // show.
            var newest = inView.Skip(Math.Max(0, inView.Length - 6)).ToHashSet();
            Assert.All(shown, b => Assert.Contains(b, newest));
        }

        Check("as they come");
        var input = game.Scene.Input;
        var from = new Vector2(width / 2f, height / 2f);
        input.SetPointer(from, held: true);
        for (int frame = 1; frame <= 40; frame++)
        {
            // Each frame moves the pointer 6 px in X and -9 px in Y from the press point, 240 and
            // -360 px after 40 frames, so bubbles enter or leave the view while the checks run.
            input.SetPointer(from + new Vector2(frame * 6, -frame * 9), held: true);
            game.Session.Tick(1 / 60f);
            Check($"dragged {frame} frames");
        }
        // Lets go at the last position, and one more tick lets the game handle the release.
        input.SetPointer(input.PointerPosition, held: false);
        game.Session.Tick(1 / 60f);
    }

    private static TenantBehaviour[] Tenants(TestGame game) =>
        TenantManager.Instance!.tenantParent!.GameObject.GetComponentsInChildren<TenantBehaviour>();

    /// <summary>
    /// The bubble is found by its child position, so reordering a tenant's children without
    /// changing BubbleChild breaks every test here.
    /// </summary>
    private static ComplaintBubbleFit Bubble(TenantBehaviour tenant) =>
        tenant.Transform.GetChild(TenantBehaviour.BubbleChild).GameObject.GetComponent<ComplaintBubbleFit>()!;

    /// <summary>
    /// Allows 0.001 on each edge, so a bubble pushed right up against a border does not fail on
    /// float rounding.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 1e-3f && inner.Y >= outer.Y - 1e-3f && inner.Max.X <= outer.Max.X + 1e-3f && inner.Max.Y <= outer.Max.Y + 1e-3f;

    private static void AssertApart(Rect[] shown)
    {
        // Starting j after i compares each pair once and never a box with itself.
        for (int i = 0; i < shown.Length; i++)
            for (int j = i + 1; j < shown.Length; j++)
                Assert.False(shown[i].Overlaps(shown[j]), $"{shown[i]} covers {shown[j]}");
    }

    private static readonly Vector2 BlockFlat = Varo.Game.Scenes.BlockScene.FlatCell;

    /// <summary>
    /// Starts a game with one tenant in the given flat, which takes both the unlock key and the
    /// tenant map entry. One frame runs before it returns, and the caller must dispose the game.
    /// </summary>
    private static TestGame Tenanted(UpgradeType flat)
    {
        var game = TestGame.FromSave(store =>
        {
            store.SetInt("IsUnlock" + flat, 1);
            store.SetString("TenantRoomMap", "Chef_m:" + flat);
        });
        game.Session.Tick(1 / 60f);
        return game;
    }

    private static (TenantBehaviour tenant, ComplaintBubbleFit bubble) Single(TestGame game)
    {
        // Fails if the save produced no tenant or more than one, so later checks cannot read the
        // wrong bubble.
        var tenant = Assert.Single(Tenants(game));
        return (tenant, Bubble(tenant));
    }

    /// <summary>Shows a complaint now, with this text, and lets the frame lay it out.</summary>
    private static void Say(TestGame game, TenantBehaviour tenant, ComplaintBubbleFit bubble, string text)
    {
        // The order matters: the reset brings up the complaint, the text is then replaced, and
        // only the tick lays the bubble out, so its size and place are read after this call.
        tenant.ResetTimer();
        bubble.text!.Text = text;
        game.Session.Tick(1 / 60f);
    }
}
