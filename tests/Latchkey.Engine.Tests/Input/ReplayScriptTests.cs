/*
 * Checks the text format for recorded input and the way it is played back. Parse turns each line,
 * a time, a verb and its arguments, into a timed event, or throws an exception that carries the
 * line number; CreateSource then ties the events to a clock so that the input state can take them
 * as frames pass. The playback tests cover how events fall into frames, what happens when a frame
 * is longer than a key press, and events added late.
 */
using System.Numerics;
using Latchkey.Engine.Input;

namespace Latchkey.Engine.Tests.Input;

public class ReplayScriptTests
{
    [Fact]
    public void Every_verb_parses_with_comments_quotes_and_blank_lines()
    {
        const string text = """
            # walk forward, look right, click, then touch
            0.5 keydown W
              1.0   keyup W   # let go

            1.2 mousemove 640 360
            1.3 mousedelta 20 -4.5
            1.4 scroll -1
            1.5 mousedown Mouse0
            1.6 mouseup Mouse0
            1.7 keydown Joystick2Button3
            2.0 axis "Joystick Left Y" 1
            2.1 axis "Joystick Left Y" -0.25
            2.5 touchbegin 0 100 600
            2.6 touchmove 0 120 600
            2.7 touchend 0
            """;

        // Windows line ends are put in so that a stray carriage return would show up in the last
        // argument of a line.
        var events = ReplayScript.Parse(text.Replace("\n", "\r\n")).Events;

        // Mouse buttons have verbs of their own but give ordinary key events, and scroll takes one
        // number, which becomes the vertical part.
        Assert.Equal(new[]
        {
            new TimedInputEvent(0.5, InputEvent.KeyDown(KeyCode.W)),
            new TimedInputEvent(1.0, InputEvent.KeyUp(KeyCode.W)),
            new TimedInputEvent(1.2, InputEvent.MouseMoveTo(new Vector2(640, 360))),
            new TimedInputEvent(1.3, InputEvent.MouseDelta(new Vector2(20, -4.5f))),
            new TimedInputEvent(1.4, InputEvent.Scroll(new Vector2(0, -1))),
            new TimedInputEvent(1.5, InputEvent.KeyDown(KeyCode.Mouse0)),
            new TimedInputEvent(1.6, InputEvent.KeyUp(KeyCode.Mouse0)),
            new TimedInputEvent(1.7, InputEvent.KeyDown(KeyCode.Joystick2Button3)),
            new TimedInputEvent(2.0, InputEvent.Axis("Joystick Left Y", 1)),
            new TimedInputEvent(2.1, InputEvent.Axis("Joystick Left Y", -0.25f)),
            new TimedInputEvent(2.5, InputEvent.TouchBegin(0, new Vector2(100, 600))),
            new TimedInputEvent(2.6, InputEvent.TouchMove(0, new Vector2(120, 600))),
            new TimedInputEvent(2.7, InputEvent.TouchEnd(0)),
        }, events);
    }

    [Theory]
    [InlineData("0.5 keydown w", 1, "unknown key \"w\"")]
    [InlineData("0.5 keydown None", 1, "unknown key \"None\"")]
    [InlineData("# fine\n0.5 keydown", 2, "keydown takes <key name>")]
    [InlineData("0 keydown W\n\n1 press W", 3, "unknown verb \"press\"")]
    [InlineData("abc keydown W", 1, "\"abc\" is not a time")]
    [InlineData("-1 keydown W", 1, "\"-1\" is not a time")]
    [InlineData("0,5 keydown W", 1, "\"0,5\" is not a time")]
    [InlineData("1", 1, "a verb must follow the time")]
    [InlineData("1 mousedown W", 1, "\"W\" is not a mouse button")]
    [InlineData("1 mousemove 10", 1, "mousemove takes <x> <y>")]
    [InlineData("1 mousedelta 10 x", 1, "\"x\" is not a number")]
    [InlineData("1 axis Joystick Left Y 1", 1, "axis takes \"<axis name>\" <value>")]
    [InlineData("1 axis \"Joystick Left Y 1", 1, "a quote is not closed")]
    [InlineData("1 touchbegin -1 0 0", 1, "\"-1\" is not a finger number")]
    [InlineData("1 touchend 0 5", 1, "touchend takes <finger>")]
    public void Errors_name_the_line_and_the_problem(string text, int line, string problem)
    {
        var e = Assert.Throws<ReplayScriptException>(() => ReplayScript.Parse(text));
        Assert.Equal(line, e.Line);
        Assert.StartsWith($"line {line}: ", e.Message);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void A_loaded_file_names_itself_in_errors()
    {
        // A fresh name for each run keeps runs at the same time from sharing the file, and the
        // finally block deletes it even when a check fails.
        var path = Path.Combine(Path.GetTempPath(), $"latchkey-replay-{Guid.NewGuid():N}.txt");
        File.WriteAllText(path, "0.1 keydown W\n0.2 keydown Q W\n");
        try
        {
            var e = Assert.Throws<ReplayScriptException>(() => ReplayScript.Load(path));
            Assert.Equal(path, e.File);
            Assert.StartsWith($"{path}, line 2: keydown takes", e.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_replay_plays_over_frames_at_game_time()
    {
        // At 60 frames a second, frame n ends at game time n/60: 0.5 s is frame 30, 1.0 s frame 60.
        const string text = """
            0 keydown D
            0.5 keydown W
            0.5 keyup D
            1.0 keyup W
            0.75 mousedown Mouse1
            0.75 mouseup Mouse1
            """;
        using var host = TestHosts.Create();
        var replay = ReplayScript.Parse(text).CreateSource(host.Runtime.Time);
        host.Runtime.Input.Source = replay;
        var input = host.Runtime.Input;
        var w = new List<string>();
        var frames = new Dictionary<string, long>();
        // Keeps the first frame for each name; a repeat in a later frame would go unnoticed here.
        void Note(string what) => frames.TryAdd(what, host.Runtime.Time.FrameCount);

        for (int i = 0; i < 70; i++)
        {
            host.RunFrame();
            if (input.GetKeyDown(KeyCode.D)) Note("D down");
            if (input.GetKeyUp(KeyCode.D)) Note("D up");
            if (input.GetKeyDown(KeyCode.W)) Note("W down");
            if (input.GetKey(KeyCode.W)) w.Add("held");
            if (input.GetKeyUp(KeyCode.W)) Note("W up");
            if (input.GetKeyDown(KeyCode.Mouse1) && input.GetKeyUp(KeyCode.Mouse1)) Note("Mouse1 tap");
        }

        Assert.Equal(new Dictionary<string, long>
        {
            ["D down"] = 1, ["D up"] = 30, ["W down"] = 30, ["Mouse1 tap"] = 45, ["W up"] = 60,
        }, frames);
        // W is held in frames 30 to 59, which makes 30; frame 60 reports the up and no longer
        // counts.
        Assert.Equal(30, w.Count);
        Assert.True(replay.Finished);
    }

    [Fact]
    public void A_frame_longer_than_a_press_still_shows_the_key_held_before_it_goes_up()
    {
        var (host, script) = TestHosts.CreateScripted();
        using var _ = host;
        var input = host.Runtime.Input;
        script.At(0.3, InputEvent.KeyDown(KeyCode.DownArrow)).At(0.5, InputEvent.KeyUp(KeyCode.DownArrow))
            .At(0.5, InputEvent.KeyDown(KeyCode.Return)).At(0.5, InputEvent.KeyUp(KeyCode.Return));

        // This one frame covers both 0.3 and 0.5 s. The down and the up of DownArrow have
        // different times, so the up is put off to the next frame; otherwise a script reading the
        // held state would miss the press. Events behind the up wait with it to keep their order.
        host.Runtime.Tick(0.6f);
        Assert.True(input.GetKeyDown(KeyCode.DownArrow) && input.GetKey(KeyCode.DownArrow));
        Assert.False(input.GetKeyDown(KeyCode.Return), "what came after the deferred up jumped ahead of it");

        // The rest follows in script order; the same-time tap of Return stays within one frame.
        host.Runtime.Tick(0.02f);
        Assert.True(input.GetKeyUp(KeyCode.DownArrow) && !input.GetKey(KeyCode.DownArrow));
        Assert.True(input.GetKeyDown(KeyCode.Return) && input.GetKeyUp(KeyCode.Return));
        Assert.True(script.Finished);
    }

    [Fact]
    public void Events_added_late_or_out_of_order_play_in_time_order()
    {
        var (host, script) = TestHosts.CreateScripted();
        using var _ = host;
        var input = host.Runtime.Input;
        // The later event is added first. The axis keeps the last value written, so 2 shows that
        // they played by time; in the order of adding it would be 1.
        script.At(0.1, InputEvent.Axis("Order", 2)).At(0.05, InputEvent.Axis("Order", 1));

        host.RunSeconds(0.2f);
        Assert.Equal(2, input.GetAxisRaw("Order"));

        // Its time has long passed, so it plays in the next frame and is not dropped. Until then
        // the script counts as unfinished again.
        script.At(0.01, InputEvent.KeyDown(KeyCode.Tab));
        Assert.False(script.Finished);
        host.RunFrame();
        Assert.True(input.GetKeyDown(KeyCode.Tab));
        Assert.True(script.Finished);
    }
}
