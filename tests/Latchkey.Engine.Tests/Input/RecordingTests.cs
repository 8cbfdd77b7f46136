using System.Globalization;
using System.Numerics;
using System.Text;
using CsCheck;
using Latchkey.Engine.Input;

namespace Latchkey.Engine.Tests.Input;

/// <summary>Recorded input replays to the same input, frame by frame; the recording's header reads back and never breaks a reader.</summary>
public class RecordingTests
{
    private const int Frames = 50;

    private static readonly KeyCode[] Keys =
        [KeyCode.W, KeyCode.Space, KeyCode.Mouse0, KeyCode.Mouse1, KeyCode.Joystick1Button0, KeyCode.Joystick2Button1, KeyCode.JoystickButton3];

    private static readonly KeyCode[] Watched = [.. Keys, KeyCode.JoystickButton0];

    private static readonly Gen<InputEvent> Events = Gen.OneOf(
        Gen.OneOf(Keys).Select(InputEvent.KeyDown),
        Gen.OneOf(Keys).Select(InputEvent.KeyUp),
        Gen.Select(Gen.Int[0, 1280], Gen.Int[0, 720], (x, y) => InputEvent.MouseMoveTo(new Vector2(x, y))),
        Gen.Select(Gen.Float[-40, 40], Gen.Float[-40, 40], (x, y) => InputEvent.MouseDelta(new Vector2(x, y))),
        Gen.Int[-3, 3].Select(n => InputEvent.Scroll(new Vector2(0, n))),
        Gen.Select(Gen.OneOf(AxisNames.JoystickLeftX, AxisNames.JoystickRightY), Gen.Float[-1, 1], InputEvent.Axis),
        Gen.Select(Gen.Int[0, 2], Gen.Int[0, 1280], Gen.Int[0, 720], (f, x, y) => InputEvent.TouchBegin(f, new Vector2(x, y))),
        Gen.Select(Gen.Int[0, 2], Gen.Int[0, 1280], Gen.Int[0, 720], (f, x, y) => InputEvent.TouchMove(f, new Vector2(x, y))),
        Gen.Int[0, 2].Select(InputEvent.TouchEnd));

    /// <summary>What the game can read of the input in one frame.</summary>
    private static string Snapshot(InputState s)
    {
        var text = new StringBuilder();
        foreach (var k in Watched) text.Append(s.GetKey(k) ? 'H' : '-').Append(s.GetKeyDown(k) ? 'D' : '-').Append(s.GetKeyUp(k) ? 'U' : '-');
        text.Append(CultureInfo.InvariantCulture, $" {s.MousePosition} {s.MouseDelta} {s.MouseScrollDelta}");
        foreach (var (name, value) in s.Axes.OrderBy(a => a.Key, StringComparer.Ordinal)) text.Append(CultureInfo.InvariantCulture, $" {name}={value:R}");
        foreach (var t in s.Touches) text.Append(CultureInfo.InvariantCulture, $" {t.FingerId}:{t.Phase}@{t.Position}");
        return text.ToString();
    }

    /// <summary>Runs the frames, the game letting go of every key and axis at one frame as a screen change does.</summary>
    private static List<string> Play(Hosting.HeadlessHost host, int resetFrame)
    {
        var seen = new List<string>();
        for (int f = 1; f <= Frames; f++)
        {
            host.RunFrame();
            seen.Add(Snapshot(host.Runtime.Input));
            if (f == resetFrame) host.Runtime.Input.ResetInputAxes();
        }
        return seen;
    }

    [Fact]
    public void Any_input_recorded_frame_by_frame_replays_to_the_same_input_in_every_frame()
    {
        Gen.Select(Gen.Select(Gen.Int[1, Frames], Events).Array[0, 60], Gen.Int[1, Frames]).Sample((script, resetFrame) =>
        {
            var (live, source) = TestHosts.CreateScripted();
            using var _ = live;
            foreach (var (frame, e) in script) source.OnFrame(frame, e);
            var recorder = new InputRecorder();
            live.Runtime.Input.Recorder = recorder;
            var played = Play(live, resetFrame);

            using var again = TestHosts.Create();
            again.Runtime.Input.Source = ReplayScript.Parse(string.Join("\n", recorder.Lines)).CreateSource(again.Runtime.Time);
            var replayed = Play(again, resetFrame);

            for (int f = 0; f < Frames; f++) Assert.True(played[f] == replayed[f], $"frame {f + 1}:\n{played[f]}\n{replayed[f]}");
        }, iter: 300, threads: 1);
    }

    /// <summary>A key changed more than once in one frame replays to the same frame, whatever it was at the frame's start.</summary>
    [Theory]
    [InlineData(KeyCode.W, false, false, "down up")]
    [InlineData(KeyCode.W, false, false, "down up down")]
    [InlineData(KeyCode.Mouse0, true, false, "up down")]
    [InlineData(KeyCode.Mouse0, true, false, "up down up")]
    [InlineData(KeyCode.Joystick1Button0, false, false, "down up down")]
    [InlineData(KeyCode.Joystick1Button0, true, false, "up down up")]
    [InlineData(KeyCode.Space, true, true, "down up down")]
    public void Several_changes_of_a_key_in_one_frame_replay_the_same(KeyCode key, bool heldBefore, bool resetBefore, string changes)
    {
        const int ResetFrame = 3, ChangeFrame = 5;
        var (live, source) = TestHosts.CreateScripted();
        using var _ = live;
        if (heldBefore) source.OnFrame(2, InputEvent.KeyDown(key));
        foreach (var change in changes.Split(' ')) source.OnFrame(ChangeFrame, change == "down" ? InputEvent.KeyDown(key) : InputEvent.KeyUp(key));
        var recorder = new InputRecorder();
        live.Runtime.Input.Recorder = recorder;
        var played = Play(live, resetBefore ? ResetFrame : 0);

        using var again = TestHosts.Create();
        again.Runtime.Input.Source = ReplayScript.Parse(string.Join("\n", recorder.Lines)).CreateSource(again.Runtime.Time);
        var replayed = Play(again, resetBefore ? ResetFrame : 0);

        Assert.Equal(played, replayed);
        Assert.Equal(changes.EndsWith("down"), live.Runtime.Input.GetKey(key));
    }

    private static readonly RecordingHeader Header =
        new("Latchkey 1.0.0+abc", 1, "scenes/level1.yaml", 1f / 60, 1280, 720, Touch: false, DeveloperStart: true,
            new DateTime(2027, 1, 3, 7, 10, 41, 810, DateTimeKind.Utc));

    [Fact]
    public void A_header_reads_back_as_written_and_a_plain_script_has_none()
    {
        Assert.True(RecordingHeader.TryRead(Header.Write() + "0.5 keydown W\n", out var read, out var problem), problem);
        Assert.Equal(Header, read);
        Assert.True(RecordingHeader.TryRead((Header with { FrameTime = null }).Write(), out read, out _));
        Assert.Null(read!.FrameTime);

        Assert.False(RecordingHeader.TryRead("# walk\n0.5 keydown W\n", out read, out problem));
        Assert.Null(read);
        Assert.Null(problem);
    }

    [Theory]
    [InlineData("# frame time: 0.016666668", "# frame time: NaN", "frame time")]
    [InlineData("# frame time: 0.016666668", "# frame time: 2", "frame time")]
    [InlineData("# start scene: 1 scenes/level1.yaml", "# start scene: -1 x", "start scene")]
    [InlineData("# window: 1280x720", "# window: 0x720", "window")]
    [InlineData("# started: 2027-01-03T07:10:41.810Z", "", "started")]
    public void A_damaged_header_says_which_line(string line, string damaged, string named)
    {
        var text = Header.Write();
        Assert.Contains(line, text);
        Assert.False(RecordingHeader.TryRead(text.Replace(line, damaged), out var read, out var problem));
        Assert.Null(read);
        Assert.Contains(named, problem);
    }

    /// <summary>Headers bent at random never make the reader throw, and never give a frame time outside (0, 1] or a bad window.</summary>
    [Fact]
    public void Mutated_headers_never_throw_or_give_unusable_values()
    {
        var lines = Header.Write().Split('\n');
        string[] hostile = ["NaN", "Infinity", "-1", "0", "1e39", "", ":", "# ", "x", "99999999999", "\0", "0x0", "2147483648 a"];
        Gen.Select(Gen.Int[0, lines.Length - 1].Array[1, 4], Gen.Int[0, hostile.Length - 1].Array[4], Gen.Int[0, 40]).Sample((at, pieces, cut) =>
        {
            var bent = lines.ToArray();
            for (int i = 0; i < at.Length; i++)
            {
                var l = bent[at[i]];
                int colon = l.IndexOf(": ", StringComparison.Ordinal);
                bent[at[i]] = colon > 0 ? l[..(colon + 2)] + hostile[pieces[i % pieces.Length]] : l[..Math.Min(cut, l.Length)];
            }
            if (RecordingHeader.TryRead(string.Join('\n', bent), out var read, out _))
            {
                Assert.True(read!.FrameTime is null or (> 0 and <= 1));
                Assert.InRange(read.Width, 1, 16384);
                Assert.InRange(read.Height, 1, 16384);
                Assert.InRange(read.StartScene, 0, int.MaxValue);
            }
        }, iter: 2000);
        Gen.String.Sample(text => { RecordingHeader.TryRead(RecordingHeader.FirstLine + "\n" + text, out _, out _); }, iter: 2000);
    }
}
