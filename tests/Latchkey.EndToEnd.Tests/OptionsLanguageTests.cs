/*
 * Drives the title menu with a mouse replay written to a temporary file, then reads the preference
 * file the game leaves in its data folder. The result is judged from that stored value alone, with
 * no screenshot. The script must be on disk before the run starts, and the preferences are read
 * only after the process has ended with code 0.
 */
using System.Text.Json;

namespace Latchkey.EndToEnd.Tests;

/// <summary>The title menu's options page played in the window: the next language, then back to the title.</summary>
public sealed class OptionsLanguageTests : IDisposable
{
    // Window points of the buttons at the interface's reference size (1280 x 720).
    private const string ToFrench = """
        # title: Options, the next language, back
        0.5 mousemove 640 414
        0.6 mousedown Mouse0
        0.7 mouseup Mouse0
        1.2 mousemove 890 220
        1.3 mousedown Mouse0
        1.4 mouseup Mouse0
        2.0 mousemove 640 630
        2.1 mousedown Mouse0
        2.2 mouseup Mouse0
        """;

    private readonly string _folder = Directory.CreateTempSubdirectory("latchkey-options-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [VirtualScreenFact]
    public void ChoosingTheNextLanguageOnTheOptionsPageStoresFrench()
    {
        DesktopRunner.RequireXvfb();
        var data = Path.Combine(_folder, "data");
        var script = Path.Combine(_folder, "french.replay");
        File.WriteAllText(script, ToFrench);

        // At 0.02 a frame, 180 frames last 3.6 game seconds. The last event falls at 2.2, which
        // leaves 1.4 seconds, or 70 frames, for the final click to take effect; a longer script
        // needs more frames.
        var run = DesktopRunner.RunOnVirtualScreen(["--frames", "180", "--frame-time", "0.02", "--data-dir", data, "--replay", script],
            TimeSpan.FromSeconds(120));

        Assert.True(run.ExitCode == 0, run.ToString());
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        // Each preference is an object keyed by its type, here {"int": 1}. A missing key makes
        // GetProperty throw, so a language that was never stored fails the test as well.
        Assert.Equal(1, prefs.RootElement.GetProperty("currentLanguage").GetProperty("int").GetInt32());
    }
}
