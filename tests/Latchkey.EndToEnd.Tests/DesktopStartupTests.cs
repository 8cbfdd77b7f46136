/*
 * Starts the built game through DesktopRunner and checks its exit code, its messages and, where it
 * draws, its screenshot. The picture tests run on a virtual screen, while the others run directly
 * with DISPLAY removed. Because a missing display has its own exit code, 2, any other code from
 * those runs shows that the game reached its verdict without needing a window. The codes checked
 * are 0 for success, 1 for a bad command line, content folder or replay, 3 for a scene outside the
 * project's list and 4 for faults found by the data check.
 */
namespace Latchkey.EndToEnd.Tests;

/// <summary>The built game started as a player would start it, on a virtual screen or without any.</summary>
public sealed class DesktopStartupTests : IDisposable
{
    /// <summary>
    /// Screenshots, replays, saved data and made-up content folders go here; xUnit creates the
    /// class anew for each test, so no test sees another's files.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("latchkey-e2e-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [VirtualScreenFact]
    public void TheTitleSceneRunsAndDrawsALitPicture()
    {
        DesktopRunner.RequireXvfb();
        var shot = Path.Combine(_folder, "title.png");

        var run = DesktopRunner.RunOnVirtualScreen(
            ["--frames", "120", "--screenshot", shot, "--data-dir", Path.Combine(_folder, "data")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(shot), $"no screenshot was written\n{run}");
        var picture = PngPicture.Load(shot);
        // The window is expected to fill the virtual screen, whose size is
        // DesktopRunner.ScreenSize.
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // A blank, black or single-colour frame has a handful of colours at most; a lit room has shading.
        Assert.True(picture.DistinctColours() >= 30, $"only {picture.DistinctColours()} colours in the picture");
        // The centre and a point near the bottom edge must differ, which a picture of one flat
        // colour would fail.
        Assert.NotEqual(picture.Rgb(640, 360), picture.Rgb(640, 700));
    }

    [VirtualScreenFact]
    public void ALevelStartedDirectlyFacesTheWaySpawnPointFacesWhenTheMouseIsLeftAlone()
    {
        DesktopRunner.RequireXvfb();
        var shot = Path.Combine(_folder, "level1.png");
        // A key puts the first start's controls card away (it covers the top of the view); the mouse stays still.
        var replay = Path.Combine(_folder, "card.replay");
        // The key is released at 0.3 s and the run lasts 40 frames of 0.02 s, 0.8 s, which leaves
        // 0.5 s for the view to be clear before the screenshot.
        File.WriteAllText(replay, "0.2 keydown Space\n0.3 keyup Space\n");

        var run = DesktopRunner.RunOnVirtualScreen(["--scene", DesktopRunner.SceneIndex("scenes/level1.yaml").ToString(),
            "--frames", "40", "--frame-time", "0.02", "--replay", replay, "--screenshot", shot, "--data-dir", Path.Combine(_folder, "data")]);

        Assert.True(run.ExitCode == 0 && File.Exists(shot), run.ToString());
        // Facing north from the spawn point, the ceiling lamp glows above and right of the centre; the jump of the
        // cursor's capture, taken for a look, turned the view to the south-east wall.
        var picture = PngPicture.Load(shot);
        // The box is 60 pixels on a side, about 3,600 pixels, so the lamp has to fill roughly a
        // ninth of it. A changed spawn point, lamp or field of view moves the glow and needs new
        // bounds.
        int glow = picture.Count(800, 85, 860, 145, (r, g, b) => r > 230 && g > 220 && b > 150);
        Assert.True(glow > 400, $"the ceiling lamp is not where the player faces ({glow} bright pixels)");
    }

    [Fact]
    public void WithoutADisplayItSaysSoOnOneLineAndExitsWithTwo()
    {
        // A null value makes DesktopRunner remove the variable from the child's environment, so
        // the result is the same on a machine that has a display.
        var run = DesktopRunner.RunDirect(["--frames", "1"], new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.True(run.ExitCode == 2, run.ToString());
        var line = Assert.Single(run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("DISPLAY", line);
    }

    /// <summary>
    /// Each case holds one mistake: an unknown option, a missing value, a number out of range or
    /// not a number, a stray argument, or half of a frame:path pair. In "--frames 10 extra" the
    /// first two words are valid, so the refusal must come from the third.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--scene", "-1")]
    [InlineData("--width", "wide")]
    [InlineData("--frames", "10", "extra")]
    [InlineData("--screenshot-at", "shot.png")]
    [InlineData("--screenshot-at", "0:shot.png")]
    [InlineData("--screenshot-at", "12:")]
    [InlineData("--frame-time", "0")]
    [InlineData("--frame-time", "fast")]
    [InlineData("--content")]
    public void AMistakenCommandLinePrintsUsageAndExitsWithOne(params string[] args)
    {
        // Exit code 1 rather than 2 shows that the arguments are judged before the display is
        // looked for.
        var run = DesktopRunner.RunDirect(args, new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("usage:", run.StandardError);
    }

    [Fact]
    public void AContentFolderWithoutAProjectRecordIsRefusedByName()
    {
        // FullName is the absolute path, which is the text the error line has to contain.
        var empty = Directory.CreateDirectory(Path.Combine(_folder, "not-content")).FullName;

        var run = DesktopRunner.RunDirect(["--content", empty], new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.True(run.ExitCode == 1, run.ToString());
        var line = Assert.Single(run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(empty, line);
    }

    [Fact]
    public void TheContentOptionPlaysTheGivenFolder()
    {
        // A folder whose project lists one scene: --scene 1 is refused by that folder's count, not the game's.
        var content = Directory.CreateDirectory(Path.Combine(_folder, "one-scene")).FullName;
        // Scene indexes start at 0, so a list of one makes 1 the first index out of range. The
        // listed scene file is never created, as the count alone must settle the matter.
        File.WriteAllText(Path.Combine(content, "project.yaml"), "scenes:\n  - scenes/only.yaml\n");

        var run = DesktopRunner.RunDirect(["--content", content, "--scene", "1"], new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.True(run.ExitCode == 3, run.ToString());
        Assert.Contains("lists 1", run.StandardError);
    }

    [Fact]
    public void TheDataCheckPassesTheShippedContentAndExitsFourWithTheFaultsOfABrokenCopy()
    {
        // The untouched content has to pass first; only then can the faults below be put down to
        // the edit made in the copy.
        var clean = DesktopRunner.RunDirect(["--check-data"], new Dictionary<string, string?> { ["DISPLAY"] = null });
        Assert.True(clean.ExitCode == 0, clean.ToString());

        var content = Path.Combine(_folder, "broken");
        foreach (var file in Directory.GetFiles(DesktopRunner.ContentRoot, "*", SearchOption.AllDirectories))
        {
            // The relative path keeps the folder layout, which the project's scene list relies on;
            // creating a folder that already exists does nothing.
            var target = Path.Combine(content, Path.GetRelativePath(DesktopRunner.ContentRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        var level = Path.Combine(content, "scenes", "level2.yaml");
        // Misspells the component type wherever it ends a line. If level2.yaml held no such line
        // the copy would stay intact, and the check for exit code 4 would fail.
        File.WriteAllText(level, File.ReadAllText(level).Replace("type: Light\n", "type: Lihgt\n"));

        var broken = DesktopRunner.RunDirect(["--content", content, "--check-data"], new Dictionary<string, string?> { ["DISPLAY"] = null });
        Assert.True(broken.ExitCode == 4, broken.ToString());
        Assert.Contains("scenes/level2.yaml line", broken.StandardOutput);
        // The index is written out here, so level2.yaml has to stay at index 2 in the project's
        // scene list.
        Assert.Contains("scene 2 does not load", broken.StandardOutput);
    }

    /// <summary>
    /// An index past the shipped list gives 3 even without a display, so the scene is checked
    /// before the window is needed.
    /// </summary>
    [Fact]
    public void ASceneTheProjectDoesNotListIsReportedOnOneLineBeforeTheWindowOpens()
    {
        var run = DesktopRunner.RunDirect(["--scene", "99"], new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.True(run.ExitCode == 3, run.ToString());
        var line = Assert.Single(run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("no scene 99", line);
    }

    [Fact]
    public void AReplayFileThatCannotBeReadIsReportedBeforeTheWindowOpens()
    {
        var script = Path.Combine(_folder, "bad.replay");
        File.WriteAllText(script, "0.5 keydown Space\nsoon keydown Space\n");

        var bad = DesktopRunner.RunDirect(["--replay", script], new Dictionary<string, string?> { ["DISPLAY"] = null });
        // A file that does not exist ends with the same code as one that cannot be parsed.
        var missing = DesktopRunner.RunDirect(["--replay", Path.Combine(_folder, "none.replay")], new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.True(bad.ExitCode == 1, bad.ToString());
        Assert.Contains("bad.replay, line 2", bad.StandardError);
        Assert.True(missing.ExitCode == 1, missing.ToString());
    }
}
