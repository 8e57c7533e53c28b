using Varo.Engine;

namespace Varo.Game.Tests.Framework;

/// <summary>A game whose read-only content folder is a scratch folder of the test's own: the real assets are
/// linked in, and the test may add files beside them without touching the repository.</summary>
internal sealed class OwnContentGame : IDisposable
{
    public OwnContentGame()
    {
        ContentDirectory = Directory.CreateTempSubdirectory("varo-content-").FullName;
        DataDirectory = Directory.CreateTempSubdirectory("varo-data-").FullName;
        var assets = ContentLocator.Find();
        foreach (var folder in Directory.GetDirectories(assets))
            Directory.CreateSymbolicLink(Path.Combine(ContentDirectory, Path.GetFileName(folder)), folder);
        Session = GameSession.Start(new GameOptions
        {
            DataDirectory = DataDirectory,
            ContentDirectory = ContentDirectory,
            Clock = new ManualClock(new DateTime(2026, 12, 23, 9, 0, 0)),
            Seed = 1,
        });
    }

    public string ContentDirectory { get; }
    public string DataDirectory { get; }
    public GameSession Session { get; }

    public void Dispose()
    {
        Session.Dispose();
        // Deleting the scratch folders removes the links, never what they point at.
        Directory.Delete(ContentDirectory, recursive: true);
        Directory.Delete(DataDirectory, recursive: true);
    }
}
