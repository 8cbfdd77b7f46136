namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// The strongbox's clues played in the window from CluesInTheWindow.replay: the panel's padlock, the stand-in video's
/// card, the first hint's text after the video, and the second hint still locked after its video was closed early.
/// </summary>
public sealed class CluesInTheWindowTests : IDisposable
{
    private const double FrameTime = 1.0 / 60;

    private readonly string _folder = Directory.CreateTempSubdirectory("latchkey-clues-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static readonly (string Name, double Time)[] Moments =
    [
        ("panel", 13.6),        // the panel on the first hint, locked
        ("video", 15.0),        // the stand-in video over it
        ("first", 20.8),        // the first hint, unlocked by the video
        ("closed-early", 25.8), // the second hint after its video was closed early
    ];

    private static int Frame(double time) => (int)Math.Round(time / FrameTime);

    private string Shot(string name) => Path.Combine(_folder, name + ".png");

    [VirtualScreenFact]
    public void TheFirstHintOpensAfterTheStandInVideoAndAVideoClosedEarlyLeavesTheSecondLocked()
    {
        DesktopRunner.RequireXvfb();
        var data = Path.Combine(_folder, "data");
        var args = new List<string>
        {
            "--scene", DesktopRunner.SceneIndex("scenes/level1.yaml").ToString(),
            "--frame-time", FrameTime.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
            "--frames", Frame(27.5).ToString(), "--data-dir", data,
            "--replay", Path.Combine(AppContext.BaseDirectory, "CluesInTheWindow.replay"),
        };
        foreach (var (name, time) in Moments) args.AddRange(["--screenshot-at", $"{Frame(time)}:{Shot(name)}"]);

        var run = DesktopRunner.RunOnVirtualScreen(args, TimeSpan.FromMinutes(6));

        Assert.True(run.ExitCode == 0, run.ToString());
        var prefs = File.ReadAllText(Path.Combine(data, "prefs.json"));
        Assert.Contains("AdConsent", prefs);
        int Gold(string name) => PngPicture.Load(Shot(name)).Count(590, 300, 690, 375, (r, g, b) => r > 180 && g > 140 && b < 110);
        Assert.True(Gold("panel") > 1500, "no padlock on the first hint");
        Assert.True(PngPicture.Load(Shot("video")).Count(330, 300, 950, 500, (r, g, b) => r > 215 && g > 215 && b > 200) > 80000,
            "no stand-in card over the panel");
        Assert.True(Gold("first") < 100, "the first hint is still locked after the video");
        Assert.True(PngPicture.Load(Shot("first")).Count(370, 215, 910, 275, (r, g, b) => r > 200 && g > 200 && b > 180) > 300,
            "the first hint's text is not shown");
        Assert.True(Gold("closed-early") > 1500, "the second hint opened though its video was closed early");
    }
}
