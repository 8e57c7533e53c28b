using System.Text;

namespace Varo.Engine;

/// <summary>
/// "game.log" in the data folder, kept to a bounded size: a new run moves the previous run's log to "game.log.1",
/// and a run that fills <see cref="MaxBytes"/> moves its own earlier lines there and goes on in a fresh file, so the
/// two files together never hold more than twice that. Lines come from any thread.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "game.log";
    public const string PreviousName = FileName + ".1";
    public const long MaxBytes = 1 << 20;

    private readonly string _path;
    private readonly string _previous;
    private readonly object _gate = new();
    private StreamWriter? _writer;
    private long _written;

    private LogFile(string directory)
    {
        _path = Path.Combine(directory, FileName);
        _previous = Path.Combine(directory, PreviousName);
    }

    /// <summary>Starts this run's log, the previous one kept aside; null with <paramref name="problem"/> when the
    /// folder takes no file.</summary>
    public static LogFile? Open(string directory, out string? problem)
    {
        var file = new LogFile(directory);
        try
        {
            file.StartFile();
            problem = null;
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    public void Write(string line)
    {
        lock (_gate)
        {
            if (_writer == null) return;
            if (_written + Encoding.UTF8.GetByteCount(line) + 1 > MaxBytes && _written > 0)
            {
                // The lines so far become the kept file; should that fail, this file simply goes on growing no more.
                try
                {
                    StartFile();
                    Put($"info: log continued; the lines before are in {PreviousName}");
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    _writer?.Dispose();
                    _writer = null;
                    return;
                }
            }
            Put(line);
        }
    }

    private void Put(string line)
    {
        _writer!.WriteLine(line);
        _written += Encoding.UTF8.GetByteCount(line) + 1;
    }

    private void StartFile()
    {
        _writer?.Dispose();
        _writer = null;
        if (File.Exists(_path)) File.Move(_path, _previous, overwrite: true);
        _writer = new StreamWriter(_path, append: false, new UTF8Encoding(false)) { AutoFlush = true };
        _written = 0;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            try
            {
                _writer?.Dispose();
            }
            catch (IOException)
            {
                // A full disk: the lines still unwritten are lost, the game's progress is not.
            }
            _writer = null;
        }
    }
}
