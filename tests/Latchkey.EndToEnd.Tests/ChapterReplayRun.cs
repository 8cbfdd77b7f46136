using System.Globalization;
using System.Text;

namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// Plays a replay of the whole chapter in the window from the title (written down by a headless play, each step's
/// start a "# step TIME NAME" line) and checks what every chapter run must show: a screenshot at each step's start
/// that is not blank, the lantern lit in the window after the crank, and the save files of the two saves made on the
/// way (level 1 before the lighthouse door, level 2 before the lantern).
/// </summary>
public sealed class ChapterReplayRun : IDisposable
{
    /// <summary>The frame time every replay is written down and played at.</summary>
    public const double FrameTime = 1.0 / 60;

    private readonly string _folder = Directory.CreateTempSubdirectory("latchkey-chapter-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static string ReplayPath(string replay) => Path.Combine(AppContext.BaseDirectory, replay);

    /// <summary>The steps a replay names, each with the game time it starts at.</summary>
    public static List<(string Name, double Time)> Steps(string replay) =>
        File.ReadLines(ReplayPath(replay))
            .Where(line => line.StartsWith("# step ", StringComparison.Ordinal))
            .Select(line => line["# step ".Length..].Split(' ', 2))
            .Select(parts => (parts[1], double.Parse(parts[0], CultureInfo.InvariantCulture)))
            .ToList();

    /// <summary>The frame (1 is the first) at which game time <paramref name="time"/> is reached.</summary>
    public static int Frame(double time) => (int)Math.Round(time / FrameTime) + 1;

    /// <summary>The screenshot taken at the start of step <paramref name="step"/>.</summary>
    public string Shot(int step) => Path.Combine(_folder, $"step{step:00}.png");

    /// <summary>The screenshot taken at the start of the step named <paramref name="name"/>.</summary>
    public PngPicture ShotOf(string replay, string name)
    {
        int step = Steps(replay).FindIndex(s => s.Name == name);
        Assert.True(step >= 0, $"the replay names no step \"{name}\"");
        return PngPicture.Load(Shot(step));
    }

    private static string Saved(string data, string file) => Encoding.Latin1.GetString(File.ReadAllBytes(Path.Combine(data, file)));

    /// <summary>
    /// Plays <paramref name="replay"/> to its end and checks it. The lantern is looked for
    /// <paramref name="litAfter"/> seconds into the first step whose name starts with <paramref name="litStep"/>, against
    /// the start of the step that begins with "the crank".
    /// </summary>
    public void PlayAndCheck(string replay, string litStep, double litAfter)
    {
        DesktopRunner.RequireXvfb();
        var steps = Steps(replay);
        Assert.True(steps.Count >= 15, "the replay names too few steps");
        double end = steps[^1].Time + 2;
        Assert.InRange(end, 60, 600);
        var data = Path.Combine(_folder, "data");
        var args = new List<string>
        {
            "--frame-time", FrameTime.ToString("R", CultureInfo.InvariantCulture), "--frames", Frame(end).ToString(),
            "--data-dir", data, "--replay", ReplayPath(replay),
        };
        for (int i = 0; i < steps.Count; i++) args.AddRange(["--screenshot-at", $"{Frame(steps[i].Time)}:{Shot(i)}"]);
        int crank = steps.FindIndex(s => s.Name.StartsWith("the crank", StringComparison.Ordinal));
        int lighting = steps.FindIndex(s => s.Name.StartsWith(litStep, StringComparison.Ordinal));
        string lit = Path.Combine(_folder, "lit.png");
        args.AddRange(["--screenshot-at", $"{Frame(steps[lighting].Time + litAfter)}:{lit}"]);

        var run = DesktopRunner.RunOnVirtualScreen(args, TimeSpan.FromMinutes(30));

        Assert.True(run.ExitCode == 0, run.ToString());
        for (int i = 1; i < steps.Count; i++)
        {
            var picture = PngPicture.Load(Shot(i));
            Assert.True(picture.DistinctColours() > 10, $"the screen at \"{steps[i].Name}\" is blank");
        }
        static int Warm(string path) => PngPicture.Load(path).Count(0, 0, 1280, 720, (r, g, b) => r > 180 && g > 140 && r > b + 40);
        Assert.True(Warm(lit) > Warm(Shot(crank)) + 500, "the lantern did not light up in the window");

        AssertTheCottageWasLeftUnlocked(data);
        Assert.Contains("6:1:21:0:22", Saved(data, "0_Inventory.dat"));
        Assert.True(File.Exists(Path.Combine(data, "0_Level2_Objs.dat")), "nothing of the tower was saved");
    }

    /// <summary>
    /// The cottage's record written on the way out: the strongbox's code, the picture put together, the chest's signs
    /// in order, and the gear, the coin, the lever card and the key carried.
    /// </summary>
    public static void AssertTheCottageWasLeftUnlocked(string data)
    {
        var cottage = Saved(data, "0_Level1_Objs.dat");
        Assert.Contains("1887", cottage);
        Assert.Contains("0_1_2_3_4_5_6_7_-1", cottage);
        Assert.Contains("3_1_5_0_4_2", cottage);
        Assert.Contains("6:1:21:0", Saved(data, "0_Inventory.dat"));
    }
}
