namespace Latchkey.Game;

/// <summary>The frame times of the last second of play: their median and the longest, without allocating per frame.</summary>
public sealed class FrameTimeWindow
{
    private const int Capacity = 1024;

    private readonly float[] _seconds = new float[Capacity];
    private readonly double[] _at = new double[Capacity];
    private readonly float[] _sorted = new float[Capacity];
    private int _start;
    private int _count;

    /// <summary>How far back the window reaches, in seconds of the clock given to <see cref="Add"/>.</summary>
    public double Span { get; init; } = 1.0;

    /// <summary>Adds one frame's length, ending at <paramref name="now"/>; frames older than the span drop out.</summary>
    public void Add(double now, float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0) return;
        if (_count == Capacity) Drop();
        int end = (_start + _count) % Capacity;
        _seconds[end] = seconds;
        _at[end] = now;
        _count++;
        while (_count > 1 && _at[_start] < now - Span) Drop();
    }

    /// <summary>The median and the longest frame in seconds; both 0 before the first frame.</summary>
    public (float Median, float Longest) Summary()
    {
        if (_count == 0) return (0, 0);
        float longest = 0;
        for (int i = 0; i < _count; i++)
        {
            float s = _seconds[(_start + i) % Capacity];
            _sorted[i] = s;
            longest = Math.Max(longest, s);
        }
        Array.Sort(_sorted, 0, _count);
        return (_sorted[_count / 2], longest);
    }

    private void Drop()
    {
        _start = (_start + 1) % Capacity;
        _count--;
    }
}
