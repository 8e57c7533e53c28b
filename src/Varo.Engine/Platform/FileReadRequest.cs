using System.Text;

namespace Varo.Engine;

/// <summary>Reads a UTF-8 text file on the thread pool; a routine can wait on it. Failures land in
/// <see cref="Error"/>, never as an exception.</summary>
public sealed class FileReadRequest : IAsyncRequest
{
    // Written last, after Text or Error, so whoever sees it true also sees the result.
    private volatile bool _isDone;

    private FileReadRequest()
    {
    }

    public bool IsDone => _isDone;

    public string? Text { get; private set; }

    public string? Error { get; private set; }

    public static FileReadRequest Start(string path)
    {
        var request = new FileReadRequest();
        ThreadPool.QueueUserWorkItem(_ => request.Read(path));
        return request;
    }

    private void Read(string path)
    {
        try
        {
            Text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e)
        {
            // A pool thread has nobody to throw to; the waiting routine reads Error instead.
            Error = e.Message;
        }
        finally
        {
            _isDone = true;
        }
    }
}
