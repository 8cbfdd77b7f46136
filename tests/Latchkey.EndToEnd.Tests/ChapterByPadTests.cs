namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// The whole chapter in the window from ChapterByPad.replay (a gamepad alone, written down by the headless
/// ChapterByPadTests): the title's menus with the d-pad, walking and looking with the sticks, every puzzle with the
/// pad's cursor or stepped by the d-pad, the goal read in the diary, the clues opened beside the keypad, a document's
/// page turned with the cursor, two saves from the pause menu opened with B, the lantern lit, the end screen and back
/// to the title.
/// </summary>
public sealed class ChapterByPadTests : IDisposable
{
    private readonly ChapterReplayRun _run = new();

    public void Dispose() => _run.Dispose();

    [VirtualScreenFact]
    public void TheChapterPlaysFromTheTitleThroughBothLevelsToTheEndScreenAndBackWithAGamepadAlone()
    {
        // Nothing but the pad's buttons and axes: no key, no mouse button, no pointer, no finger.
        var events = File.ReadLines(ChapterReplayRun.ReplayPath(Replay))
            .Where(line => line.Length > 0 && !line.StartsWith('#')).ToList();
        var other = events.Where(line => !IsPad(line.Split(' ', 3))).ToList();
        Assert.True(other.Count == 0, $"the pad's replay holds other input: {string.Join(" | ", other.Take(3))}");
        Assert.True(events.Count > 500, "the pad's replay is nearly empty");

        _run.PlayAndCheck(Replay, litStep: "the lantern lit", litAfter: 1.0);

        // X opened the diary: its cream page fills the right half, the goal line in amber below the list.
        var diary = _run.ShotOf(Replay, "the goal in the diary");
        Assert.True(diary.Count(580, 90, 1220, 610, (r, g, b) => r > 225 && g > 215 && b is > 190 and < 225) > 200_000, "X did not open the diary");
        Assert.True(diary.Count(20, 650, 560, 695, (r, g, b) => r > 200 && g is > 160 and < 220 && b < 150) > 300, "the diary shows no goal line");
        // A with the pad's cursor on the Clues button opened them: the padlock of a hint still locked, and the pad's
        // own hint in the corner, a red B for back.
        var clues = _run.ShotOf(Replay, "the strongbox's clues");
        Assert.True(clues.Count(590, 240, 690, 375, (r, g, b) => r > 190 && g is > 140 and < 200 && b < 90) > 2000, "the clue panel did not open");
        Assert.True(clues.Count(1095, 655, 1135, 698, (r, g, b) => r > 150 && g < 90 && b < 90) > 300, "the corner's hint is not the pad's B");
        // The unsent letter turned to its second page by the cursor and A: the cursor, pale yellow, is seen over the
        // reader's dark Next page button, not hidden under the paper.
        var letter = _run.ShotOf(Replay, "the unsent letter's second page");
        Assert.True(letter.Count(710, 471, 980, 525, (r, g, b) => r > 248 && g > 230 && b is > 175 and < 200) > 300, "the pad's cursor is not seen over the reader's button");
    }

    private const string Replay = "ChapterByPad.replay";

    private static bool IsPad(string[] words) => words[1] switch
    {
        "keydown" or "keyup" => words[2].StartsWith("Joystick", StringComparison.Ordinal),
        "axis" => words[2].StartsWith("\"Joystick ", StringComparison.Ordinal),
        _ => false,
    };
}
