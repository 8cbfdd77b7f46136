using System.Globalization;

namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// Level 1 in the window from its start out of the lighthouse door with one device alone, each from a replay written
/// down by the headless LevelOneAloneTests. The mouse (MouseAlone.replay): the forward side button walks, the left
/// button uses and clicks the puzzles' pieces, a wrong code is told in words and with a caption, the back side button
/// opens the inventory, its Diary button the diary and its Menu button the in-game menu, where the game is saved. The keyboard
/// (KeyboardAlone.replay): the arrows look and, in puzzles, step from piece to piece, W walks, E uses and presses, I
/// shows the key held. Both reach the tower: the cottage is saved on the way out with every lock undone.
/// </summary>
public sealed class OneDeviceAloneTests : IDisposable
{
    private const double FrameTime = ChapterReplayRun.FrameTime;

    private readonly string _folder = Directory.CreateTempSubdirectory("latchkey-alone-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private sealed record Replay(string Path, List<(string Name, double Time)> Steps, List<string> Lines)
    {
        public double Start(string step) => Steps.Single(s => s.Name == step).Time;

        /// <summary>The time of the first event of <paramref name="verb"/> on <paramref name="key"/> after a step began.</summary>
        public double First(string verb, string key, string after) =>
            Lines.Where(line => !line.StartsWith('#')).Select(line => line.Split(' '))
                .Where(parts => parts.Length == 3 && parts[1] == verb && parts[2] == key)
                .Select(parts => double.Parse(parts[0], CultureInfo.InvariantCulture))
                .First(time => time >= Start(after));
    }

    private static Replay Load(string name)
    {
        var path = ChapterReplayRun.ReplayPath(name);
        return new Replay(path, ChapterReplayRun.Steps(name), File.ReadAllLines(path).ToList());
    }

    private static int Frame(double time) => ChapterReplayRun.Frame(time);

    /// <summary>Plays the replay from the level's start to a second after its last step, with a screenshot at each step and at the frames asked for.</summary>
    private (string Data, Func<int, string> StepShot) Play(Replay replay, params (int Frame, string Path)[] shots)
    {
        var data = Path.Combine(_folder, "data");
        string StepShot(int step) => Path.Combine(_folder, $"step{step:00}.png");
        var args = new List<string>
        {
            "--scene", DesktopRunner.SceneIndex("scenes/level1.yaml").ToString(), "--frame-time", FrameTime.ToString("R", CultureInfo.InvariantCulture),
            "--frames", Frame(replay.Steps[^1].Time + 1).ToString(), "--data-dir", data, "--replay", replay.Path,
        };
        for (int i = 0; i < replay.Steps.Count; i++) args.AddRange(["--screenshot-at", $"{Frame(replay.Steps[i].Time)}:{StepShot(i)}"]);
        foreach (var (frame, path) in shots) args.AddRange(["--screenshot-at", $"{frame}:{path}"]);
        var run = DesktopRunner.RunOnVirtualScreen(args, TimeSpan.FromMinutes(10));
        Assert.True(run.ExitCode == 0, run.ToString());
        for (int i = 1; i < replay.Steps.Count; i++)
            Assert.True(PngPicture.Load(StepShot(i)).DistinctColours() > 10, $"the screen at \"{replay.Steps[i].Name}\" is blank");
        return (data, StepShot);
    }

    [VirtualScreenFact]
    public void The_mouse_alone_plays_the_cottage_out_of_its_door_a_wrong_code_is_told_in_words_and_a_caption_and_the_inventory_and_diary_open()
    {
        DesktopRunner.RequireXvfb();
        var replay = Load("MouseAlone.replay");
        string held = Path.Combine(_folder, "inventory.png"), diary = Path.Combine(_folder, "diary.png"), menu = Path.Combine(_folder, "menu.png");
        double opened = replay.First("mousedown", "Mouse3", after: "the key in the inventory");
        double switched = replay.First("mousedown", "Mouse0", after: "the diary from the inventory and back");
        double paused = replay.First("mousedown", "Mouse0", after: "saved from the in-game menu the inventory leads to");
        var (data, shot) = Play(replay, (Frame(opened + 0.8), held), (Frame(switched + 0.6), diary), (Frame(paused + 0.45), menu));
        int keypad = replay.Steps.FindIndex(s => s.Name == "a wrong code"), told = replay.Steps.FindIndex(s => s.Name == "the code from the painting");

        // The keypad's close view: its dark green display spans the top of the keypad, right of the middle.
        Assert.True(PngPicture.Load(shot(keypad)).Count(800, 178, 940, 216, IsDisplayGreen) > 3000, "the keypad's close view does not show");
        // The digit 2 on its cap, measured on the frame: dark digit on the lit cap at 4.5:1 or better.
        double digit = CapContrast(PngPicture.Load(shot(keypad)), 846, 237, 36, 34);
        Assert.True(digit >= 4.5, $"the keypad's digits read at {digit:0.00}:1 on their caps");
        var picture = PngPicture.Load(shot(told));
        // "Wrong code" in light rose on its dark band over the display, and the caption's light words low in the middle.
        Assert.True(picture.Count(790, 120, 950, 175, (r, g, b) => r > 220 && g is > 170 and < 230 && b is > 160 and < 220) > 60,
            "no words over the display say the code was wrong");
        Assert.True(picture.Count(400, 505, 880, 555, (r, g, b) => r > 200 && g > 200 && b > 180) > 300, "the wrong-code sound has no caption");
        // The back side button opens the inventory on the key, and the inventory's Diary button the diary's paper.
        Assert.True(PngPicture.Load(held).Count(180, 160, 320, 300, IsGold) > 200, "no key in the inventory opened with the mouse's side button");
        Assert.True(PngPicture.Load(diary).Count(600, 120, 1200, 580, (r, g, b) => r > 220 && g > 210 && b is > 180 and < 225) > 100000,
            "the inventory's Diary button did not show the diary");
        // The inventory's Menu button opens the in-game menu, its first button focused in amber.
        Assert.True(PngPicture.Load(menu).Count(360, 241, 920, 298, (r, g, b) => r is > 170 and < 200 && g is > 120 and < 150 && b < 80) > 20000,
            "the inventory's Menu button did not open the in-game menu");
        ChapterReplayRun.AssertTheCottageWasLeftUnlocked(data);
    }

    [VirtualScreenFact]
    public void The_keyboard_alone_plays_the_cottage_out_of_its_door_stepping_through_the_puzzles_and_finds_the_key_in_the_inventory()
    {
        DesktopRunner.RequireXvfb();
        var replay = Load("KeyboardAlone.replay");
        string aim = Path.Combine(_folder, "aim.png"), held = Path.Combine(_folder, "inventory.png"), framed = Path.Combine(_folder, "framed.png");
        var (data, _) = Play(replay, (Frame(replay.First("keydown", "E", after: "the brass key")) - 4, aim),
            (Frame(replay.First("keydown", "I", after: "the key in the inventory") + 0.8), held),
            (Frame(replay.First("keydown", "E", after: "the code from the painting")) - 4, framed));

        // On the keypad the cursor's light frame goes round a key, and inside it the key's cap and dark digit show whole.
        var keypad = PngPicture.Load(framed);
        var (left, top, right, bottom) = Bounds(keypad, IsFrameLight);
        Assert.True(right - left is > 30 and < 90 && bottom - top is > 30 and < 90, $"no frame round one key: the frame's light spans ({left}, {top})-({right}, {bottom})");
        int cap = keypad.Count(left + 8, top + 8, right - 8, bottom - 8, (r, g, b) => r > 130 && g > 120 && b > 100);
        int figure = keypad.Count(left + 8, top + 8, right - 8, bottom - 8, (r, g, b) => r + g + b < 200);
        Assert.True(cap > 400 && figure > 15, $"inside the frame the key shows {cap} cap and {figure} digit pixels");

        // Over the key's icon the reticule's dot is amber and grown: an 18-pixel square where the plain dot has 8.
        int dot = PngPicture.Load(aim).Count(628, 348, 652, 372, (r, g, b) => r > 240 && g is > 160 and < 200 && b < 80);
        Assert.True(dot > 250, $"the reticule over the key shows {dot} amber pixels, not a grown dot");
        Assert.True(PngPicture.Load(held).Count(180, 160, 320, 300, IsGold) > 200, "no key in the inventory after taking it with E");
        ChapterReplayRun.AssertTheCottageWasLeftUnlocked(data);
    }

    /// <summary>The smallest rectangle holding every pixel that matches.</summary>
    private static (int Left, int Top, int Right, int Bottom) Bounds(PngPicture picture, Func<int, int, int, bool> match)
    {
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (int y = 0; y < picture.Height; y++)
            for (int x = 0; x < picture.Width; x++)
            {
                int rgb = picture.Rgb(x, y);
                if (!match(rgb >> 16 & 0xff, rgb >> 8 & 0xff, rgb & 0xff)) continue;
                (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
            }
        return (left, top, right, bottom);
    }

    // The frame's light bars, #ffe08a.
    private static bool IsFrameLight(int r, int g, int b) => r > 235 && g is > 205 and < 240 && b is > 110 and < 165;

    /// <summary>The contrast of a cap's digit (its darkest few pixels) on the cap (its lighter fifth), by relative luminance.</summary>
    private static double CapContrast(PngPicture picture, int x0, int y0, int width, int height)
    {
        var luminances = PixelContrast.Sorted(picture, x0, y0, width, height);
        double digit = luminances[luminances.Count / 50], cap = luminances[luminances.Count - luminances.Count / 5];
        return PixelContrast.Ratio(cap, digit);
    }

    private static bool IsGold(int r, int g, int b) => r > 180 && g > 140 && b < 110;

    private static bool IsDisplayGreen(int r, int g, int b) => g is > 18 and < 75 && g - r > 10 && g - b > 6 && r < 45;
}
