namespace Latchkey.Engine.Storage;

/// <summary>One write queued on a <see cref="FileWriteQueue"/>: whether it has ended, and what it threw if it failed.</summary>
public sealed class FileWrite
{
    private volatile bool _done;

    /// <summary>True once the write has run, whether or not it succeeded.</summary>
    public bool IsDone => _done;

    /// <summary>What the write threw; null while it runs and after a success. Read it once <see cref="IsDone"/> is true.</summary>
    public Exception? Error { get; private set; }

    internal void Run(Action write)
    {
        try
        {
            write();
        }
        catch (Exception ex)
        {
            Error = ex;
        }
        finally
        {
            _done = true;
        }
    }
}
