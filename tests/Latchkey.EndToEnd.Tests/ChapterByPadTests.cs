namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// The whole chapter in the window from ChapterByPad.replay (a gamepad alone, written down by the headless
/// ChapterByPadTests): the title's menus with the d-pad, walking and looking with the sticks, every puzzle with the
/// pad's cursor, two saves from the pause menu opened with B, the lantern lit, the end screen and back to the title.
/// </summary>
public sealed class ChapterByPadTests : IDisposable
{
    private readonly ChapterReplayRun _run = new();

    public void Dispose() => _run.Dispose();

    [VirtualScreenFact]
    public void TheChapterPlaysFromTheTitleThroughBothLevelsToTheEndScreenAndBackWithAGamepadAlone()
    {
        // Nothing but the pad's buttons and axes: no key, no mouse button, no pointer, no finger.
        var events = File.ReadLines(ChapterReplayRun.ReplayPath("ChapterByPad.replay"))
            .Where(line => line.Length > 0 && !line.StartsWith('#')).ToList();
        var other = events.Where(line => !IsPad(line.Split(' ', 3))).ToList();
        Assert.True(other.Count == 0, $"the pad's replay holds other input: {string.Join(" | ", other.Take(3))}");
        Assert.True(events.Count > 500, "the pad's replay is nearly empty");

        _run.PlayAndCheck("ChapterByPad.replay", litStep: "the lantern lit", litAfter: 1.0);
    }

    private static bool IsPad(string[] words) => words[1] switch
    {
        "keydown" or "keyup" => words[2].StartsWith("Joystick", StringComparison.Ordinal),
        "axis" => words[2].StartsWith("\"Joystick ", StringComparison.Ordinal),
        _ => false,
    };
}
