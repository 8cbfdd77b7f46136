namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// The engine's two test scenes played in the window with scripted input; the screenshots show what the input did.
/// Pixel places come from the scenes' layouts (a 1280 x 720 window is the interface's reference size).
/// </summary>
public sealed class TestSceneTests : IDisposable
{
    // Interface test scene colours: a selected widget's tint, a button at rest, the slider's fill, the toggle's check.
    private const int Selected = 0xc8902c, ButtonAtRest = 0x3a4a6b, SliderFill = 0x5fa8ff, Checkmark = 0x7ee07e;

    private readonly string _folder = Directory.CreateTempSubdirectory("latchkey-scenes-").FullName;
    private int _runs;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private PngPicture Play(string scene, int frames, string? replay = null)
    {
        var name = $"{Path.GetFileNameWithoutExtension(scene)}-{++_runs}";
        var shot = Path.Combine(_folder, name + ".png");
        var args = new List<string>
        {
            "--scene", DesktopRunner.SceneIndex(scene).ToString(), "--frames", frames.ToString(), "--frame-time", "0.02",
            "--screenshot", shot, "--data-dir", Path.Combine(_folder, "data"),
        };
        if (replay != null)
        {
            var script = Path.Combine(_folder, name + ".replay");
            File.WriteAllText(script, replay);
            args.AddRange(["--replay", script]);
        }

        var run = DesktopRunner.RunOnVirtualScreen(args);

        Assert.True(run.ExitCode == 0 && File.Exists(shot), run.ToString());
        return PngPicture.Load(shot);
    }

    private static void AssertColour(int expected, PngPicture picture, int x, int y, string what)
    {
        int actual = picture.Rgb(x, y);
        bool near = Enumerable.Range(0, 3).All(c => Math.Abs(((expected >> (8 * c)) & 0xff) - ((actual >> (8 * c)) & 0xff)) <= 3);
        Assert.True(near, $"{what} at ({x}, {y}) is #{actual:x6}, not #{expected:x6}");
    }

    /// <summary>How many pixels of the last-action label's line differ between two pictures.</summary>
    private static int LabelDifference(PngPicture a, PngPicture b)
    {
        int differing = 0;
        for (int y = 480; y < 520; y++)
            for (int x = 80; x < 700; x++)
                if (a.Rgb(x, y) != b.Rgb(x, y)) differing++;
        return differing;
    }

    [VirtualScreenFact]
    public void TheInterfaceSceneAnswersArrowKeysReturnAndMouseClicks()
    {
        DesktopRunner.RequireXvfb();
        const string scene = "scenes/ui-test.yaml";
        var still = Play(scene, 60);
        var keys = Play(scene, 90, """
            0.3 keydown DownArrow
            0.5 keyup DownArrow
            0.8 keydown Return
            1.0 keyup Return
            """);
        var mouse = Play(scene, 120, """
            0.3 mousemove 720 172      # 80 % along the volume slider
            0.5 mousedown Mouse0
            0.7 mouseup Mouse0
            0.9 mousemove 436 252      # the subtitles toggle
            1.1 mousedown Mouse0
            1.3 mouseup Mouse0
            1.5 mousemove 1200 700     # away, so that nothing is highlighted
            """);

        // At rest the first button is selected; the slider stands at half and the toggle is on.
        AssertColour(Selected, still, 90, 150, "the selected Play button");
        AssertColour(ButtonAtRest, still, 90, 226, "the Options button");
        Assert.NotEqual(SliderFill, still.Rgb(700, 164));
        AssertColour(Checkmark, still, 436, 252, "the toggle's check");

        // Down moved the selection to Options and Return pressed it.
        AssertColour(ButtonAtRest, keys, 90, 150, "the Play button");
        AssertColour(Selected, keys, 90, 226, "the selected Options button");
        Assert.True(LabelDifference(still, keys) > 100, "the last-action label did not change after Return");

        // The click on the slider moved its value to 8; the click on the toggle switched it off.
        AssertColour(SliderFill, mouse, 700, 164, "the slider's fill");
        Assert.NotEqual(Checkmark, mouse.Rgb(436, 252));
        AssertColour(Selected, mouse, 422, 238, "the toggle selected by its click");
        Assert.True(LabelDifference(keys, mouse) > 100, "the last-action label shows the same after the clicks as after Return");
    }

    [VirtualScreenFact]
    public void ThePhysicsSceneLightsTheLampOnceTheCrateHasSlidIntoItsZone()
    {
        DesktopRunner.RequireXvfb();
        const string scene = "scenes/physics-test.yaml";
        var start = Play(scene, 10);
        var later = Play(scene, 300);

        // The lamp hangs above the zone at the left foot of the ramp, around (578, 266) on the screen.
        static int BrightPixels(PngPicture p)
        {
            int bright = 0;
            for (int y = 250; y < 285; y++)
                for (int x = 560; x < 600; x++)
                {
                    int c = p.Rgb(x, y);
                    if ((c >> 16) > 220 && ((c >> 8) & 0xff) > 200) bright++;
                }
            return bright;
        }
        Assert.Equal(0, BrightPixels(start));
        Assert.True(BrightPixels(later) > 20, $"only {BrightPixels(later)} bright pixels where the lit lamp hangs");
    }
}
