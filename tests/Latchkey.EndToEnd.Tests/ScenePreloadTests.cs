namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// Every picture, sound and model a scene uses is loaded behind the loading page, before the scene's first frame:
/// the Desktop warns of any it has to load inside a frame, and a walk from level 1 through the doorway into level 2
/// gives no such warning.
/// </summary>
public sealed class ScenePreloadTests : IDisposable
{
    private const string LazyLoad = "was not loaded with its scene";

    private readonly string _folder = Directory.CreateTempSubdirectory("latchkey-preload-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [VirtualScreenFact]
    public void WalkingFromOneLevelIntoTheOtherLoadsNothingInsideAFrame()
    {
        DesktopRunner.RequireXvfb();
        var replay = Path.Combine(DesktopRunner.ContentRoot, "..", "bench", "level-change.replay");
        var run = DesktopRunner.RunOnVirtualScreen(
        [
            "--scene", DesktopRunner.SceneIndex("scenes/level2.yaml").ToString(), "--frames", "500",
            "--frame-time", "0.016666667", "--replay", replay, "--frame-stats", "--data-dir", Path.Combine(_folder, "data"),
        ]);

        Assert.True(run.ExitCode == 0, run.ToString());
        // The frame statistics name a level change only when a scene came in during the run.
        Assert.Contains("level change: longest frame", run.StandardOutput);
        Assert.DoesNotContain(LazyLoad, run.StandardError);
        Assert.DoesNotContain(LazyLoad, run.StandardOutput);
    }
}
