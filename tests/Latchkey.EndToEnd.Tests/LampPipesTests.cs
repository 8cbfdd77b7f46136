using System.Globalization;
using System.Text.RegularExpressions;

namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// The tower's oil pipes solved in the window with a gamepad only: the player starts before the board (a copy of the
/// content whose level 2 spawn stands there and whose board is open without the valve wheel, so the test needs no
/// walk from the cottage), looks up at the icon, uses it, and steers the pad reticule to each tile. The glass line
/// up to the lamp is dark before and glows with oil after.
/// </summary>
public sealed class LampPipesTests : IDisposable
{
    private const double FrameTime = 0.0166;

    private readonly string _folder = Directory.CreateTempSubdirectory("latchkey-pipes-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [VirtualScreenFact]
    public void TheGamepadTurnsThePipesIntoThePathAndTheOilRisesToTheLamp()
    {
        DesktopRunner.RequireXvfb();
        var content = ContentBeforeThePipes();
        string focus = Path.Combine(_folder, "focus.png"), solved = Path.Combine(_folder, "solved.png");
        var run = DesktopRunner.RunOnVirtualScreen(
        [
            "--content", content, "--scene", DesktopRunner.SceneIndex("scenes/level2.yaml").ToString(CultureInfo.InvariantCulture),
            "--frame-time", FrameTime.ToString("R", CultureInfo.InvariantCulture), "--frames", "720",
            "--data-dir", Path.Combine(_folder, "data"), "--replay", Path.Combine(AppContext.BaseDirectory, "LampPipesPad.replay"),
            "--screenshot-at", $"300:{focus}", "--screenshot-at", $"700:{solved}",
        ], TimeSpan.FromMinutes(6));

        Assert.True(run.ExitCode == 0, run.ToString());
        // The glass line beside the board's top right corner: empty grey, then full of glowing oil.
        Assert.True(PngPicture.Load(focus).Count(880, 0, 925, 240, IsOil) < 50, "the oil line glows before the pipes are solved");
        Assert.True(PngPicture.Load(solved).Count(880, 0, 925, 240, IsOil) > 2000, "no oil rose in the line to the lamp");
    }

    private static bool IsOil(int r, int g, int b) => r > 200 && g > 160 && b < 110;

    private string ContentBeforeThePipes()
    {
        var content = Path.Combine(_folder, "content");
        CopyFolder(DesktopRunner.ContentRoot, content);
        var level = Path.Combine(content, "scenes", "level2.yaml");
        string text = File.ReadAllText(level);
        foreach (var name in new[] { "  - name: spawnPosition\n    tag: spawnPosition\n", "  - template: templates/player.yaml\n" })
            text = Regex.Replace(text, Regex.Escape(name) + @"    position: \[[^\]]*\]", name + "    position: [5.4, 0, -1.2]\n    rotation: [0, 90, 0]");
        File.WriteAllText(level, text);
        var pipes = Path.Combine(content, "templates", "puzzles", "oil-pipes.yaml");
        File.WriteAllText(pipes, File.ReadAllText(pipes).Replace("inventoryIDList: [{ ID: 21 }]", "inventoryIDList: []"));
        return content;
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
