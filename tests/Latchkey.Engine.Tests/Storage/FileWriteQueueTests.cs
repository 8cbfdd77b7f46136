/*
 * Checks that a file write queue runs its writes singly and in order, in the background or not,
 * and holds a failure until the caller's thread collects it. Both tests queue writes with a
 * failure callback, let the queue drain, then inspect the write handles and what the callback left
 * behind. The first drains with WaitForAll, which also delivers the failure; the second only
 * polls, so that nothing but ReportFailures can deliver it.
 */
using Latchkey.Engine.Storage;

namespace Latchkey.Engine.Tests.Storage;

/// <summary>Queued writes run one at a time in their order, and a failure reaches its caller on the caller's thread.</summary>
public sealed class FileWriteQueueTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WritesRunInTheirOrderAndFailuresAreReportedOnTheFrameThread(bool background)
    {
        var queue = new FileWriteQueue(background);
        var order = new List<int>();
        int running = 0, overlapped = 0;
        var writes = Enumerable.Range(0, 40).Select(i => queue.Enqueue(() =>
        {
            if (Interlocked.Increment(ref running) > 1) overlapped++;
            if (i % 7 == 3) Thread.Sleep(1);
            lock (order) order.Add(i);
            Interlocked.Decrement(ref running);
            // The count is lowered before this throw; otherwise each later write would look like
            // an overlap.
            if (i == 20) throw new IOException("disk full");
        }, ex => order.Add(-1000 - Environment.CurrentManagedThreadId))).ToList();

        queue.WaitForAll();

        Assert.True(queue.IsIdle);
        Assert.All(writes, w => Assert.True(w.IsDone));
        Assert.Equal(0, overlapped);
        Assert.IsType<IOException>(writes[20].Error);
        Assert.All(writes.Where((_, i) => i != 20), w => Assert.Null(w.Error));
        // The failure's report comes on the thread that waited, after the write that failed ran.
        int report = order.IndexOf(-1000 - Environment.CurrentManagedThreadId);
        // The callback stores its thread id as a negative number, so a report from another thread
        // gives index -1 and fails here.
        Assert.True(report > order.IndexOf(20), $"the failure was reported at {report}, on another thread or before its write");
        Assert.Equal(Enumerable.Range(0, 40), order.Where(n => n >= 0));
    }

    [Fact]
    public void ABackgroundFailureWaitsForTheFrameToReportIt()
    {
        var queue = new FileWriteQueue(background: true);
        Exception? reported = null;
        var write = queue.Enqueue(() => throw new UnauthorizedAccessException("read-only"), ex => reported = ex);
        Assert.True(SpinWait.SpinUntil(() => write.IsDone && queue.IsIdle, TimeSpan.FromSeconds(20)), "the background write never ended");
        Assert.Null(reported);

        queue.ReportFailures();
        Assert.IsType<UnauthorizedAccessException>(reported);
    }
}
