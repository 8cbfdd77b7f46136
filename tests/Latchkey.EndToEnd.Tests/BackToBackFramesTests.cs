namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// Fixed-time frames played back to back (--no-frame-cap, which every other window test uses) give the same game as
/// frames paced at the game's own rate: the same pictures at the same frames, through a level change that saves
/// the level it leaves and reads the next one's part.
/// </summary>
public sealed class BackToBackFramesTests : IDisposable
{
    private static readonly int[] ShotFrames = [90, 200, 300];

    private readonly string _folder = Directory.CreateTempSubdirectory("latchkey-back-to-back-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [VirtualScreenFact]
    public void AWalkThroughALevelChangeShowsTheSamePicturesAtTheSameFramesPacedAndBackToBack()
    {
        DesktopRunner.RequireXvfb();
        var paced = Walk("paced", paced: true);
        var backToBack = Walk("back-to-back", paced: false);

        foreach (var name in paced.Keys)
            Assert.True(paced[name].AsSpan().SequenceEqual(backToBack[name]), $"the pictures of {name} differ");
    }

    /// <summary>Walks from level 2 back into the cottage; the pictures by name, the arrival frame's among them.</summary>
    private Dictionary<string, byte[]> Walk(string name, bool paced)
    {
        var folder = Directory.CreateDirectory(Path.Combine(_folder, name)).FullName;
        var args = new List<string>
        {
            "--scene", DesktopRunner.SceneIndex("scenes/level2.yaml").ToString(), "--frames", ShotFrames[^1].ToString(),
            "--frame-time", "0.016666667", "--data-dir", Path.Combine(folder, "data"),
            "--replay", Path.Combine(DesktopRunner.ContentRoot, "..", "bench", "level-change.replay"),
            "--screenshot-arrival", Path.Combine(folder, "arrival.png"),
        };
        foreach (int frame in ShotFrames) args.AddRange(["--screenshot-at", $"{frame}:{Path.Combine(folder, $"frame{frame}.png")}"]);

        var run = DesktopRunner.RunOnVirtualScreen(args, paced: paced);

        Assert.True(run.ExitCode == 0, run.ToString());
        var pictures = Directory.GetFiles(folder, "*.png").ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);
        Assert.True(pictures.Count == ShotFrames.Length + 2, $"{name}: {pictures.Count} pictures\n{run}");
        return pictures;
    }
}
