using Varo.Engine;

namespace Varo.Game.Tests.Support;

/// <summary>A game whose read-only content folder is a scratch folder of the test's own: the real assets are
/// linked in, except the data folder, which is copied so that a test may change its files before the game
/// starts without touching the repository.</summary>
internal sealed class OwnContentGame : IDisposable
{
    public OwnContentGame(Action<string>? prepareContent = null)
    {
        ContentDirectory = Directory.CreateTempSubdirectory("varo-content-").FullName;
        DataDirectory = Directory.CreateTempSubdirectory("varo-data-").FullName;
        var assets = ContentLocator.Find();
        foreach (var folder in Directory.GetDirectories(assets))
        {
            var mine = Path.Combine(ContentDirectory, Path.GetFileName(folder));
            if (Path.GetFileName(folder) != "data")
            {
                Directory.CreateSymbolicLink(mine, folder);
                continue;
            }
            Directory.CreateDirectory(mine);
            foreach (var file in Directory.GetFiles(folder)) File.Copy(file, Path.Combine(mine, Path.GetFileName(file)));
        }
        prepareContent?.Invoke(ContentDirectory);
        Session = GameSession.Start(new GameOptions
        {
            DataDirectory = DataDirectory,
            ContentDirectory = ContentDirectory,
            Clock = new ManualClock(new DateTime(2026, 12, 23, 9, 0, 0)),
            Seed = 1,
        });
        Support.TestGame.PassFrontScreens(Session);
    }

    public string ContentDirectory { get; }
    public string DataDirectory { get; }
    public GameSession Session { get; }

    /// <summary>Where the game reads its task table.</summary>
    public static string TaskTable(string contentDirectory) => Path.Combine(contentDirectory, "data", "Task.csv");

    public void Dispose()
    {
        Session.Dispose();
        // Deleting the scratch folders removes the links, never what they point at.
        Directory.Delete(ContentDirectory, recursive: true);
        Directory.Delete(DataDirectory, recursive: true);
    }
}
