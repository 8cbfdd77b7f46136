namespace Latchkey.Engine.Diagnostics;

/// <summary>The debug log. Keeps the latest lines for tests and forwards each line to the sinks.</summary>
public sealed class Log
{
    private const int Kept = 2000;
    private readonly Queue<LogEntry> _recent = new();

    /// <summary>Called for every line (the Desktop writes them to the console).</summary>
    public event Action<LogEntry>? Written;

    /// <summary>The latest entries, oldest first.</summary>
    public IReadOnlyCollection<LogEntry> Recent => _recent;

    /// <summary>Writes an information line.</summary>
    public void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning line.</summary>
    public void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error line.</summary>
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes a line at this level: it joins the recent entries and goes to whoever listens to <see cref="Written"/>.</summary>
    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        if (_recent.Count == Kept) _recent.Dequeue();
        _recent.Enqueue(entry);
        Written?.Invoke(entry);
    }

    /// <summary>
    /// Hands a sink the lines written so far, then every later one, so a sink attached once the runtime has started
    /// (the console of the Desktop) still sees what its start logged.
    /// </summary>
    public void Attach(Action<LogEntry> sink)
    {
        foreach (var entry in _recent) sink(entry);
        Written += sink;
    }

    /// <summary>True when a recent entry contains this text.</summary>
    public bool Contains(string fragment)
    {
        foreach (var e in _recent)
            if (e.Message.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }
}
