namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// The whole chapter in the window from ChapterByInput.replay (mouse and keys only, written down by the headless
/// ChapterByInputTests): the title, the opening, every puzzle of both levels, two saves from the pause menu, the
/// lantern lit, the end screen and back to the title. A screenshot opens each step; the save files are read after.
/// </summary>
public sealed class ChapterByInputTests : IDisposable
{
    private readonly ChapterReplayRun _run = new();

    public void Dispose() => _run.Dispose();

    [VirtualScreenFact]
    public void TheChapterPlaysFromTheTitleThroughBothLevelsToTheEndScreenAndBackWithMouseAndKeysOnly() =>
        // One and a half seconds after the crank: the lantern burns and the watcher's eyes open.
        _run.PlayAndCheck("ChapterByInput.replay", litStep: "the crank", litAfter: 1.5);
}
