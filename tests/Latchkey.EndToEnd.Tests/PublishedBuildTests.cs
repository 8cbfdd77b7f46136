/*
 * Publishes the desktop project, runs the result from a separate empty folder, runs the
 * development build with the same frame settings, and compares the two title pictures pixel by
 * pixel. The publish must succeed before anything is started, and both screenshots are loaded only
 * after both runs have ended with code 0.
 */
namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// The game as it ships: `dotnet publish` with ReadyToRun gives a folder with the content beside the binaries, which
/// started from an unrelated working folder, far from the repository, draws the same title as the development build.
/// </summary>
public sealed class PublishedBuildTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("latchkey-publish-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [VirtualScreenFact]
    public void ThePublishedFolderStartedFromATemporaryFolderDrawsTheTitle()
    {
        DesktopRunner.RequireXvfb();
        var published = Path.Combine(_folder, "latchkey");
        var publish = DesktopRunner.RunProgram("dotnet",
        [
            "publish", DesktopRunner.DesktopProject, "-c", DesktopRunner.Configuration, "-r", "linux-x64", "--self-contained", "false",
            "-p:PublishReadyToRun=true", "-o", published, "-clp:ErrorsOnly",
        ], _folder, TimeSpan.FromMinutes(8));
        Assert.True(publish.ExitCode == 0, publish.ToString());
        // Checked before the run, so a missing content folder is reported as such and not as a
        // failed start.
        Assert.True(File.Exists(Path.Combine(published, "content", "project.yaml")), "the content was not published beside the binaries");

        var elsewhere = Directory.CreateDirectory(Path.Combine(_folder, "elsewhere")).FullName;
        // The screenshot and data paths are relative on purpose: they must land in the working
        // folder, where the picture is loaded from below, while the content has to be found beside
        // the binaries.
        string[] args = ["--frames", "30", "--frame-time", "0.02", "--screenshot", "title.png", "--data-dir", "data"];
        var run = DesktopRunner.RunProgramOnVirtualScreen(Path.Combine(published, "Latchkey.Desktop"), args, elsewhere);
        // Dropping the last three arguments leaves the list ending in --screenshot, so the
        // absolute path that follows becomes its value. Reordering args would break this slice.
        var development = DesktopRunner.RunOnVirtualScreen(
            [.. args[..^3], Path.Combine(_folder, "development.png"), "--data-dir", Path.Combine(_folder, "development-data")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(development.ExitCode == 0, development.ToString());
        var title = PngPicture.Load(Path.Combine(elsewhere, "title.png"));
        var expected = PngPicture.Load(Path.Combine(_folder, "development.png"));
        // Two blank frames would agree perfectly, so the published picture must first show enough
        // colours for the comparison to mean anything.
        Assert.True(title.DistinctColours() >= 30, $"only {title.DistinctColours()} colours in the published title");
        int differing = 0;
        for (int y = 0; y < title.Height; y++)
            for (int x = 0; x < title.Width; x++)
                if (title.Rgb(x, y) != expected.Rgb(x, y)) differing++;
        // The limit is one percent of the pixels: for 1280 by 720 that is 9216, so at most 9215
        // may differ.
        Assert.True(differing < title.Width * title.Height / 100, $"{differing} pixels differ from the development build's title");
    }
}
