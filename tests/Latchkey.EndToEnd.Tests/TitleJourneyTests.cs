using System.Text;
using System.Text.RegularExpressions;

namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// The title menu played in the window with clicks at its buttons (1280 x 720 is the interface's reference size):
/// a new game, the in-game menu, a save, back to the title, and the load page showing the slot's date.
/// </summary>
public sealed class TitleJourneyTests : IDisposable
{
    private const string Journey = """
        # title: new game, then the first slot
        0.5 mousemove 640 270
        0.6 mousedown Mouse0
        0.7 mouseup Mouse0
        1.2 mousemove 640 250
        1.3 mousedown Mouse0
        1.4 mouseup Mouse0
        # level 1, after its opening screen (about five seconds with no input): the in-game menu, save
        12.0 keydown P
        12.1 keyup P
        13.0 mousemove 640 342
        13.1 mousedown Mouse0
        13.2 mouseup Mouse0
        # back to the title (nothing to confirm right after the save), then the load page
        15.0 mousemove 640 558
        15.1 mousedown Mouse0
        15.2 mouseup Mouse0
        20.0 mousemove 640 342
        20.1 mousedown Mouse0
        20.2 mouseup Mouse0
        """;

    private static readonly Regex DateText = new(@"\d\d/\d\d/\d{4} \d\d:\d\d:\d\d");

    private readonly string _folder = Directory.CreateTempSubdirectory("latchkey-title-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Pixels as light as the slot labels' text in the part of a slot row where a date begins and "Empty" does not reach.</summary>
    private static int LabelTextPixels(PngPicture picture, int rowCentre)
    {
        int light = 0;
        for (int y = rowCentre - 12; y < rowCentre + 12; y++)
            for (int x = 660; x < 740; x++)
                if ((picture.Rgb(x, y) >> 16) > 0x90) light++;
        return light;
    }

    [VirtualScreenFact]
    public void ANewGameSavedFromTheInGameMenuShowsItsDateOnTheTitlesLoadPage()
    {
        DesktopRunner.RequireXvfb();
        var data = Path.Combine(_folder, "data");
        var shot = Path.Combine(_folder, "load-page.png");
        var script = Path.Combine(_folder, "journey.replay");
        File.WriteAllText(script, Journey);

        var run = DesktopRunner.RunOnVirtualScreen(["--frames", "1260", "--frame-time", "0.02", "--screenshot", shot, "--data-dir", data, "--replay", script],
            TimeSpan.FromSeconds(150));

        Assert.True(run.ExitCode == 0 && File.Exists(shot), run.ToString());
        foreach (var part in new[] { "0_InGameManager", "0_Inventory", "0_Diary", "0_Chara", "0_Level1_Objs" })
            Assert.True(File.Exists(Path.Combine(data, part + ".dat")), $"the save wrote no {part} part");
        var slots = Encoding.UTF8.GetString(File.ReadAllBytes(Path.Combine(data, "Slot.dat")));
        var stamped = DateText.Match(slots);
        Assert.True(stamped.Success, "the slot list holds no date: " + slots);
        Assert.Contains(stamped.Value + "_Empty_Empty", slots);

        var picture = PngPicture.Load(shot);
        Assert.True(LabelTextPixels(picture, 230) > 40, "slot 1's label shows no date");
        Assert.Equal(0, LabelTextPixels(picture, 440));
    }
}
