/*
 * Checks that the log reuses the text of fixed messages, so repeating them allocates nothing even
 * after many one-off messages. A first round warms the log up, a second is measured, and the
 * sink's list shows that the texts still come out right.
 */
namespace Varo.Engine.Tests.Platform;

public class LogTests
{
    [Fact]
    public void AFixedMessageWrittenAgainAndAgainAllocatesNothingAmongChangingOnes()
    {
        var log = new Log { Capacity = 100 };
        var seen = new List<string>();
        log.AddSink(seen.Add);
        string[] changing = Enumerable.Range(0, 400).Select(i => "Room101结算3分收益" + i).ToArray();
        for (int i = 0; i < 200; i++)
        {
            log.Info("回家");
            log.Warn("dd");
            log.Info(changing[i]); // each a new message: never kept, never pushes the fixed ones out
        }
        seen.Clear();
        // Room is reserved up front, so growth of the test's own list isn't counted as the log's
        // allocation.
        seen.Capacity = 1000;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            log.Info("回家");
            log.Warn("dd");
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The warm-up used only indexes 0 to 199, so both of these messages are new to the log.
        log.Info(changing[399]);
        log.Info(changing[200]);

        Assert.Equal(0, allocated);
        Assert.Equal("info: 回家", seen[0]);
        Assert.Equal("warn: dd", seen[1]);
        Assert.Equal("info: " + changing[399], seen[^2]);
        Assert.Equal("info: " + changing[200], seen[^1]);
        Assert.Equal(100, log.Lines.Count);
    }
}
