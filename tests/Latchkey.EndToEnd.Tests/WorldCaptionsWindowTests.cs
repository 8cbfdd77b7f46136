namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// The tower in the window, in French, with a cyan reticule: the pursuer walks while the player looks the other way,
/// and its steps are captioned low in the middle of the view; the dot in the middle is drawn in the chosen colour.
/// </summary>
public sealed class WorldCaptionsWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("latchkey-captions-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [VirtualScreenFact]
    public void The_pursuers_steps_out_of_sight_are_captioned_and_the_reticule_has_the_chosen_colour()
    {
        DesktopRunner.RequireXvfb();
        string data = Path.Combine(_folder, "data"), shot = Path.Combine(_folder, "tower.png");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"),
            """{ "controlsCardSeen": { "int": 1 }, "ReticuleColour": { "int": 2 }, "currentLanguage": { "int": 1 } }""");
        var run = DesktopRunner.RunOnVirtualScreen(
        [
            "--scene", DesktopRunner.SceneIndex("scenes/level2.yaml").ToString(), "--frame-time", "0.0166", "--frames", "150",
            "--data-dir", data, "--screenshot", shot,
        ], TimeSpan.FromMinutes(3));
        Assert.True(run.ExitCode == 0, run.ToString());

        var picture = PngPicture.Load(shot);
        // "[Des pas lents tout près, hors de vue]": light letters on the caption's dark band above the subtitles' place.
        int letters = picture.Count(420, 505, 860, 555, (r, g, b) => r > 200 && g > 200 && b > 180);
        Assert.True(letters > 300, $"the pursuer's steps have no caption ({letters} light pixels where it goes)");
        int cyan = picture.Count(628, 348, 652, 372, (r, g, b) => r < 140 && g > 180 && b > 200);
        Assert.True(cyan > 30, $"the reticule shows {cyan} cyan pixels");
    }
}
