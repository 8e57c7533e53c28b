/*
 * Starts the four yard builds one after another and measures the overlays drawn over them while
 * all are under way. Parts gives the world x range of each overlay's bar, diamond and worker, and
 * every range must lie within its own plot. The plots are then compared with each other, because
 * staying inside them keeps the overlays apart only if the plots do not overlap.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.UI;
using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Facilities.FacilityKit;

namespace Varo.Game.Tests.Facilities;

public class BuildOverlayTests
{
    /// <summary>
    /// Listed from left to right as the plots stand in the yard; the last check compares each plot
    /// with the one before it and needs this order.
    /// </summary>
    private static readonly UpgradeType[] YardRow = [UpgradeType.Park, UpgradeType.Fountain, UpgradeType.Basketball, UpgradeType.FitnessArea];

    [Fact]
    public void SitesBuiltSideBySideKeepTheirBarsDiamondsAndWorkersInsideTheirOwnPlots()
    {
        // Enough coins for all four builds, so that no start is refused for money.
        using var game = TestGame.FromSave(store => store.SetInt("Coin", 200000));
        game.Session.Tick(1 / 60f);
        foreach (var type in YardRow)
        {
            Assert.True(Build(game, type), $"{type} did not start");
            // The overlays are measured together after the loop, so these pauses must add up to
            // less than the shortest build.
            game.Session.Run(1.5f);
        }

        var plots = new List<(UpgradeType Type, float Left, float Right)>();
        foreach (var type in YardRow)
        {
            var plot = game.Session.Find("Yard/" + type + "Site/Site/Earth")!.GetComponent<SpriteRenderer>()!;
            float half = plot.DrawSize.X / 2, x = plot.Transform.Position.X;
            var overlay = game.Session.Find("ConstructionSmoke/" + type)!;
            // The small tolerance absorbs float rounding where a part ends exactly at the plot's
            // edge.
            foreach (var part in Parts(overlay))
                Assert.True(part.Left >= x - half - 1e-3f && part.Right <= x + half + 1e-3f,
                    $"{type}: {part.Name} spans {part.Left:0.00}…{part.Right:0.00}, its plot {x - half:0.00}…{x + half:0.00}");
            plots.Add((type, x - half, x + half));
        }
        for (int i = 1; i < plots.Count; i++) Assert.True(plots[i - 1].Right <= plots[i].Left, "the plots themselves overlap");
    }

    /// <summary>The overlay's bar, diamond and worker, as world x ranges.</summary>
    private static IEnumerable<(string Name, float Left, float Right)> Parts(GameObject overlay)
    {
        // One buffer serves all the rects, so the x values are copied out before the next call
        // overwrites it. The results go into a list because a span cannot live across a yield.
        Span<Vector3> corners = stackalloc Vector3[4];
        var found = new List<(string, float, float)>();
        foreach (var name in new[] { "Bar/Track", "Bar/DiamondBtn" })
        {
            var rt = overlay.Transform.Find(name)!.GameObject.RectTransform!;
            rt.GetWorldCorners(corners);
            // Corners 0 and 2 lie diagonally opposite, so their x values are the left and right
            // edges.
            found.Add((name, corners[0].X, corners[2].X));
        }
        var worker = overlay.Transform.Find("Worker")!.GameObject.GetComponent<SpriteRenderer>()!;
        found.Add(("Worker", worker.Transform.Position.X - worker.DrawSize.X / 2, worker.Transform.Position.X + worker.DrawSize.X / 2));
        return found;
    }
}
