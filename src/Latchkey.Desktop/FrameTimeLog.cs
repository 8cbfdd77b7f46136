using System.Globalization;

namespace Latchkey.Desktop;

/// <summary>
/// The wall-clock time and the bytes allocated of every window frame of a --frame-stats run, and which frames belong
/// to a level change: from the first frame a scene load is pending to <see cref="SettleFrames"/> frames after the new
/// scene came in, so the first draws of the new level count too. A level change is also timed from the first frame
/// the loading page covers the view to the end of the first frame that shows the new level.
/// </summary>
public sealed class FrameTimeLog(int expectedFrames = 0)
{
    /// <summary>Frames after a scene change that still count as part of it.</summary>
    public const int SettleFrames = 60;

    private readonly List<double> _milliseconds = new(expectedFrames);
    private readonly List<bool> _inLevelChange = new(expectedFrames);
    private readonly List<long> _bytes = new(expectedFrames);
    private readonly List<double> _coveredChanges = new();
    private int _settleLeft;
    private double? _covered;
    private bool _coveredLoad;

    /// <summary>
    /// Records one frame; <paramref name="loading"/> when a scene load was pending or finished in it,
    /// <paramref name="drewWorld"/> when the 3D view was drawn (not covered by the loading page).
    /// </summary>
    public void Add(double milliseconds, bool loading, bool drewWorld = true, long bytes = 0)
    {
        if (loading) _settleLeft = SettleFrames;
        else if (_settleLeft > 0) _settleLeft--;
        _milliseconds.Add(milliseconds);
        _inLevelChange.Add(loading || _settleLeft > 0);
        _bytes.Add(bytes);
        TimeCoveredChange(milliseconds, loading, drewWorld);
    }

    private void TimeCoveredChange(double milliseconds, bool loading, bool drewWorld)
    {
        if (!drewWorld)
        {
            _covered = (_covered ?? 0) + milliseconds;
            _coveredLoad |= loading;
            return;
        }
        if (_covered is { } before && _coveredLoad) _coveredChanges.Add(before + milliseconds);
        _covered = null;
        _coveredLoad = false;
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

    /// <summary>Each level change from the loading page's first frame to the end of the new level's first shown frame.</summary>
    public IReadOnlyList<double> CoveredChanges => _coveredChanges;

    /// <summary>The mean bytes a frame of play allocated (the start-up frame and level changes left out), and in how many of them.</summary>
    public (double Mean, int Allocating, int Frames) PlayAllocation()
    {
        long total = 0;
        int allocating = 0, frames = 0;
        for (int i = 1; i < _bytes.Count; i++)
        {
            if (_inLevelChange[i]) continue;
            frames++;
            total += _bytes[i];
            if (_bytes[i] > 0) allocating++;
        }
        return (frames == 0 ? 0 : (double)total / frames, allocating, frames);
    }

    public string Report()
    {
        var (median, p99, longest) = Summary();
        var (bytes, allocating, frames) = PlayAllocation();
        var text = string.Create(CultureInfo.InvariantCulture,
            $"start to first frame: {StartToFirstFrame:0} ms\nframe times over {Count - 1} frames: median {median:0.00} ms, 99th percentile {p99:0.00} ms, longest {longest:0.00} ms\n" +
            $"allocated in play: {bytes:0.0} bytes a frame, {allocating} of {frames} frames allocated");
        if (LongestLevelChangeFrame() is not { } change) return text + "\nlevel change: none";
        text += string.Create(CultureInfo.InvariantCulture, $"\nlevel change: longest frame {change:0.00} ms");
        foreach (var covered in _coveredChanges)
            text += string.Create(CultureInfo.InvariantCulture, $"\nlevel change: loading page to the new level's first frame {covered:0} ms");
        return text;
    }

    // The same rank the engine benchmarks use.
    private static double Percentile(double[] sorted, double fraction) =>
        sorted[Math.Min(sorted.Length - 1, (int)(fraction * sorted.Length))];
}
