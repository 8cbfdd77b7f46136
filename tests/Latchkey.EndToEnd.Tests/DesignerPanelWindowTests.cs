namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// The designer's panel in the window: level 1 started directly, F1 opens the panel and F2 and F3 switch both debug
/// flags on; the panel's text is drawn in the top left and both banners are drawn at the top, as played by hand.
/// </summary>
public sealed class DesignerPanelWindowTests : IDisposable
{
    private const string Keys = """
        0.4 keydown F12
        0.5 keyup F12
        1.0 keydown F1
        1.1 keyup F1
        1.5 keydown F2
        1.6 keyup F2
        1.8 keydown F3
        1.9 keyup F3
        """;

    private readonly string _folder = Directory.CreateTempSubdirectory("latchkey-panel-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [VirtualScreenFact]
    public void F1_opens_the_panel_and_the_two_flags_show_their_banners()
    {
        DesktopRunner.RequireXvfb();
        var script = Path.Combine(_folder, "keys.replay");
        File.WriteAllText(script, Keys);
        var shot = Path.Combine(_folder, "panel.png");
        var run = DesktopRunner.RunOnVirtualScreen(
            ["--scene", "1", "--frame-time", "0.0166666675", "--frames", "160", "--data-dir", Path.Combine(_folder, "data"),
             "--replay", script, "--screenshot", shot]);
        Assert.True(run.ExitCode == 0, run.ToString());

        var picture = PngPicture.Load(shot);
        // The panel's pale lines in the top left, where the dusky ceiling has none.
        Assert.True(picture.Count(20, 20, 600, 170, (r, g, b) => r > 180 && g > 180 && b > 180) > 800, "no panel text in the top left");
        // The banners: amber text on brown ("Everything is unlocked"), then pale blue on blue ("Puzzle Automatically Solved").
        Assert.True(picture.Count(500, 12, 780, 48, (r, g, b) => r > 200 && g > 150 && b < 140) > 300, "no everything-unlocked banner");
        Assert.True(picture.Count(480, 52, 800, 90, (r, g, b) => b > 200 && g > 190 && r < 190) > 300, "no puzzles-solved banner");
    }
}
