/*
 * Plays the window build against a null audio sink and judges the recorded samples by their
 * loudest peak. Each test hands Play a scripted input, a string of stored volumes and the launch
 * arguments; Play writes them to a data folder, runs the game while the sink records, and returns
 * the samples for Peak. A sound counts as heard above 0.05 and as silent below 0.002, so a faint
 * result in between fails either check.
 */
namespace Latchkey.EndToEnd.Tests;

/// <summary>Sound really comes out of the window build: recorded from a null sink while the game plays.</summary>
public sealed class AudioOutputTests : IDisposable
{
    // Level 2 started directly: a few steps forward into the lighthouse, where the player's line plays.
    private const string WalkIn = """
        0.5 keydown W
        1.6 keyup W
        """;

    // The title menu: the Options button, whose click plays the generic menu sound.
    private const string OpenOptions = """
        1.8 mousemove 640 414
        1.9 mousedown Mouse0
        2.0 mouseup Mouse0
        """;

    private readonly string _folder = Directory.CreateTempSubdirectory("latchkey-audio-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [NullSinkFact]
    public void The_line_on_entering_the_lighthouse_is_heard_with_the_ambiance_and_effects_silenced()
    {
        // 260 frames of 0.02 s give 5.2 s of game time, leaving 3.6 s after the key is released at
        // 1.6 s for the line to play.
        var recording = Play(WalkIn, "0_0_-80_0_-80", ["--scene", DesktopRunner.SceneIndex("scenes/level2.yaml").ToString(), "--frames", "260"]);
        Assert.True(Peak(recording) > 0.05f, $"the voice line was not heard (peak {Peak(recording)})");
    }

    [NullSinkFact]
    public void A_menu_sound_is_heard_at_full_effects_volume_and_silent_with_the_effects_at_their_lowest()
    {
        float loud = Peak(Play(OpenOptions, "0_0_0_0_0", ["--frames", "170"]));
        float silenced = Peak(Play(OpenOptions, "0_0_0_0_-80", ["--frames", "170"]));
        Assert.True(loud > 0.05f, $"the menu sound was not heard (peak {loud})");
        Assert.True(silenced < 0.002f, $"the menu sound was heard with the effects at -80 dB (peak {silenced})");
    }

    [NullSinkFact]
    public void With_read_aloud_on_the_focused_menu_items_are_heard_in_stereo_and_mono_with_the_effects_silenced_and_silent_with_it_off()
    {
        float spoken = Peak(Play(OpenOptions, "0_0_0_0_-80", ["--frames", "170"], """, "Narration": { "int": 1 }"""));
        float mono = Peak(Play(OpenOptions, "0_0_0_0_-80", ["--frames", "170"], """, "Narration": { "int": 1 }, "MonoAudio": { "int": 1 }"""));
        // The control run: same input and volumes as the first, without the narration entry, so
        // the sound in the other two can only come from read aloud.
        float off = Peak(Play(OpenOptions, "0_0_0_0_-80", ["--frames", "170"]));
        Assert.True(spoken > 0.05f, $"the focused item was not read aloud (peak {spoken})");
        Assert.True(mono > 0.05f, $"the output mixed down to mono lost the narration (peak {mono})");
        Assert.True(off < 0.002f, $"something was heard with read aloud off and the effects at -80 dB (peak {off})");
    }

    /// <summary>Runs the Desktop with these stored volumes (and other stored entries) and this input, and records what it plays.</summary>
    private float[] Play(string replay, string volumes, string[] args, string otherPrefs = "")
    {
        DesktopRunner.RequireXvfb();
        Assert.True(NullSink.Available, NullSink.MissingMessage);
        // A fresh folder per call, since one test plays up to three times and each run needs its
        // own preferences and input.
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data-" + Guid.NewGuid().ToString("N"))).FullName;
        // otherPrefs is spliced in after the volumes entry, so when not empty it must begin with a
        // comma.
        File.WriteAllText(Path.Combine(data, "prefs.json"), $$"""{ "GameVolumes": { "string": "{{volumes}}" }{{otherPrefs}} }""");
        var script = Path.Combine(data, "input.replay");
        File.WriteAllText(script, replay);
        using var sink = NullSink.Start();
        DesktopRun? run = null;
        // Paced, so the game runs at its own rate while the sink records it.
        var recording = sink.Record(() => run = DesktopRunner.RunOnVirtualScreen(
            [.. args, "--frame-time", "0.02", "--data-dir", data, "--replay", script], TimeSpan.FromSeconds(120), sink.Environment, paced: true));
        Assert.True(run!.ExitCode == 0, run.ToString());
        return recording;
    }

    /// <summary>
    /// Max throws on an empty array, so an empty recording counts as peak 0.
    /// </summary>
    private static float Peak(float[] samples) => samples.Length == 0 ? 0 : samples.Max(MathF.Abs);
}
