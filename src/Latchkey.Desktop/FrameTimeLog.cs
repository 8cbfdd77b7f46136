using System.Globalization;

namespace Latchkey.Desktop;

/// <summary>
/// The wall-clock time of every window frame of a --frame-stats run, and which frames belong to a level change:
/// from the first frame a scene load is pending to <see cref="SettleFrames"/> frames after the new scene came in,
/// so the first draws of the new level count too.
/// </summary>
public sealed class FrameTimeLog
{
    /// <summary>Frames after a scene change that still count as part of it.</summary>
    public const int SettleFrames = 60;

    private readonly List<double> _milliseconds = new();
    private readonly List<bool> _inLevelChange = new();
    private int _settleLeft;

    /// <summary>Records one frame; <paramref name="loading"/> when a scene load was pending or finished in it.</summary>
    public void Add(double milliseconds, bool loading)
    {
        if (loading) _settleLeft = SettleFrames;
        else if (_settleLeft > 0) _settleLeft--;
        _milliseconds.Add(milliseconds);
        _inLevelChange.Add(loading || _settleLeft > 0);
    }

    public int Count => _milliseconds.Count;

    /// <summary>Milliseconds from the process start to the end of the first frame's present: the cold start.</summary>
    public double? StartToFirstFrame { get; set; }

    /// <summary>The frames' median, 99th percentile and longest time, the first frame (start-up) left out.</summary>
    public (double Median, double P99, double Longest) Summary()
    {
        var sorted = _milliseconds.Skip(1).Order().ToArray();
        if (sorted.Length == 0) return (0, 0, 0);
        return (Percentile(sorted, 0.5), Percentile(sorted, 0.99), sorted[^1]);
    }

    /// <summary>The longest frame of any level change, or null when the run had none.</summary>
    public double? LongestLevelChangeFrame()
    {
        double? longest = null;
        for (int i = 1; i < _milliseconds.Count; i++)
            if (_inLevelChange[i]) longest = Math.Max(longest ?? 0, _milliseconds[i]);
        return longest;
    }

    public string Report()
    {
        var (median, p99, longest) = Summary();
        var text = string.Create(CultureInfo.InvariantCulture,
            $"start to first frame: {StartToFirstFrame:0} ms\nframe times over {Count - 1} frames: median {median:0.00} ms, 99th percentile {p99:0.00} ms, longest {longest:0.00} ms");
        return LongestLevelChangeFrame() is { } change
            ? text + string.Create(CultureInfo.InvariantCulture, $"\nlevel change: longest frame {change:0.00} ms")
            : text + "\nlevel change: none";
    }

    // The same rank the engine benchmarks use.
    private static double Percentile(double[] sorted, double fraction) =>
        sorted[Math.Min(sorted.Length - 1, (int)(fraction * sorted.Length))];
}
