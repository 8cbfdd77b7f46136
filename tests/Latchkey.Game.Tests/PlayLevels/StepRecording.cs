using System.Globalization;
using Latchkey.Engine.Input;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>
/// A headless play written down as the replay a window test plays: every input through the game's recorder, and a
/// "# step TIME NAME" line at each step's start, written out when asked for.
/// </summary>
internal sealed class StepRecording
{
    private readonly DemoGame _game;
    private readonly List<string> _steps = new();

    public StepRecording(DemoGame game)
    {
        _game = game;
        game.Runtime.Input.Recorder = Recorder;
    }

    public InputRecorder Recorder { get; } = new();

    /// <summary>Notes that the step <paramref name="name"/> starts now.</summary>
    public void Step(string name) => _steps.Add($"# step {_game.Runtime.Time.Time.ToString("R", CultureInfo.InvariantCulture)} {name}");

    /// <summary>Writes the heading, the steps and then <paramref name="lines"/> to <paramref name="path"/>; nothing without a path.</summary>
    public void WriteTo(string? path, string heading, IEnumerable<string> lines)
    {
        if (path is { Length: > 0 }) File.WriteAllLines(path, _steps.Prepend(heading).Concat(lines));
    }
}
