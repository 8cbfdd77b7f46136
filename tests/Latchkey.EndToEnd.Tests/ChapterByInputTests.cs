using System.Globalization;
using System.Text;

namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// The whole chapter in the window from ChapterByInput.replay (mouse and keys only, written down by the headless
/// ChapterByInputTests): the title, the opening, every puzzle of both levels, two saves from the pause menu, the
/// lantern lit, the end screen and back to the title. A screenshot opens each step; the save files are read after.
/// </summary>
public sealed class ChapterByInputTests : IDisposable
{
    private const double FrameTime = 1.0 / 60;

    private readonly string _folder = Directory.CreateTempSubdirectory("latchkey-chapter-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static string ReplayPath => Path.Combine(AppContext.BaseDirectory, "ChapterByInput.replay");

    /// <summary>The steps the replay names, each with the game time it starts at.</summary>
    private static List<(string Name, double Time)> Steps() =>
        File.ReadLines(ReplayPath)
            .Where(line => line.StartsWith("# step ", StringComparison.Ordinal))
            .Select(line => line["# step ".Length..].Split(' ', 2))
            .Select(parts => (parts[1], double.Parse(parts[0], CultureInfo.InvariantCulture)))
            .ToList();

    private static int Frame(double time) => (int)Math.Round(time / FrameTime) + 1;

    private string Shot(int step) => Path.Combine(_folder, $"step{step:00}.png");

    private static string Saved(string data, string file) => Encoding.Latin1.GetString(File.ReadAllBytes(Path.Combine(data, file)));

    [VirtualScreenFact]
    public void TheChapterPlaysFromTheTitleThroughBothLevelsToTheEndScreenAndBackWithMouseAndKeysOnly()
    {
        DesktopRunner.RequireXvfb();
        var steps = Steps();
        Assert.True(steps.Count >= 15, "the replay names too few steps");
        double end = steps[^1].Time + 2;
        Assert.InRange(end, 60, 600);
        var data = Path.Combine(_folder, "data");
        var args = new List<string>
        {
            "--frame-time", FrameTime.ToString("R", CultureInfo.InvariantCulture), "--frames", Frame(end).ToString(),
            "--data-dir", data, "--replay", ReplayPath,
        };
        for (int i = 0; i < steps.Count; i++) args.AddRange(["--screenshot-at", $"{Frame(steps[i].Time)}:{Shot(i)}"]);
        // One second after the crank: the lantern burns and the watcher's eyes open.
        int crank = steps.FindIndex(s => s.Name.StartsWith("the crank", StringComparison.Ordinal));
        string lit = Path.Combine(_folder, "lit.png");
        args.AddRange(["--screenshot-at", $"{Frame(steps[crank].Time + 1.5)}:{lit}"]);

        var run = DesktopRunner.RunOnVirtualScreen(args, TimeSpan.FromMinutes(30));

        Assert.True(run.ExitCode == 0, run.ToString());
        for (int i = 1; i < steps.Count; i++)
        {
            var picture = PngPicture.Load(Shot(i));
            Assert.True(picture.DistinctColours() > 10, $"the screen at \"{steps[i].Name}\" is blank");
        }
        static int Warm(string path) => PngPicture.Load(path).Count(0, 0, 1280, 720, (r, g, b) => r > 180 && g > 140 && r > b + 40);
        Assert.True(Warm(lit) > Warm(Shot(crank)) + 500, "the lantern did not light up in the window");

        // The first save (level 1, before the lighthouse door) and the last (level 2, before the lantern).
        var inventory = Saved(data, "0_Inventory.dat");
        Assert.Contains("6:1:21:0:22", inventory);
        var cottage = Saved(data, "0_Level1_Objs.dat");
        Assert.Contains("1887", cottage);
        Assert.Contains("0_1_2_3_4_5_6_7_-1", cottage);
        Assert.Contains("3_1_5_0_4_2", cottage);
        Assert.True(File.Exists(Path.Combine(data, "0_Level2_Objs.dat")), "nothing of the tower was saved");
    }
}
