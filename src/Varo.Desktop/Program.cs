using Varo.Desktop;
using Varo.Desktop.Autoplay;
using Varo.Desktop.Hosting;
using Varo.Desktop.Text;
using Varo.Engine;
using Varo.Game;

// Everything that can stop the game is checked before the window opens: one line on stderr and a status a
// script can tell apart (2: it cannot start as asked, 3: it is already running on that data folder, which a
// player also sees in a small notice window).
var arguments = HostArguments.Parse(args, out var error);
if (arguments == null)
{
    Console.Error.WriteLine($"Varo.Desktop: {error}");
    Console.Error.WriteLine(HostArguments.Usage);
    return ExitStatus.CannotStart;
}

AutoplayScript? script = null;
if (arguments.AutoplayScript is { } scriptPath && (script = AutoplayScript.Load(Path.GetFullPath(scriptPath), out var scriptProblem)) == null)
    return Refuse(scriptProblem!);

var contentDirectory = Path.GetFullPath(arguments.ContentDirectory ?? ContentLocator.Find());
if (StartFolders.CheckContent(contentDirectory) is { } contentProblem) return Refuse(contentProblem);
var fonts = FontLibrary.Load(contentDirectory, out var fontProblem);
if (fonts == null) return Refuse(fontProblem!);

var dataDirectory = Path.GetFullPath(arguments.DataDirectory ?? arguments.DefaultDataDirectory());
if (StartFolders.PrepareData(dataDirectory) is { } dataProblem) return Refuse(dataProblem);
// Taken before anything in the folder is read or written, so a second window changes nothing there.
var folderLock = DataFolderLock.TryTake(dataDirectory);
if (folderLock == null)
{
    Refuse(new DataFolderBusyException(dataDirectory).Message);
    // A player who started the game twice sees why nothing opened; a script has nobody to answer it.
    if (script == null) BusyNotice.Show(fonts);
    return ExitStatus.AlreadyRunning;
}

using var signals = new ShutdownSignals();
using var game = new DesktopGame(new DesktopStart(arguments, dataDirectory, contentDirectory, script, fonts, folderLock), signals);
try
{
    game.Run();
}
finally
{
    game.EndGame();
}
return game.LastSaveFailed ? ExitStatus.NotSaved : ExitStatus.Ok;

static int Refuse(string problem, int status = ExitStatus.CannotStart)
{
    Console.Error.WriteLine($"Varo.Desktop: {problem}");
    return status;
}
