using System.Globalization;
using System.Text.Json;
using Xunit.Abstractions;

namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// The touch build's chapter in the window from ChapterByTouch.replay (fingers only, written down by the headless
/// ChapterByTouchTests): the consent question, the title, every puzzle of the cottage, a save from the panel's Menu
/// button, the tower with the figure kept in view, the lantern lit, the end screen and back to the title. A
/// screenshot opens each step; the saved files are read after, and the panel's labels are measured on the frames.
/// </summary>
public sealed class ChapterByTouchTests(ITestOutputHelper output) : IDisposable
{
    // The panel's labelled buttons at 100 % with the move stick on the left, each inset from its edge: x, y, width, height.
    private static readonly (string Name, int X, int Y, int W, int H)[] Labelled =
    [
        ("Forward", 144, 294, 52, 52), ("Backward", 144, 384, 52, 52), ("Crouch", 881, 591, 78, 78),
        ("Menu", 26, 28, 118, 44), ("Inventory", 171, 28, 118, 44), ("Diary", 171, 94, 118, 44),
    ];

    private const double FrameTime = ChapterReplayRun.FrameTime;

    private readonly string _folder = Directory.CreateTempSubdirectory("latchkey-touch-chapter-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static string ReplayPath => Path.Combine(AppContext.BaseDirectory, "ChapterByTouch.replay");

    private static List<(string Name, double Time)> Steps() => ChapterReplayRun.Steps("ChapterByTouch.replay");

    private static int Frame(double time) => ChapterReplayRun.Frame(time);

    private string Shot(int step) => Path.Combine(_folder, $"step{step:00}.png");

    [VirtualScreenFact]
    public void TheChapterPlaysFromTheTitleToTheEndScreenAndBackWithFingersOnly()
    {
        DesktopRunner.RequireXvfb();
        Assert.All(File.ReadLines(ReplayPath).Where(l => l.Length > 0 && l[0] != '#'), line => Assert.StartsWith("touch", line.Split(' ')[1]));
        var steps = Steps();
        Assert.True(steps.Count >= 20, "the replay names too few steps");
        double end = steps[^1].Time + 1;
        var data = Path.Combine(_folder, "data");
        var args = new List<string>
        {
            "--touch", "--frame-time", FrameTime.ToString("R", CultureInfo.InvariantCulture), "--frames", Frame(end).ToString(),
            "--data-dir", data, "--replay", ReplayPath,
        };
        for (int i = 0; i < steps.Count; i++) args.AddRange(["--screenshot-at", $"{Frame(steps[i].Time)}:{Shot(i)}"]);
        // A second and a half after the crank: the lantern burns.
        int crank = steps.FindIndex(s => s.Name == "the crank");
        string lit = Path.Combine(_folder, "lit.png");
        args.AddRange(["--screenshot-at", $"{Frame(steps[crank].Time + 1.5)}:{lit}"]);
        string asked = Path.Combine(_folder, "asked.png");
        args.AddRange(["--screenshot-at", $"{Frame(0.45)}:{asked}"]);

        var run = DesktopRunner.RunOnVirtualScreen(args, TimeSpan.FromMinutes(30));

        Assert.True(run.ExitCode == 0, run.ToString());
        for (int i = 0; i < steps.Count; i++)
            Assert.True(PngPicture.Load(Shot(i)).DistinctColours() > 10, $"the screen at \"{steps[i].Name}\" is blank");
        int Step(string name) => steps.FindIndex(s => s.Name == name);
        // The letter's paper fills the reader; it is not there as the step before begins.
        static int Paper(string path) => PngPicture.Load(path).Count(0, 0, 1280, 720, (r, g, b) => r > 200 && g > 185 && b > 150 && r - b < 70);
        Assert.True(Paper(Shot(Step("the letter in the reader"))) > Paper(Shot(Step("the keeper's letter"))) + 20000, "the tap on the letter's icon did not open it");

        // The panel's labels and arrows read on the rendered frames, over the lit cottage and over the dark tower.
        foreach (var shot in (string[])["the keeper's letter", "in the tower"])
        {
            var picture = PngPicture.Load(Shot(Step(shot)));
            foreach (var (name, x, y, w, h) in Labelled)
            {
                double ratio = PixelContrast.LabelOnFill(picture, x, y, w, h);
                output.WriteLine($"{shot}: {name} {ratio:0.00}:1");
                Assert.True(ratio >= 4.5, $"{name} reads at {ratio:0.00}:1 at \"{shot}\"");
            }
        }

        // The pause menu's first frame draws its buttons dark under their light labels, not white.
        int white = PngPicture.Load(Shot(Step("saved from the menu"))).Count(360, 241, 920, 659, (r, g, b) => r > 235 && g > 235 && b > 235);
        Assert.True(white < 2000, $"the pause menu opened with white buttons ({white} white pixels)");

        static int Warm(string path) => PngPicture.Load(path).Count(0, 0, 1280, 720, (r, g, b) => r > 180 && g > 140 && r > b + 40);
        Assert.True(Warm(lit) > Warm(Shot(crank)) + 500, "the lantern did not light up in the window");

        // The question was answered, and the level was saved from the panel's Menu button before the door.
        using (var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json"))))
            Assert.True(prefs.RootElement.TryGetProperty("AdConsent", out _), "the answer to the consent question was not kept");
        ChapterReplayRun.AssertTheCottageWasLeftUnlocked(data);
    }
}
