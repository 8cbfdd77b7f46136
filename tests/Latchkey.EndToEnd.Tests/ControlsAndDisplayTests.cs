/*
 * Plays the built game in child processes through DesktopRunner and checks both what it saves in
 * prefs.json and what it draws. Two tests start the game twice on one data folder, so the second
 * start has to pick up what the first one stored, and the order of the runs matters. The third
 * writes the preferences itself, into a separate folder for each quality level, and compares the
 * pictures. Script turns the timed input constants into replay files, Pref reads saved values
 * back, and ChangedPixels and Brightness reduce screenshots to numbers that can be held against a
 * threshold.
 */
using System.Text.Json;

namespace Latchkey.EndToEnd.Tests;

/// <summary>The controls and display pages played in the window, and what they change in the next start.</summary>
public sealed class ControlsAndDisplayTests : IDisposable
{
    // Window points at the interface's reference size (1280 x 720): Options, Controls, the forward slot, Back twice.
    private const string ForwardToKeypad8 = """
        0.5 mousemove 640 414
        0.6 mousedown Mouse0
        0.7 mouseup Mouse0
        1.2 mousemove 490 560
        1.3 mousedown Mouse0
        1.4 mouseup Mouse0
        1.9 mousemove 455 160
        2.0 mousedown Mouse0
        2.1 mouseup Mouse0
        2.5 keydown Keypad8
        2.6 keyup Keypad8
        3.2 mousemove 640 696
        3.3 mousedown Mouse0
        3.4 mouseup Mouse0
        """;

    // In level 1, started directly: W held for a second, then keypad 8.
    private const string WalkWithBoth = """
        # an unbound key puts the first start's controls card away before the first picture
        0.4 keydown F12
        0.5 keyup F12
        1.0 keydown W
        2.0 keyup W
        2.2 keydown Keypad8
        3.2 keyup Keypad8
        """;

    /// <summary>
    /// Alt goes down before Return and comes up after it, so Return is pressed while Alt is held.
    /// The last event, at 1.3 s, must fall inside the run: 100 frames of 0.02 s last 2 s.
    /// </summary>
    private const string AltEnter = """
        1.0 keydown LeftAlt
        1.1 keydown Return
        1.2 keyup Return
        1.3 keyup LeftAlt
        """;

    /// <summary>
    /// xUnit builds a new instance for each test, so names such as "data" can repeat between tests
    /// without sharing preferences.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("latchkey-controls-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Script(string name, string text)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    private static JsonElement Pref(string data, string key)
    {
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        // The clone outlives the document, which is disposed on return; without it the caller
        // would read a disposed element.
        return prefs.RootElement.GetProperty(key).Clone();
    }

    /// <summary>
    /// Compares every second pixel of every second row, so a 1280 x 720 picture gives 640 x 360 =
    /// 230,400 samples and the result is about a quarter of the real pixel count. The thresholds in
    /// the tests are in these samples. The second picture must be at least as large as the first.
    /// </summary>
    private static int ChangedPixels(PngPicture a, PngPicture b)
    {
        int changed = 0;
        for (int y = 0; y < a.Height; y += 2)
            for (int x = 0; x < a.Width; x += 2)
                if (a.Rgb(x, y) != b.Rgb(x, y)) changed++;
        return changed;
    }

    /// <summary>
    /// Mean of the three colour channels over every fourth pixel of every fourth row, from 0 for
    /// black to 1 for white.
    /// </summary>
    private static double Brightness(PngPicture p)
    {
        double sum = 0;
        for (int y = 0; y < p.Height; y += 4)
            for (int x = 0; x < p.Width; x += 4)
            {
                int rgb = p.Rgb(x, y);
                sum += ((rgb >> 16) & 255) + ((rgb >> 8) & 255) + (rgb & 255);
            }
        // A white sample adds 3 * 255. The integer divisions match the loops' sample count when
        // both sides are multiples of 4: 1280 x 720 gives 320 x 180 = 57,600.
        return sum / (3 * 255.0 * (p.Height / 4) * (p.Width / 4));
    }

    [VirtualScreenFact]
    public void ForwardReboundToKeypad8IsStoredAndWalksInTheNextStartWhileWStaysStill()
    {
        DesktopRunner.RequireXvfb();
        var data = Path.Combine(_folder, "data");
        var run = DesktopRunner.RunOnVirtualScreen(["--frames", "200", "--frame-time", "0.02", "--data-dir", data,
            "--replay", Script("rebind.replay", ForwardToKeypad8)], TimeSpan.FromSeconds(120));
        Assert.True(run.ExitCode == 0, run.ToString());
        // Forward is the first slot of the list, so only that entry differs from W; whatever
        // precedes the underscore is left unchecked.
        Assert.EndsWith("_Keypad8:S:A:D:I:J:Escape:P:LeftControl:Space:F1:F2:F3:F5:Mouse2:Mouse0:E:UpArrow:DownArrow:LeftArrow:RightArrow:Mouse4:Return:UpArrow:DownArrow:LeftArrow:RightArrow:Mouse1:Mouse3", Pref(data, "InputList").GetProperty("string").GetString());

        string Shot(string name) => Path.Combine(_folder, name + ".png");
        // At 0.02 s a frame the pictures fall at 0.9 s, before W goes down; 2.1 s, between W's
        // release and keypad 8; and 3.4 s, after keypad 8 is released. Moving an event in
        // WalkWithBoth means moving these frames too.
        run = DesktopRunner.RunOnVirtualScreen(["--scene", "1", "--frames", "175", "--frame-time", "0.02", "--data-dir", data,
            "--replay", Script("walk.replay", WalkWithBoth),
            "--screenshot-at", $"45:{Shot("before")}", "--screenshot-at", $"105:{Shot("after-w")}", "--screenshot-at", $"170:{Shot("after-up")}"],
            TimeSpan.FromSeconds(120));
        Assert.True(run.ExitCode == 0, run.ToString());
        var before = PngPicture.Load(Shot("before"));
        int byW = ChangedPixels(before, PngPicture.Load(Shot("after-w")));
        // Measured from the picture after W, not from the first one, so that this difference
        // belongs to keypad 8 alone.
        int byUp = ChangedPixels(PngPicture.Load(Shot("after-w")), PngPicture.Load(Shot("after-up")));
        Assert.True(byW < 500, $"W still moves the view ({byW} pixels changed)");
        Assert.True(byUp > 20_000, $"keypad 8 does not walk ({byUp} pixels changed)");
    }

    [VirtualScreenFact]
    public void AltEnterGoesFullScreenAndTheNextStartKeepsIt()
    {
        DesktopRunner.RequireXvfb();
        var data = Path.Combine(_folder, "data");
        var run = DesktopRunner.RunOnVirtualScreen(["--frames", "100", "--frame-time", "0.02", "--data-dir", data,
            "--replay", Script("alt-enter.replay", AltEnter)], TimeSpan.FromSeconds(120));
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal(2, Pref(data, "WindowMode").GetProperty("int").GetInt32());

        // No replay this time: the value can only still be 2 if this start leaves the stored mode
        // alone.
        run = DesktopRunner.RunOnVirtualScreen(["--frames", "30", "--data-dir", data], TimeSpan.FromSeconds(120));
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal(2, Pref(data, "WindowMode").GetProperty("int").GetInt32());
    }

    [VirtualScreenFact]
    public void TheLowQualityLevelDrawsFewerLightsThanTheHighOne()
    {
        DesktopRunner.RequireXvfb();
        double BrightnessAt(int level)
        {
            var data = Path.Combine(_folder, "quality" + level);
            Directory.CreateDirectory(data);
            // With two dollar signs single braces are plain JSON and only the doubled ones are
            // filled in: level 2 gives { "QualityLevel": { "int": 2 } }. The file has to exist
            // before the game starts.
            File.WriteAllText(Path.Combine(data, "prefs.json"), $$"""{ "QualityLevel": { "int": {{level}} } }""");
            var shot = Path.Combine(_folder, $"quality{level}.png");
            var run = DesktopRunner.RunOnVirtualScreen(["--scene", "1", "--frames", "60", "--frame-time", "0.02", "--data-dir", data,
                "--screenshot", shot], TimeSpan.FromSeconds(120));
            Assert.True(run.ExitCode == 0, run.ToString());
            return Brightness(PngPicture.Load(shot));
        }

        double low = BrightnessAt(0), high = BrightnessAt(2);
        // 0.03 of full scale is between 7 and 8 steps of 255, averaged over the whole picture.
        Assert.True(high - low > 0.03, $"low {low:0.000}, high {high:0.000}");
    }
}
