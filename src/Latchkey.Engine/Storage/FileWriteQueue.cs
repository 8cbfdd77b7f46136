using System.Collections.Concurrent;

namespace Latchkey.Engine.Storage;

/// <summary>
/// Runs writes to the data folder one after another, in the order they were queued: on a background task, so a
/// frame never waits for a disk flush, or at once on the calling thread (the headless host's choice, so a test's
/// frame counts stay the same every run). Whatever reads or changes the files those writes touch waits for them
/// with <see cref="WaitForAll"/>; so does the runtime before it ends.
/// </summary>
public sealed class FileWriteQueue
{
    private readonly bool _background;
    private readonly object _gate = new();
    private Task _last = Task.CompletedTask;
    private readonly ConcurrentQueue<(Action<Exception> Report, Exception Error)> _failures = new();
    private int _pending;

    /// <param name="background">True runs the writes on a background task; false runs each as it is queued.</param>
    public FileWriteQueue(bool background) => _background = background;

    /// <summary>True when no queued write is waiting or running.</summary>
    public bool IsIdle => Volatile.Read(ref _pending) == 0;

    /// <summary>Runs a write at once on this thread, for data that lives on the frame thread (the preference store).</summary>
    public static FileWrite RunAtOnce(Action write)
    {
        var job = new FileWrite();
        job.Run(write);
        return job;
    }

    /// <summary>
    /// Queues a write to run after every write queued before it; never throws what the write throws. When it fails,
    /// <paramref name="whenFailed"/> gets the error on the frame thread, from <see cref="ReportFailures"/>.
    /// </summary>
    public FileWrite Enqueue(Action write, Action<Exception>? whenFailed = null)
    {
        ArgumentNullException.ThrowIfNull(write);
        var job = new FileWrite();
        if (!_background)
        {
            job.Run(write);
            if (job.Error != null) whenFailed?.Invoke(job.Error);
            return job;
        }
        Interlocked.Increment(ref _pending);
        lock (_gate)
            _last = _last.ContinueWith(_ =>
            {
                job.Run(write);
                if (job.Error != null && whenFailed != null) _failures.Enqueue((whenFailed, job.Error));
                Interlocked.Decrement(ref _pending);
            }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        return job;
    }

    /// <summary>Hands the failures of background writes to their callers' reports; the frame loop calls it every frame.</summary>
    public void ReportFailures()
    {
        while (_failures.TryDequeue(out var failure)) failure.Report(failure.Error);
    }

    /// <summary>Blocks until every write queued so far has ended, then reports the failures.</summary>
    public void WaitForAll()
    {
        if (!IsIdle)
        {
            Task last;
            lock (_gate) last = _last;
            last.Wait();
        }
        ReportFailures();
    }
}
