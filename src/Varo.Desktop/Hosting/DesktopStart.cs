using Varo.Desktop.Autoplay;
using Varo.Desktop.Text;
using Varo.Engine;

namespace Varo.Desktop.Hosting;

/// <summary>What the program checked and prepared before the window opens; the window takes it over.</summary>
internal sealed record DesktopStart(
    HostArguments Arguments,
    string DataDirectory,
    string ContentDirectory,
    AutoplayScript? Autoplay,
    FontLibrary Fonts,
    DataFolderLock FolderLock);
