namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// Culling the hidden faces of closed shapes must not change what a player sees: the first frames of each level,
/// drawn with culling and with every face (--all-faces), agree but for a few pixels on the edges of shapes.
/// </summary>
public sealed class FaceCullingTests : IDisposable
{
    private const int AllowedPixels = 40;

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

        int differing = 0;
        for (int y = 0; y < culled.Height; y++)
            for (int x = 0; x < culled.Width; x++)
                if (culled.Rgb(x, y) != allFaces.Rgb(x, y)) differing++;

        Assert.True(culled.DistinctColours() >= 8, "the level frame is a single flat colour");
        Assert.True(differing <= AllowedPixels, $"{differing} pixels differ between the culled and the all-faces frame of {scene}");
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
