/*
 * Each scene goes through two comparisons: one early frame, then three frames of a replayed camera
 * turn. Both sides of a comparison come from separate runs of the program that differ only in the
 * extra --all-faces flag and in their output names. The runs leave screenshots in a temporary
 * folder, which are loaded back and compared pixel by pixel.
 */
namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// Culling the hidden faces of closed shapes and the shapes out of the camera's view must not change what a player
/// sees: the first frames of each level and the views of BakedLightViews.replay (three quarter turns), drawn with
/// culling and with every face of everything (--all-faces), agree but for a few pixels on the edges of shapes.
/// </summary>
public sealed class FaceCullingTests : IDisposable
{
    private const int AllowedPixels = 40;

    /// <summary>
    /// xUnit builds a new instance for each theory case, so the two scenes never share screenshots
    /// or data folders.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("latchkey-culling-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [VirtualScreenTheory]
    [InlineData("scenes/level1.yaml")]
    [InlineData("scenes/level2.yaml")]
    public void ALevelFrameIsTheSameWithTheHiddenFacesCulled(string scene)
    {
        DesktopRunner.RequireXvfb();
        var culled = Frame(scene, "culled");
        var allFaces = Frame(scene, "all-faces", "--all-faces");
        Same(culled, allFaces, $"the first frame of {scene}");

        var turnedCulled = Views(scene, "turned-culled");
        var turnedAll = Views(scene, "turned-all-faces", "--all-faces");
        for (int i = 0; i < TurnedViews.Length; i++) Same(turnedCulled[i], turnedAll[i], $"frame {TurnedViews[i]} of {scene}");
    }

    /// <summary>
    /// Frame numbers within the replay run, which must stay below its 270 frames or the screenshot
    /// is never taken and the run's check fails.
    /// </summary>
    private static readonly int[] TurnedViews = [110, 185, 260];

    /// <summary>
    /// Counts the pixels whose colour differs at all; 40 still pass and 41 fail. The colour check
    /// comes first because two blank pictures would agree perfectly.
    /// </summary>
    private static void Same(PngPicture culled, PngPicture allFaces, string what)
    {
        int differing = 0;
        for (int y = 0; y < culled.Height; y++)
            for (int x = 0; x < culled.Width; x++)
                if (culled.Rgb(x, y) != allFaces.Rgb(x, y)) differing++;

        Assert.True(culled.DistinctColours() >= 8, $"{what} is a single flat colour");
        Assert.True(differing <= AllowedPixels, $"{differing} pixels differ between the culled and the all-faces {what}");
    }

    /// <summary>
    /// One run takes all three screenshots, returned in the order of TurnedViews so that the caller
    /// can pair them by index. The name keeps runs apart, as in level1-turned-culled-110.png.
    /// </summary>
    private PngPicture[] Views(string scene, string name, params string[] extra)
    {
        string Shot(int frame) => Path.Combine(_folder, $"{Path.GetFileNameWithoutExtension(scene)}-{name}-{frame}.png");
        var run = DesktopRunner.RunOnVirtualScreen(
        [
            "--scene", DesktopRunner.SceneIndex(scene).ToString(), "--frames", "270", "--frame-time", "0.02",
            "--replay", Path.Combine(AppContext.BaseDirectory, "BakedLightViews.replay"),
            .. TurnedViews.SelectMany(f => new[] { "--screenshot-at", $"{f}:{Shot(f)}" }),
            "--data-dir", Path.Combine(_folder, name), .. extra,
        ]);
        Assert.True(run.ExitCode == 0 && TurnedViews.All(f => File.Exists(Shot(f))), run.ToString());
        return TurnedViews.Select(f => PngPicture.Load(Shot(f))).ToArray();
    }

    private PngPicture Frame(string scene, string name, params string[] extra)
    {
        var shot = Path.Combine(_folder, $"{Path.GetFileNameWithoutExtension(scene)}-{name}.png");
        var run = DesktopRunner.RunOnVirtualScreen(
        [
            "--scene", DesktopRunner.SceneIndex(scene).ToString(), "--frames", "20", "--frame-time", "0.02",
            "--screenshot", shot, "--data-dir", Path.Combine(_folder, name), .. extra,
        ]);
        Assert.True(run.ExitCode == 0 && File.Exists(shot), run.ToString());
        return PngPicture.Load(shot);
    }
}
