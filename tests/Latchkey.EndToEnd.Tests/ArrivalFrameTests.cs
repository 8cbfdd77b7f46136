namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// The first frame that shows a level after a level change is already the level's settled view: the frame after it
/// differs only by the shading noise of a player standing still, not by a second view drawn from the spawn point or
/// by lamps and windows switching to their restored states.
/// </summary>
public sealed class ArrivalFrameTests : IDisposable
{
    // A channel step this large is a changed surface, not llvmpipe's rounding between two nearly equal views.
    private const int ChangedStep = 32;
    private const double AllowedChangedShare = 0.002;

    private readonly string _folder = Directory.CreateTempSubdirectory("latchkey-arrival-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [VirtualScreenFact]
    public void TheArrivalFrameOfALevelChangeShowsWhatTheNextFrameShows()
    {
        DesktopRunner.RequireXvfb();
        var replay = Path.Combine(DesktopRunner.ContentRoot, "..", "bench", "level-change.replay");
        var shot = Path.Combine(_folder, "arrival.png");
        var run = DesktopRunner.RunOnVirtualScreen(
        [
            "--scene", DesktopRunner.SceneIndex("scenes/level2.yaml").ToString(), "--frames", "300",
            "--frame-time", "0.016666667", "--replay", replay, "--screenshot-arrival", shot, "--data-dir", Path.Combine(_folder, "data"),
        ]);
        var next = Path.Combine(_folder, "arrival-next.png");
        Assert.True(run.ExitCode == 0 && File.Exists(shot) && File.Exists(next), run.ToString());

        var arrival = PngPicture.Load(shot);
        var after = PngPicture.Load(next);
        int changed = 0;
        for (int y = 0; y < arrival.Height; y++)
            for (int x = 0; x < arrival.Width; x++)
                if (LargestStep(arrival.Rgb(x, y), after.Rgb(x, y)) > ChangedStep) changed++;

        Assert.True(arrival.DistinctColours() >= 8, "the arrival frame is a single flat colour");
        double share = (double)changed / (arrival.Width * arrival.Height);
        Assert.True(share <= AllowedChangedShare, $"{changed} pixels ({share:P2}) change between the arrival frame and the next");
    }

    private static int LargestStep(int a, int b) => Math.Max(Math.Abs((a >> 16) - (b >> 16)),
        Math.Max(Math.Abs(((a >> 8) & 0xff) - ((b >> 8) & 0xff)), Math.Abs((a & 0xff) - (b & 0xff))));
}
