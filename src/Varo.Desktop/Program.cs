using Varo.Desktop;
using Varo.Desktop.Hosting;
using Varo.Engine;
using Varo.Game;

var arguments = HostArguments.Parse(args, out var error);
if (arguments == null)
{
    Console.Error.WriteLine($"Varo.Desktop: {error}");
    Console.Error.WriteLine(HostArguments.Usage);
    return 2;
}
if (arguments.AutoplayScript is { } script && !File.Exists(script))
{
    Console.Error.WriteLine($"Varo.Desktop: autoplay script '{script}' not found");
    return 2;
}

var dataDirectory = Path.GetFullPath(arguments.DataDirectory ?? arguments.DefaultDataDirectory());
var contentDirectory = Path.GetFullPath(arguments.ContentDirectory ?? ContentLocator.Find());

using var signals = new ShutdownSignals();
using var game = new DesktopGame(arguments, dataDirectory, contentDirectory, signals);
try
{
    game.Run();
}
finally
{
    game.EndGame();
}
return 0;
