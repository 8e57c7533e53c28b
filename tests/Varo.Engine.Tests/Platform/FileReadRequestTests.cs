/*
 * Checks background file reading: a request is started, waited for and then judged by its Text and
 * Error, of which the unused one stays null.
 */
using System.Text;
using Varo.Engine.Tests.Persistence;

namespace Varo.Engine.Tests.Platform;

public sealed class FileReadRequestTests : IDisposable
{
    private readonly TempDirectory _directory = new();

    public void Dispose() => _directory.Dispose();

    [Fact]
    public void ReadsUtf8TextWithoutItsByteOrderMark()
    {
        string path = _directory.File("Task.csv");
        // Written with a byte order mark on purpose; left in, it would become an extra first
        // character of the id column's name.
        File.WriteAllText(path, "id,名称\n1,出租房间\n", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        var request = Finished(FileReadRequest.Start(path));

        Assert.Equal("id,名称\n1,出租房间\n", request.Text);
        Assert.Null(request.Error);
    }

    [Fact]
    public void AMissingFileEndsWithAnError()
    {
        var request = Finished(FileReadRequest.Start(_directory.File("missing.csv")));

        Assert.Null(request.Text);
        Assert.Contains("missing.csv", request.Error);
    }

    /// <summary>
    /// Polls until the request is done and fails the test after five seconds instead of hanging.
    /// </summary>
    private static FileReadRequest Finished(FileReadRequest request)
    {
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(5)));
        return request;
    }
}
