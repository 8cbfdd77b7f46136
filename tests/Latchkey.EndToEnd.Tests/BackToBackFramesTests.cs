namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// Fixed-time frames played back to back with only the screenshots' frames drawn (--no-frame-cap --draw-shots-only,
/// as every other window test runs) give the same game as frames paced at the game's own rate and all drawn: the same
/// pictures at the same frames, through a level change that saves the level it leaves and reads the next one's part.
/// </summary>
public sealed class BackToBackFramesTests : IDisposable
{
    // Before the walk, along it to the doorway, and in the cottage after the change: a load that landed a frame
    // later, or a frame drawn from a renderer left behind by the frames thrown away, would show.
    private static readonly int[] ShotFrames = [90, 150, 200, 225, 250, 275, 300];

    private readonly string _folder = Directory.CreateTempSubdirectory("latchkey-back-to-back-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [VirtualScreenFact]
    public void AWalkThroughALevelChangeShowsTheSamePicturesAtTheSameFramesPacedAndFullyDrawnOrBackToBackWithOnlyTheShotsDrawn()
    {
        DesktopRunner.RequireXvfb();
        var paced = Walk("paced", paced: true);
        var backToBack = Walk("back-to-back", paced: false);

        foreach (var name in paced.Keys)
            Assert.True(paced[name].AsSpan().SequenceEqual(backToBack[name]), $"the pictures of {name} differ");
    }

    /// <summary>Walks from level 2 back into the cottage; the pictures by name.</summary>
    private Dictionary<string, byte[]> Walk(string name, bool paced)
    {
        var folder = Directory.CreateDirectory(Path.Combine(_folder, name)).FullName;
        var args = new List<string>
        {
            "--scene", DesktopRunner.SceneIndex("scenes/level2.yaml").ToString(), "--frames", ShotFrames[^1].ToString(),
            "--frame-time", "0.016666667", "--data-dir", Path.Combine(folder, "data"),
            "--replay", Path.Combine(DesktopRunner.ContentRoot, "..", "bench", "level-change.replay"),
        };
        foreach (int frame in ShotFrames) args.AddRange(["--screenshot-at", $"{frame}:{Path.Combine(folder, $"frame{frame}.png")}"]);

        var run = DesktopRunner.RunOnVirtualScreen(args, paced: paced);

        Assert.True(run.ExitCode == 0, run.ToString());
        var pictures = Directory.GetFiles(folder, "*.png").ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);
        Assert.True(pictures.Count == ShotFrames.Length, $"{name}: {pictures.Count} pictures\n{run}");
        return pictures;
    }
}
