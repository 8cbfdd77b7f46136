using System.Text;
using System.Text.RegularExpressions;

namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// The first playable slice in the window, driven by SliceTests.replay from the title: new game, walk to the table
/// and take the brass key through its icon, the inventory, the painting's focus view, pause, save, back to the title,
/// load. The save parts in the data folder and screenshots at the key moments show what happened. Its first half
/// is played again with a gamepad only, from GamepadSlice.replay.
/// </summary>
public sealed class SliceTests : IDisposable
{
    private const double FrameTime = 1.0 / 60;

    private readonly string _folder = Directory.CreateTempSubdirectory("latchkey-slice-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Moments of the replay, in game seconds.
    private static readonly (string Name, double Time)[] Moments =
    [
        ("key-icon", 14.3),       // looking down at the key on the table, its icon under the reticule
        ("inventory", 18.0),     // the inventory with the key, opened after the viewer was closed
        ("painting", 22.5),      // the focus view of the painting
        ("after-load", 40.5),    // back in level 1 from the saved game, the inventory open again
    ];

    private static int Frame(double time) => (int)Math.Round(time / FrameTime);

    [VirtualScreenFact]
    public void TheKeyTakenThroughItsIconIsStillHeldAfterSavingReturningToTheTitleAndLoading()
    {
        DesktopRunner.RequireXvfb();
        var data = Path.Combine(_folder, "data");
        var args = new List<string>
        {
            "--frame-time", FrameTime.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
            "--frames", Frame(41).ToString(), "--data-dir", data,
            "--replay", Path.Combine(AppContext.BaseDirectory, "SliceTests.replay"),
        };
        foreach (var (name, time) in Moments) args.AddRange(["--screenshot-at", $"{Frame(time)}:{Shot(name)}"]);

        var run = DesktopRunner.RunOnVirtualScreen(args, TimeSpan.FromMinutes(12));

        Assert.True(run.ExitCode == 0, run.ToString());
        foreach (var (name, _) in Moments) Assert.True(File.Exists(Shot(name)), $"no screenshot {name}\n{run}");
        // The title, level 1, the inventory's and the reader's pictures all came in with their scenes.
        Assert.DoesNotContain("was not loaded with its scene", run.StandardError);

        // The save parts of slot 0: a date in the slot list, the key held and shown, the key gone from level 1.
        var slots = Record(Part(data, "Slot")).Split('_');
        Assert.Equal(3, slots.Length);
        Assert.NotEqual("Empty", slots[0]);
        Assert.Equal(["Empty", "Empty"], slots[1..]);
        Assert.Equal("1:0:T", Record(Part(data, "0_Inventory")));
        var objects = Record(Part(data, "0_Level1_Objs")).Split(':');
        Assert.Equal("F", objects[SavablePosition("/BrassKey")]);

        var keyIcon = PngPicture.Load(Shot("key-icon"));
        Assert.True(Count(keyIcon, 600, 280, 680, 360, IsAmber) > 100, "no item icon over the key under the reticule");
        // The key in the first inventory slot, before and after the load.
        foreach (var name in new[] { "inventory", "after-load" })
        {
            var picture = PngPicture.Load(Shot(name));
            Assert.True(Count(picture, 180, 160, 320, 300, IsGold) > 200, $"no key in the first inventory slot in {name}");
        }
        // The painting's warm sky fills the middle of the focus view.
        var painting = PngPicture.Load(Shot("painting"));
        Assert.True(Count(painting, 440, 120, 840, 400, IsSky) > 20000, "the focus view does not show the painting");
    }

    [VirtualScreenFact]
    public void WithAGamepadOnlyTheTitleMenuTheStickWalkTheIconAndTheInventoryAllAnswer()
    {
        DesktopRunner.RequireXvfb();
        var data = Path.Combine(_folder, "pad-data");
        var run = DesktopRunner.RunOnVirtualScreen(
        [
            "--frame-time", "0.02", "--frames", "1040", "--data-dir", data,
            "--replay", Path.Combine(AppContext.BaseDirectory, "GamepadSlice.replay"),
            "--screenshot-at", $"875:{Shot("pad-key-icon")}", "--screenshot", Shot("pad-inventory"),
        ], TimeSpan.FromMinutes(6));

        Assert.True(run.ExitCode == 0, run.ToString());
        // The options page stored the gamepad as the input device.
        var prefs = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        Assert.Equal(1, prefs.RootElement.GetProperty("InputsType").GetProperty("int").GetInt32());
        Assert.True(Count(PngPicture.Load(Shot("pad-key-icon")), 600, 300, 720, 420, IsAmber) > 100,
            "no item icon over the key under the gamepad reticule");
        Assert.True(Count(PngPicture.Load(Shot("pad-inventory")), 180, 160, 320, 300, IsGold) > 200,
            "no key in the first inventory slot after taking it with the gamepad");
    }

    private string Shot(string name) => Path.Combine(_folder, name + ".png");

    /// <summary>A save part file: one MS-NRBF class record whose one string member holds the record text.</summary>
    private static string Part(string data, string key)
    {
        var path = Path.Combine(data, key + ".dat");
        Assert.True(File.Exists(path), $"the save part {key} was not written");
        return Encoding.Latin1.GetString(File.ReadAllBytes(path));
    }

    /// <summary>
    /// The record text: the part's last string object (record type 6, a four-byte id, a 7-bit encoded length, the
    /// UTF-8 text), which ends right before the end-of-stream marker.
    /// </summary>
    private static string Record(string part)
    {
        int end = part.LastIndexOf('\u000b');
        for (int i = end - 6; i >= 0; i--)
        {
            if (part[i] != '\u0006') continue;
            int at = i + 5, length = 0, shift = 0;
            while (at < end && part[at] >= 0x80) length |= (part[at++] & 0x7f) << (shift += 7) - 7;
            if (at >= end) continue;
            length |= part[at++] << shift;
            if (at + length == end) return Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(part[at..end]));
        }
        Assert.Fail("a save part without its record");
        return "";
    }

    /// <summary>The position of an object in level 1's list of savable objects, which orders the object part.</summary>
    private static int SavablePosition(string path)
    {
        var level = File.ReadAllText(Path.Combine(DesktopRunner.ContentRoot, "scenes", "level1.yaml"));
        var list = Regex.Match(level, @"listOfGameObjectForSaveSystem: \[(.*)\]").Groups[1].Value;
        int position = list.Split(',').Select(p => p.Trim()).ToList().IndexOf(path);
        Assert.True(position >= 0, $"{path} is not savable in level 1");
        return position;
    }

    private static int Count(PngPicture p, int x0, int y0, int x1, int y1, Func<int, int, int, bool> match) =>
        p.Count(x0, y0, x1, y1, match);

    private static bool IsAmber(int r, int g, int b) => r > 200 && g is > 150 and < 220 && b < 120;

    private static bool IsGold(int r, int g, int b) => r > 180 && g > 140 && b < 110;

    private static bool IsSky(int r, int g, int b) => r > 150 && g is > 80 and < 170 && b < 120 && r - b > 70;
}
