using System.Globalization;

namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// The diary and the object viewer played in the window from DiaryAndViewer.replay, level 1 started directly: the
/// key turned and zoomed in the viewer from the world and from the inventory, five documents read, the diary paged
/// and a three-page letter read, the inventory and the diary replacing each other, the pad's diary button, French.
/// Screenshots at the moments below show what happened. A second run plays the touch build from TouchViewer.replay.
/// </summary>
public sealed class DiaryAndViewerTests : IDisposable
{
    private const double FrameTime = 1.0 / 60;

    private readonly string _folder = Directory.CreateTempSubdirectory("latchkey-diary-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static readonly (string Name, double Time)[] Moments =
    [
        ("world-viewer", 7.9),     // the key from the table, turned by mouse and stick, brought closer by the wheel
        ("diary", 24.8),           // the diary's first list page: four documents and the next-page button
        ("diary-page2", 25.9),     // the second list page: the fifth document alone
        ("reader-page1", 27.0),    // the letter's first page
        ("reader-page3", 28.6),    // the letter's last page
        ("inventory", 30.1),       // I in the diary: the inventory in its place
        ("diary-again", 31.0),     // J in the inventory: the diary back
        ("pad-diary", 32.9),       // opened with the pad's diary button
        ("inventory-viewer", 36.5), // the key examined from the inventory
        ("inventory-zoomed", 38.7), // turned with mouse and stick, brought closer by the trigger
        ("french-reader", 47.0),   // the letter again after choosing French
    ];

    private static int Frame(double time) => (int)Math.Round(time / FrameTime);

    [VirtualScreenFact]
    public void TheDiaryListsPagesAndReadsTheDocumentsAndTheViewerTurnsAndZoomsTheKey()
    {
        DesktopRunner.RequireXvfb();
        var data = Path.Combine(_folder, "data");
        var args = new List<string>
        {
            "--scene", "1", "--frame-time", FrameTime.ToString("R", CultureInfo.InvariantCulture),
            "--frames", Frame(51).ToString(), "--data-dir", data,
            "--replay", Path.Combine(AppContext.BaseDirectory, "DiaryAndViewer.replay"),
        };
        foreach (var (name, time) in Moments) args.AddRange(["--screenshot-at", $"{Frame(time)}:{Shot(name)}"]);

        var run = DesktopRunner.RunOnVirtualScreen(args, TimeSpan.FromMinutes(12));

        Assert.True(run.ExitCode == 0, run.ToString());
        foreach (var (name, _) in Moments) Assert.True(File.Exists(Shot(name)), $"no screenshot {name}\n{run}");
        var shot = Moments.ToDictionary(m => m.Name, m => PngPicture.Load(Shot(m.Name)));

        // The key fills the middle of the viewer, larger once the trigger has brought it closer.
        int Key(string name) => shot[name].Count(340, 160, 940, 560, IsGold);
        Assert.True(Key("world-viewer") > 3000, "no key in the viewer opened from the world");
        Assert.True(Key("inventory-viewer") > 3000, "no key in the viewer opened from the inventory");
        Assert.True(Key("inventory-zoomed") > Key("inventory-viewer") * 1.3, "the trigger did not bring the key closer");

        // Four title slots on the first list page, one on the second; the reader's paper on every diary moment.
        int Slots(string name) => shot[name].Count(50, 180, 550, 540, IsSlot);
        Assert.True(Slots("diary") > 3 * Slots("diary-page2") && Slots("diary-page2") > 10000, $"slots {Slots("diary")} then {Slots("diary-page2")}");
        foreach (var name in new[] { "diary", "diary-page2", "reader-page1", "reader-page3", "diary-again", "pad-diary", "french-reader" })
            Assert.True(shot[name].Count(600, 120, 1200, 580, IsPaper) > 200000, $"no diary paper in {name}");
        Assert.True(shot["inventory"].Count(600, 120, 1200, 580, IsPaper) < 1000, "the diary stayed over the inventory");
        Assert.True(shot["inventory"].Count(180, 160, 320, 300, IsGold) > 200, "no key in the inventory's first slot");

        // Ink on the letter's pages: two lines on the first, one short line on the last.
        int Ink(string name) => shot[name].Count(610, 170, 1190, 500, IsInk);
        Assert.True(Ink("reader-page1") > Ink("reader-page3") * 1.5 && Ink("reader-page3") > 200, $"ink {Ink("reader-page1")} then {Ink("reader-page3")}");
        Assert.True(Ink("french-reader") > 200, "the French page is blank");

        var prefs = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        Assert.Equal(1, prefs.RootElement.GetProperty("currentLanguage").GetProperty("int").GetInt32());
        Assert.True(File.Exists(Path.Combine(data, "0_Diary.dat")), "the diary was not saved");
    }

    [VirtualScreenFact]
    public void OnTheTouchBuildAFingerTurnsTheKeyAndTwoFingersBringItCloser()
    {
        DesktopRunner.RequireXvfb();
        string opened = Shot("touch-opened"), turned = Shot("touch-turned"), pinched = Shot("touch-pinched");
        var run = DesktopRunner.RunOnVirtualScreen(
        [
            "--touch", "--scene", "1", "--frame-time", FrameTime.ToString("R", CultureInfo.InvariantCulture),
            "--frames", "620", "--data-dir", Path.Combine(_folder, "touch-data"),
            "--replay", Path.Combine(AppContext.BaseDirectory, "TouchViewer.replay"),
            "--screenshot-at", $"450:{opened}", "--screenshot-at", $"530:{turned}", "--screenshot-at", $"600:{pinched}",
        ], TimeSpan.FromMinutes(6));

        Assert.True(run.ExitCode == 0, run.ToString());
        var (before, after, closer) = (PngPicture.Load(opened), PngPicture.Load(turned), PngPicture.Load(pinched));
        int Key(PngPicture p) => p.Count(340, 160, 940, 560, IsGold);
        Assert.True(Key(before) > 3000, "the tap on the key's icon did not open the viewer");
        int changed = 0;
        for (int y = 160; y < 560; y += 2)
            for (int x = 340; x < 940; x += 2)
                if (IsGold(before.Rgb(x, y)) != IsGold(after.Rgb(x, y))) changed++;
        Assert.True(changed > 1500, $"the finger did not turn the key ({changed} samples changed)");
        Assert.True(Key(closer) > Key(after) * 1.3, $"two fingers did not bring the key closer ({Key(after)} then {Key(closer)})");
    }

    private string Shot(string name) => Path.Combine(_folder, name + ".png");

    private static bool IsGold(int rgb) => IsGold(rgb >> 16, (rgb >> 8) & 0xff, rgb & 0xff);

    private static bool IsGold(int r, int g, int b) => r > 150 && g > 110 && b < 90 && r - b > 90;

    private static bool IsSlot(int r, int g, int b) => b - r > 15 && b is > 60 and < 150 && r < 110;

    private static bool IsPaper(int r, int g, int b) => r > 225 && g > 215 && b is > 185 and < 220;

    private static bool IsInk(int r, int g, int b) => r < 110 && g < 100 && b < 90;
}
