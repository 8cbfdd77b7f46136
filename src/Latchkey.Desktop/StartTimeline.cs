using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Latchkey.Desktop;

/// <summary>
/// Where a --frame-stats run's start went: the time of each step from the process start to the end of the first
/// frame, in the order the steps ran.
/// </summary>
internal sealed class StartTimeline
{
    private readonly List<(string Step, double Milliseconds)> _steps = new();
    private readonly DateTime _processStart = Process.GetCurrentProcess().StartTime;
    private double _last;

    /// <summary>Ends the step that ran since the previous mark (the first one: since the process started).</summary>
    public void Mark(string step)
    {
        double now = (DateTime.Now - _processStart).TotalMilliseconds;
        _steps.Add((step, now - _last));
        _last = now;
    }

    /// <summary>Adds a step measured inside the previous one (shown indented under it, not counted again).</summary>
    public void Detail(string step, double milliseconds) => _steps.Add(("  " + step, milliseconds));

    public string Report()
    {
        var text = new StringBuilder("start breakdown:");
        foreach (var (step, ms) in _steps) text.Append(CultureInfo.InvariantCulture, $"\n  {step}: {ms:0.0} ms");
        return text.ToString();
    }
}
