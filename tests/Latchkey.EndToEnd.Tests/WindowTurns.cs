namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// Lets a few windows play at once and, when a turn comes free, gives it to the waiting run of the highest cost (its
/// frames, weighed by how long each takes): the longest walks start first and the short ones fill the gaps beside
/// them, so the suite ends soon after its longest walk instead of starting it last.
/// </summary>
public sealed class WindowTurns(int count)
{
    private readonly object _gate = new();
    private readonly List<(long Ticket, int Cost)> _waiting = new();
    private int _free = count;
    private long _lastTicket;

    /// <summary>Waits for a turn for a run of this cost; disposing the result gives the turn back.</summary>
    public IDisposable Take(int cost)
    {
        lock (_gate)
        {
            var me = (++_lastTicket, cost);
            _waiting.Add(me);
            while (_free == 0 || Next() != me) Monitor.Wait(_gate);
            _waiting.Remove(me);
            _free--;
            // Another turn may still be free for the next in line.
            Monitor.PulseAll(_gate);
        }
        return new Turn(this);
    }

    /// <summary>The frames a Desktop command line asks for (--frames N); 0 when it runs until told to stop.</summary>
    public static int FramesOf(IEnumerable<string> args)
    {
        string? previous = null;
        foreach (var arg in args)
        {
            if (previous == "--frames" && int.TryParse(arg, out int frames)) return frames;
            previous = arg;
        }
        return 0;
    }

    // Highest cost first; equal runs in the order they asked.
    private (long Ticket, int Cost) Next()
    {
        var best = _waiting[0];
        foreach (var w in _waiting)
            if (w.Cost > best.Cost || w.Cost == best.Cost && w.Ticket < best.Ticket) best = w;
        return best;
    }

    private void Give()
    {
        lock (_gate)
        {
            _free++;
            Monitor.PulseAll(_gate);
        }
    }

    private sealed class Turn(WindowTurns turns) : IDisposable
    {
        private int _given;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _given, 1) == 0) turns.Give();
        }
    }
}
