using System.Globalization;

namespace Latchkey.Engine.Input;

/// <summary>
/// The comment lines at the top of a recording of play: the build that made it, the scene it started in, the frame
/// time, the window, the kind of start and when it began, so a replay on another machine starts the same way. A
/// replay file without them is a plain script; the lines are comments, so any replay reader skips them.
/// </summary>
public sealed record RecordingHeader(string Build, int StartScene, string ScenePath, float? FrameTime, int Width, int Height,
    bool Touch, bool DeveloperStart, DateTime StartedUtc)
{
    /// <summary>The first line of every recording.</summary>
    public const string FirstLine = "# Latchkey recording of play";

    /// <summary>The folder beside a recording that holds the preferences and saves it started from.</summary>
    public static string StartDataFolder(string recordingPath) => recordingPath + ".start";

    /// <summary>The header as comment lines, each ending in a line break.</summary>
    public string Write()
    {
        var frame = FrameTime is float f ? f.ToString("R", CultureInfo.InvariantCulture) : "wall clock";
        return FormattableString.Invariant(
            $"{FirstLine}\n# build: {Build}\n# start scene: {StartScene} {ScenePath}\n# frame time: {frame}\n# window: {Width}x{Height}\n# touch: {YesNo(Touch)}\n# developer start: {YesNo(DeveloperStart)}\n# started: {StartedUtc:yyyy-MM-ddTHH:mm:ss.fffZ}\n")
            + "# the preferences and saves it started from are in the folder of the same name ending in .start\n";
    }

    /// <summary>
    /// Reads the header of a replay file's text. False with no problem for a plain script (no first line); false with
    /// the problem for a recording whose header is damaged. Never throws.
    /// </summary>
    public static bool TryRead(string text, out RecordingHeader? header, out string? problem)
    {
        header = null;
        problem = null;
        var lines = text.Split('\n', 12);
        if (lines.Length == 0 || lines[0].TrimEnd('\r') != FirstLine) return false;
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var raw in lines.Skip(1).Take(10))
        {
            var line = raw.TrimEnd('\r');
            if (!line.StartsWith("# ", StringComparison.Ordinal)) break;
            int colon = line.IndexOf(": ", StringComparison.Ordinal);
            if (colon > 2) values.TryAdd(line[2..colon], line[(colon + 2)..]);
        }
        problem = Parse(values, out header);
        return problem == null;
    }

    private static string? Parse(Dictionary<string, string> v, out RecordingHeader? header)
    {
        header = null;
        string? Need(string key) => v.TryGetValue(key, out var s) ? s : null;
        var scene = Need("start scene")?.Split(' ', 2);
        if (scene is not [var index, var path] || !int.TryParse(index, NumberStyles.None, CultureInfo.InvariantCulture, out int start))
            return "the recording's \"start scene\" line is missing or damaged";
        float? frame = null;
        if (Need("frame time") is not { } frameText) return "the recording's \"frame time\" line is missing";
        if (frameText != "wall clock")
        {
            if (!float.TryParse(frameText, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) || !float.IsFinite(f) || f <= 0 || f > 1)
                return $"the recording's frame time \"{frameText}\" is not a number of seconds above 0 and at most 1";
            frame = f;
        }
        var window = Need("window")?.Split('x');
        if (window is not [var w, var h] || !int.TryParse(w, NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(h, NumberStyles.None, CultureInfo.InvariantCulture, out int height) || width < 1 || height < 1 || width > 16384 || height > 16384)
            return "the recording's \"window\" line is missing or damaged";
        if (!DateTime.TryParse(Need("started"), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var started))
            return "the recording's \"started\" line is missing or damaged";
        header = new RecordingHeader(Need("build") ?? "", start, path, frame, width, height,
            Need("touch") == "yes", Need("developer start") == "yes", DateTime.SpecifyKind(started, DateTimeKind.Utc));
        return null;
    }

    private static string YesNo(bool b) => b ? "yes" : "no";
}
