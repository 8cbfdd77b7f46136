/*
 * One run of the Desktop plays the replay and leaves four screenshots and a preferences file in a
 * temporary folder, and the assertions then read those. Colour counts in fixed screen areas show
 * where the controls stand and how large they are, a comparison of two later pictures shows the
 * walk, and the stored values are checked last. The frame numbers, the replay and the pixel areas
 * depend on each other, so a change to one can call for changes to the others.
 */
using System.Globalization;
using System.Text.Json;

namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// The touch controls page in the window from TouchLayout.replay: by taps alone the move stick goes to the right at
/// 130 %, the level behind the menu shows it there at once, a thumb on it walks, and the choice is stored.
/// </summary>
public sealed class TouchLayoutTests : IDisposable
{
    private const double FrameTime = 1.0 / 60;

    private readonly string _folder = Directory.CreateTempSubdirectory("latchkey-touch-layout-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static bool IsKnob(int r, int g, int b) => r > 200 && g > 200 && b > 200;

    /// <summary>
    /// The limits on blue keep this apart from IsKnob: no pixel can count as both.
    /// </summary>
    private static bool IsAmber(int r, int g, int b) => r > 200 && g > 160 && b < 150 && r - b > 80;

    [VirtualScreenFact]
    public void TheMoveStickGoesToTheRightAtALargerSizeAndAThumbOnItWalks()
    {
        DesktopRunner.RequireXvfb();
        string before = Path.Combine(_folder, "before.png"), page = Path.Combine(_folder, "page.png");
        string moved = Path.Combine(_folder, "moved.png"), walked = Path.Combine(_folder, "walked.png");
        var data = Path.Combine(_folder, "data");
        // At 60 frames a second the pictures fall at about 0.8, 5.2, 8.3 and 11.5 seconds; the
        // last, frame 690, must stay below the 700 frames of the run.
        var run = DesktopRunner.RunOnVirtualScreen(
        [
            "--touch", "--scene", "1", "--frame-time", FrameTime.ToString("R", CultureInfo.InvariantCulture), "--frames", "700",
            "--data-dir", data, "--replay", Path.Combine(AppContext.BaseDirectory, "TouchLayout.replay"),
            "--screenshot-at", $"50:{before}", "--screenshot-at", $"310:{page}", "--screenshot-at", $"500:{moved}",
            "--screenshot-at", $"690:{walked}",
        ], TimeSpan.FromMinutes(6));

        Assert.True(run.ExitCode == 0, run.ToString());
        // The crouch button (amber) sits by the look stick, so it crosses to the left; both knobs grow by 30 %.
        int CrouchLeft(PngPicture p) => p.Count(0, 450, 640, 720, IsAmber);
        int CrouchRight(PngPicture p) => p.Count(640, 450, 1280, 720, IsAmber);
        int Knobs(PngPicture p) => p.Count(0, 400, 1280, 700, IsKnob);
        var (atFirst, afterwards) = (PngPicture.Load(before), PngPicture.Load(moved));
        Assert.True(CrouchRight(atFirst) > 5000 && CrouchLeft(atFirst) < 500, "the crouch button is not at the bottom right at first");
        // Growing by 30 % each way makes the area 1.3 * 1.3 = 1.69 times as large, so 1.4 leaves
        // room for edges and shading.
        Assert.True(CrouchLeft(afterwards) > 1.4 * CrouchRight(atFirst) && CrouchRight(afterwards) < 500,
            $"the crouch button did not cross to the left at a larger size ({CrouchRight(atFirst)} then {CrouchLeft(afterwards)})");
        Assert.True(Knobs(afterwards) > 1.4 * Knobs(atFirst), $"the sticks did not grow ({Knobs(atFirst)} then {Knobs(afterwards)})");
        Assert.True(PngPicture.Load(page).DistinctColours() > 10, "the touch controls page is blank");
        int changed = 0;
        var end = PngPicture.Load(walked);
        // Every third pixel each way gives 100 rows of 227 samples, 22700 in all, so over 3000
        // means more than about 13 % changed. Both pictures come after the stick has moved, so its
        // move adds nothing to the count.
        for (int y = 150; y < 450; y += 3)
            for (int x = 300; x < 980; x += 3)
                if (afterwards.Rgb(x, y) != end.Rgb(x, y)) changed++;
        Assert.True(changed > 3000, $"the thumb on the moved stick did not walk ({changed} samples changed)");

        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        Assert.Equal(1, prefs.RootElement.GetProperty("TouchMoveStickSide").GetProperty("int").GetInt32());
        Assert.Equal(130, prefs.RootElement.GetProperty("TouchButtonSize").GetProperty("int").GetInt32());
    }
}
