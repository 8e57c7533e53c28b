using System.Numerics;
using Varo.Engine;
using Varo.Engine.UI;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Tenants;

/// <summary>How a complaint reads: its size on screen, its lines, and where the bubble stands.</summary>
public class ComplaintBubbleTests
{
    [Fact]
    public void AComplaintReadsAtLeastAsLargeAsTheHudsSmallestTextAtTheStartingView()
    {
        using var game = Tenanted(UpgradeType.Room104);
        var (tenant, bubble) = Single(game);
        Say(game, tenant, bubble, "下调房租");

        var frame = new DrawnFrame(game);
        float complaint = DrawnFrame.PixelsPerEm(frame[Assert.Single(frame.TextsReading("下调房租"))].Text!);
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
            Assert.Equal(line.X > bubble.maxLineWidth, label.Wrap);
            var shown = label.Wrap ? measurer.Measure(text, label.FontSize, label.RectTransform.Size.X) : line;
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
        var cell = new Rect(home.X - BlockFlat.X / 2, home.Y - BlockFlat.Y / 2, BlockFlat.X, BlockFlat.Y);
        for (int frame = 0; frame < 600; frame++)
        {
            if (frame % 100 == 0) Say(game, tenant, bubble, TenantComplaints.Texts[5]); // the longest
            else game.Session.Tick(1 / 30f);
            if (!bubble.GameObject.ActiveSelf) continue;
            var placed = bubble.Placed;
            Assert.True(placed.X >= cell.X - 1e-3f && placed.Max.X <= cell.Max.X + 1e-3f && placed.Y >= cell.Y - 1e-3f && placed.Max.Y <= cell.Max.Y + 1e-3f,
                $"frame {frame}: the bubble {placed} leaves its flat {cell}");
        }
    }

    [Fact]
    public void TenantsGrumblingSideBySideInTheYardDoNotCoverEachOthersBubbles()
    {
        using var game = TestGame.FromSave(store =>
        {
            store.SetInt("IsUnlockRoom101", 1);
            store.SetInt("IsUnlockRoom102", 1);
            store.SetString("TenantRoomMap", "Chef_m:Room101;OldWoman:Room102");
        });
        game.Session.Tick(1 / 60f);
        var tenants = TenantManager.Instance!.tenantParent!.GameObject.GetComponentsInChildren<TenantBehaviour>();
        Assert.Equal(2, tenants.Length);
        foreach (var t in tenants)
        {
            t.Transform.Position = new Vector3(3.9f, -5.5f, 0); // the fitness area
            t.ResetTimer();
            t.Transform.GetChild(2).GameObject.GetComponent<ComplaintBubbleFit>()!.text!.Text = "下调房租";
        }
        game.Session.Tick(1 / 60f);
        var placed = tenants.Select(t => t.Transform.GetChild(2).GameObject.GetComponent<ComplaintBubbleFit>()!.Placed).ToArray();
        Assert.False(DrawnFrame.Overlap(placed[0], placed[1]), $"{placed[0]} covers {placed[1]}");
    }

    private static readonly Vector2 BlockFlat = Varo.Game.Scenes.BlockScene.FlatCell;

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
        var tenant = Assert.Single(TenantManager.Instance!.tenantParent!.GameObject.GetComponentsInChildren<TenantBehaviour>());
        return (tenant, tenant.Transform.GetChild(2).GameObject.GetComponent<ComplaintBubbleFit>()!);
    }

    /// <summary>Shows a complaint now, with this text, and lets the frame lay it out.</summary>
    private static void Say(TestGame game, TenantBehaviour tenant, ComplaintBubbleFit bubble, string text)
    {
        tenant.ResetTimer();
        bubble.text!.Text = text;
        game.Session.Tick(1 / 60f);
    }
}
