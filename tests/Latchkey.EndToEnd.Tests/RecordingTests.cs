/*
 * Two tests cover recordings from opposite ends. One starts the program directly with a
 * handwritten recording and expects it to refuse; the other plays on a virtual screen while
 * recording, replays the result and compares what both runs left on disk. Inputs and outputs stay
 * in one temporary folder per test, deleted afterwards.
 */
namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// A play recorded in the window with --record (the title, a new game, the key, the lighthouse door, a save, driven by
/// RecordedPlay.replay), then replayed from the recording alone with --replay on a fresh data folder: the same part
/// files byte for byte and the same last picture.
/// </summary>
public sealed class RecordingTests : IDisposable
{
    /// <summary>
    /// 26 * 60 = 1560 frames, given to both runs so that they end at the same point and their last
    /// pictures can be compared.
    /// </summary>
    private const int Frames = 26 * 60;

    private readonly string _folder = Directory.CreateTempSubdirectory("latchkey-recording-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string In(string name) => Path.Combine(_folder, name);

    [Fact]
    public void A_recording_never_replays_on_a_data_folder_in_use_and_a_damaged_header_is_refused()
    {
        var recording = In("short.replay");
        // The header is complete and well formed here, so the first refusal can only come from the
        // data folder.
        File.WriteAllText(recording, "# Latchkey recording of play\n# build: Latchkey test\n# start scene: 1 scenes/level1.yaml\n" +
            "# frame time: 0.016666668\n# window: 1280x720\n# touch: no\n# developer start: yes\n# started: 2027-01-03T07:00:00.000Z\n1 keydown W\n");
        var used = Directory.CreateDirectory(In("used")).FullName;
        File.WriteAllText(Path.Combine(used, "prefs.json"), "{}");
        // Both refusals have to come without a display to open a window on.
        var noDisplay = new Dictionary<string, string?> { ["DISPLAY"] = null };

        var refused = DesktopRunner.RunDirect(["--replay", recording, "--data-dir", used], noDisplay);
        Assert.True(refused.ExitCode == 1, refused.ToString());
        Assert.Contains("is not empty", refused.StandardError);
        // Refusing must also leave the player's existing file as it was.
        Assert.Equal("{}", File.ReadAllText(Path.Combine(used, "prefs.json")));

        // Only the window line is spoiled, and the next run names no used folder, so the error has
        // to be about that field.
        File.WriteAllText(recording, File.ReadAllText(recording).Replace("# window: 1280x720", "# window: big"));
        var damaged = DesktopRunner.RunDirect(["--replay", recording], noDisplay);
        Assert.True(damaged.ExitCode == 1, damaged.ToString());
        Assert.Contains("\"window\"", damaged.StandardError);
    }

    [VirtualScreenFact]
    public void A_recorded_play_replays_to_the_same_save_files_and_the_same_last_picture()
    {
        DesktopRunner.RequireXvfb();
        var recording = In("play.replay");
        var played = DesktopRunner.RunOnVirtualScreen(
            ["--data-dir", In("played"), "--frames", Frames.ToString(), "--screenshot", In("played.png"),
             "--replay", Path.Combine(AppContext.BaseDirectory, "RecordedPlay.replay"), "--record", recording],
            TimeSpan.FromMinutes(10));
        Assert.True(played.ExitCode == 0, played.ToString());

        var header = File.ReadLines(recording).Take(8).ToList();
        Assert.Equal("# Latchkey recording of play", header[0]);
        Assert.StartsWith("# build: Latchkey ", header[1]);
        Assert.Equal("# start scene: 0 scenes/title.yaml", header[2]);
        Assert.True(Directory.Exists(recording + ".start"), "no copy of the start data beside the recording");

        // Neither the start scene nor the frame time is passed: the recording has to supply what
        // the replay needs.
        var replayed = DesktopRunner.RunOnVirtualScreen(
            ["--data-dir", In("replayed"), "--frames", Frames.ToString(), "--screenshot", In("replayed.png"), "--replay", recording],
            TimeSpan.FromMinutes(10));
        Assert.True(replayed.ExitCode == 0, replayed.ToString());

        // Names are sorted because the order of GetFiles is not guaranteed. Requiring the level 1
        // file first stops two empty folders from passing as equal.
        var parts = Directory.GetFiles(In("played"), "*.dat").Select(Path.GetFileName).Order().ToList();
        Assert.Contains("0_Level1_Objs.dat", parts);
        Assert.Equal(parts, Directory.GetFiles(In("replayed"), "*.dat").Select(Path.GetFileName).Order().ToList());
        foreach (var part in parts)
            Assert.True(File.ReadAllBytes(In("played/" + part)).AsSpan().SequenceEqual(File.ReadAllBytes(In("replayed/" + part))), $"{part} differs");
        // This compares the PNG files themselves, so not one pixel may differ.
        Assert.True(File.ReadAllBytes(In("played.png")).AsSpan().SequenceEqual(File.ReadAllBytes(In("replayed.png"))), "the last pictures differ");
    }
}
