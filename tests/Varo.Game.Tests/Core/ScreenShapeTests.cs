/*
 * Checks that the ScreenShape given in GameOptions sets the size of the game's canvas, and that
 * portrait is used when none is given. The first test starts a session itself, in its own
 * temporary folder, to pass a shape in.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Core;

public class ScreenShapeTests
{
    [Fact]
    public void TheShapeInTheOptionsIsTheLayoutOfTheGamesCanvasAndItsFirstView()
    {
        var wide = new ScreenShape(1920, 1080, 960, 540, 2.5f);
        var directory = Directory.CreateTempSubdirectory("varo-shape-").FullName;
        try
        {
            using var session = GameSession.Start(new GameOptions { DataDirectory = directory, Clock = new ManualClock(TestGame.Morning), Seed = 1, Shape = wide });
            Assert.Equal((1920, 1080), (session.Options.ScreenWidth, session.Options.ScreenHeight));

            // Half the layout in both directions: 960 / 1920 = 540 / 1080 = 0.5. The canvas keeps
            // its 1920 × 1080 and only its scale changes.
            session.Resize(960, 540);
            session.Tick(0);

            var canvas = session.Find("UICanvas")!;
            Assert.Equal(new Vector2(1920, 1080), canvas.RectTransform!.SizeDelta);
            Assert.Equal(0.5f, canvas.GetComponent<Varo.Engine.UI.Canvas>()!.ScaleFactor);
        }
        finally
        {
            // The session is disposed on leaving the try block, so the folder is deleted after it
            // has closed.
            Directory.Delete(directory, recursive: true);
        }
    }

    [Fact]
    public void TheGameIsPortraitUnlessTheHostSaysOtherwise()
    {
        using var game = TestGame.Create();

        Assert.Same(ScreenShape.Portrait, game.Session.Options.Shape);
        Assert.Equal(new Vector2(1080, 1920), game.Session.Find("UICanvas")!.RectTransform!.SizeDelta);
    }
}
