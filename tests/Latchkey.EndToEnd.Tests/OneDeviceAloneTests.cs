namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// Level 1 in the window with one device alone. The mouse (MouseAlone.replay): the forward side button walks to the
/// strongbox, the left button enters its keypad and types a wrong code, and the game says so in words and with a
/// caption. The keyboard (KeyboardAlone.replay): the arrows look, W walks, E takes the key, I shows it held.
/// </summary>
public sealed class OneDeviceAloneTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("latchkey-mouse-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [VirtualScreenFact]
    public void The_mouse_alone_walks_to_the_keypad_enters_it_and_a_wrong_code_is_told_in_words_and_a_caption()
    {
        DesktopRunner.RequireXvfb();
        string keypad = Path.Combine(_folder, "keypad.png"), wrong = Path.Combine(_folder, "wrong.png");
        var run = DesktopRunner.RunOnVirtualScreen(
        [
            "--scene", DesktopRunner.SceneIndex("scenes/level1.yaml").ToString(), "--frame-time", "0.0166", "--frames", "545",
            "--data-dir", Path.Combine(_folder, "data"), "--replay", Path.Combine(AppContext.BaseDirectory, "MouseAlone.replay"),
            "--screenshot-at", $"450:{keypad}", "--screenshot", wrong,
        ], TimeSpan.FromMinutes(4));
        Assert.True(run.ExitCode == 0, run.ToString());

        // The keypad's close view: its dark green display spans the top of the keypad, right of the middle.
        Assert.True(PngPicture.Load(keypad).Count(800, 178, 940, 216, IsDisplayGreen) > 3000, "the keypad's close view does not show");
        // The digit 2 on its cap, measured on the frame: dark digit on the lit cap at 4.5:1 or better.
        double digit = CapContrast(PngPicture.Load(keypad), 846, 237, 36, 34);
        Assert.True(digit >= 4.5, $"the keypad's digits read at {digit:0.00}:1 on their caps");
        var picture = PngPicture.Load(wrong);
        // "Wrong code" in light rose on its dark band over the display, and the caption's light words low in the middle.
        Assert.True(picture.Count(790, 120, 950, 175, (r, g, b) => r > 220 && g is > 170 and < 230 && b is > 160 and < 220) > 60,
            "no words over the display say the code was wrong");
        Assert.True(picture.Count(400, 505, 880, 555, (r, g, b) => r > 200 && g > 200 && b > 180) > 300, "the wrong-code sound has no caption");
    }

    [VirtualScreenFact]
    public void The_keyboard_alone_turns_to_the_table_looks_at_the_key_takes_it_with_E_and_finds_it_in_the_inventory()
    {
        DesktopRunner.RequireXvfb();
        string aim = Path.Combine(_folder, "aim.png"), inventory = Path.Combine(_folder, "inventory.png");
        var run = DesktopRunner.RunOnVirtualScreen(
        [
            "--scene", DesktopRunner.SceneIndex("scenes/level1.yaml").ToString(), "--frame-time", "0.0166666666666667", "--frames", "500",
            "--data-dir", Path.Combine(_folder, "data"), "--replay", Path.Combine(AppContext.BaseDirectory, "KeyboardAlone.replay"),
            "--screenshot-at", $"260:{aim}", "--screenshot", inventory,
        ], TimeSpan.FromMinutes(4));
        Assert.True(run.ExitCode == 0, run.ToString());

        // Over the key's icon the reticule's dot is amber and grown: an 18-pixel square where the plain dot has 8.
        int dot = PngPicture.Load(aim).Count(628, 348, 652, 372, (r, g, b) => r > 240 && g is > 160 and < 200 && b < 80);
        Assert.True(dot > 250, $"the reticule over the key shows {dot} amber pixels, not a grown dot");
        Assert.True(PngPicture.Load(inventory).Count(180, 160, 320, 300, IsGold) > 200, "no key in the first inventory slot after taking it with E");
    }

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
