/*
 * Checks what the input state reports frame by frame when fed by scripted events or by direct
 * calls. Scripted events are bound to a frame number, where the first RunFrame is frame 1, and the
 * state changes as a frame begins; so a test queues its input, runs a frame and then reads. Down,
 * up, mouse movement and scroll belong to a single frame, while held keys and the mouse position
 * last until something changes them.
 */
using System.Numerics;
using Latchkey.Engine.Input;

namespace Latchkey.Engine.Tests.Input;

public class InputStateTests
{
    /// <summary>
    /// Packs the three answers into fixed places, a dash meaning false: "DH-" is a key that went
    /// down in this frame and is held, "--U" one that was let go.
    /// </summary>
    private static string KeyStates(InputState input, KeyCode key) =>
        $"{(input.GetKeyDown(key) ? "D" : "-")}{(input.GetKey(key) ? "H" : "-")}{(input.GetKeyUp(key) ? "U" : "-")}";

    [Fact]
    public void Down_and_up_last_exactly_one_frame_while_held_persists()
    {
        var (host, script) = TestHosts.CreateScripted();
        using var _ = host;
        script.OnFrame(2, InputEvent.KeyDown(KeyCode.W)).OnFrame(5, InputEvent.KeyUp(KeyCode.W));
        var input = host.Runtime.Input;

        var seen = new List<string>();
        for (int i = 0; i < 6; i++)
        {
            host.RunFrame();
            seen.Add(KeyStates(input, KeyCode.W) + (input.AnyKey ? "a" : "-") + (input.AnyKeyDown ? "A" : "-"));
        }

        // One entry per frame, with any-key held and any-key down as the last two places. In frame
        // 5 the key is up and no longer counts as held, so no frame shows both H and U.
        Assert.Equal(new[] { "-----", "DH-aA", "-H-a-", "-H-a-", "--U--", "-----" }, seen);
    }

    [Fact]
    public void A_tap_inside_one_frame_is_seen_down_and_up_without_being_held()
    {
        var (host, script) = TestHosts.CreateScripted();
        using var _ = host;
        // The events of one frame keep the order in which they were added, so the down comes
        // before the up.
        script.OnFrame(1, InputEvent.KeyDown(KeyCode.Space)).OnFrame(1, InputEvent.KeyUp(KeyCode.Space));

        host.RunFrame();

        Assert.Equal("D-U", KeyStates(host.Runtime.Input, KeyCode.Space));
        Assert.True(host.Runtime.Input.AnyKeyDown);
        Assert.False(host.Runtime.Input.AnyKey);
    }

    [Theory]
    [InlineData(KeyCode.A, true, false)]
    [InlineData(KeyCode.Mouse1, true, false)]
    [InlineData(KeyCode.Menu, true, false)]
    [InlineData(KeyCode.JoystickButton0, false, true)]
    [InlineData(KeyCode.Joystick8Button19, false, true)]
    public void A_key_down_says_which_device_it_came_from(KeyCode key, bool keyboardOrMouse, bool gamepad)
    {
        var (host, script) = TestHosts.CreateScripted();
        using var _ = host;
        script.OnFrame(1, InputEvent.KeyDown(key));

        host.RunFrame();
        Assert.Equal((keyboardOrMouse, gamepad), (host.Runtime.Input.AnyKeyboardOrMouseButtonDown, host.Runtime.Input.AnyGamepadButtonDown));
        // No up is scripted, so the key is still held here; the device flags must go out because
        // they tell of the press, not of the holding.
        host.RunFrame();
        Assert.Equal((false, false), (host.Runtime.Input.AnyKeyboardOrMouseButtonDown, host.Runtime.Input.AnyGamepadButtonDown));
    }

    [Fact]
    public void Feeding_between_frames_shows_from_the_next_frame_on()
    {
        using var host = TestHosts.Create();
        var input = host.Runtime.Input;

        // Press and SetAxis wait for the next frame to begin, so all reads within one frame agree
        // with each other.
        input.Press(KeyCode.Escape);
        input.SetAxis(AxisNames.JoystickLeftX, 0.5f);
        Assert.False(input.GetKey(KeyCode.Escape));
        Assert.Equal(0f, input.GetAxisRaw(AxisNames.JoystickLeftX));

        host.RunFrame();
        Assert.True(input.GetKeyDown(KeyCode.Escape));
        Assert.Equal(0.5f, input.GetAxisRaw(AxisNames.JoystickLeftX));
    }

    [Fact]
    public void None_is_never_pressed()
    {
        using var host = TestHosts.Create();
        var input = host.Runtime.Input;

        input.Press(KeyCode.None);
        host.RunFrame();

        Assert.False(input.GetKey(KeyCode.None) || input.GetKeyDown(KeyCode.None) || input.AnyKey);
    }

    [Fact]
    public void Pad_buttons_also_hold_the_any_pad_button_until_no_pad_holds_it()
    {
        using var host = TestHosts.Create();
        var input = host.Runtime.Input;
        // Pads count from 1 and buttons from 0, as the check on pad2A shows.
        var pad1A = JoystickButtons.Of(1, 0);
        var pad2A = JoystickButtons.Of(2, 0);
        Assert.Equal(KeyCode.Joystick2Button0, pad2A);

        input.Press(pad1A);
        host.RunFrame();
        Assert.Equal("DH-", KeyStates(input, KeyCode.JoystickButton0));

        // Pad 2 takes over in the frame in which pad 1 lets go. The shared button stays held
        // throughout, so it reports neither a new down nor an up, while the two pads' own buttons
        // report both changes.
        input.Press(pad2A);
        input.Release(pad1A);
        host.RunFrame();
        Assert.Equal("-H-", KeyStates(input, KeyCode.JoystickButton0));
        Assert.Equal("--U", KeyStates(input, pad1A));
        Assert.Equal("DH-", KeyStates(input, pad2A));

        input.Release(pad2A);
        host.RunFrame();
        Assert.Equal("--U", KeyStates(input, KeyCode.JoystickButton0));
    }

    [Fact]
    public void Mouse_axes_scale_the_frame_movement_with_y_up_and_fall_back_to_zero()
    {
        var (host, script) = TestHosts.CreateScripted();
        using var _ = host;
        script.OnFrame(1, InputEvent.MouseDelta(new Vector2(20, 10)))
            .OnFrame(1, InputEvent.MouseDelta(new Vector2(5, 0)))
            .OnFrame(1, InputEvent.Scroll(new Vector2(0, -2)))
            .OnFrame(1, InputEvent.MouseMoveTo(new Vector2(640, 360)));
        var input = host.Runtime.Input;

        host.RunFrame();
        // The two movements add up to (25, 10) and are scaled by 0.1. Y changes sign because a
        // positive device movement points down, giving -1. The wheel axis has the same scale, -2
        // to -0.2, but MouseScrollDelta keeps the raw value.
        Assert.Equal(2.5f, input.GetAxisRaw(AxisNames.MouseX), 5);
        Assert.Equal(-1f, input.GetAxisRaw(AxisNames.MouseY), 5);
        Assert.Equal(-0.2f, input.GetAxisRaw(AxisNames.MouseScrollWheel), 5);
        Assert.Equal(new Vector2(0, -2), input.MouseScrollDelta);

        host.RunFrame();
        Assert.Equal(0f, input.GetAxisRaw(AxisNames.MouseX));
        Assert.Equal(0f, input.GetAxisRaw(AxisNames.MouseY));
        Assert.Equal(Vector2.Zero, input.MouseScrollDelta);
        Assert.Equal(new Vector2(640, 360), input.MousePosition);
    }

    [Fact]
    public void Reset_zeroes_every_axis_and_key_until_a_device_reports_them_again()
    {
        var (host, script) = TestHosts.CreateScripted();
        using var _ = host;
        script.OnFrame(1, InputEvent.KeyDown(KeyCode.W))
            .OnFrame(1, InputEvent.Axis(AxisNames.JoystickLeftY, 1f))
            .OnFrame(1, InputEvent.Axis(AxisNames.JoystickRightTrigger, 0.7f))
            .OnFrame(1, InputEvent.MouseDelta(new Vector2(30, 0)))
            .OnFrame(3, InputEvent.KeyUp(KeyCode.W))
            .OnFrame(4, InputEvent.KeyDown(KeyCode.W))
            .OnFrame(4, InputEvent.Axis(AxisNames.JoystickLeftY, 0.25f));
        var input = host.Runtime.Input;

        host.RunFrame();
        // Takes effect at once, within the frame whose values it wipes, and not at the start of
        // the next one.
        input.ResetInputAxes();
        Assert.Equal(0f, input.GetAxisRaw(AxisNames.JoystickLeftY));
        Assert.Equal(0f, input.GetAxisRaw(AxisNames.MouseX));
        Assert.Equal("---", KeyStates(input, KeyCode.W));

        host.RunFrame();
        Assert.Equal(0f, input.GetAxisRaw(AxisNames.JoystickLeftY));
        Assert.Equal(0f, input.GetAxisRaw(AxisNames.JoystickRightTrigger));
        Assert.Equal("---", KeyStates(input, KeyCode.W));
        Assert.False(input.AnyKey);

        // The scripted key up arrives in this frame. W already counts as not pressed since the
        // reset, so no up is reported; a new down in frame 4 is needed before the key shows again.
        host.RunFrame();
        Assert.Equal("---", KeyStates(input, KeyCode.W));

        host.RunFrame();
        Assert.Equal("DH-", KeyStates(input, KeyCode.W));
        Assert.Equal(0.25f, input.GetAxisRaw(AxisNames.JoystickLeftY));
        Assert.Equal(0f, input.GetAxisRaw(AxisNames.JoystickRightTrigger));
    }

    [Fact]
    public void Combined_sources_add_up_movement_and_the_later_one_wins_an_axis()
    {
        using var host = TestHosts.Create();
        var live = new ScriptedInputSource(host.Runtime.Time)
            .OnFrame(1, InputEvent.MouseDelta(new Vector2(10, 0)))
            .OnFrame(1, InputEvent.Axis(AxisNames.JoystickLeftX, -1f))
            .OnFrame(1, InputEvent.TouchBegin(0, new Vector2(1, 1)));
        var replay = new ScriptedInputSource(host.Runtime.Time)
            .OnFrame(1, InputEvent.MouseDelta(new Vector2(5, 0)))
            .OnFrame(1, InputEvent.Axis(AxisNames.JoystickLeftX, 0.5f))
            .OnFrame(1, InputEvent.TouchBegin(1, new Vector2(2, 2)));
        // The order of the arguments matters for axes: replay comes second, so its 0.5 replaces
        // the -1 of live. Movements are added instead, (10 + 5) * 0.1 = 1.5, and the two touches
        // count separately, having different finger numbers.
        host.Runtime.Input.Source = new CombinedInputSource(live, replay);

        host.RunFrame();

        var input = host.Runtime.Input;
        Assert.Equal(1.5f, input.GetAxisRaw(AxisNames.MouseX), 5);
        Assert.Equal(0.5f, input.GetAxisRaw(AxisNames.JoystickLeftX));
        Assert.Equal(2, input.TouchCount);
    }

    [Fact]
    public void Polling_and_reading_allocate_nothing_per_frame()
    {
        const int WarmUp = 50, Window = 100, Attempts = 10;
        var (host, script) = TestHosts.CreateScripted();
        using var _ = host;
        // Scripts all 1050 frames in advance, 50 to warm up and 100 for each of 10 attempts, so
        // that building the events is not counted and a repeated attempt still has input to play.
        for (int frame = 1; frame <= WarmUp + Window * Attempts; frame++)
        {
            script.OnFrame(frame, frame % 2 == 0 ? InputEvent.KeyDown(KeyCode.W) : InputEvent.KeyUp(KeyCode.W));
            script.OnFrame(frame, InputEvent.Axis(AxisNames.JoystickLeftX, frame % 3));
            script.OnFrame(frame, InputEvent.MouseDelta(new Vector2(1, 1)));
            // A finger goes down every 10 frames and up 15 frames later, so touches overlap:
            // finger 1 lasts from frame 10 to 25 and finger 2 from 20 to 35.
            script.OnFrame(frame, frame % 10 == 0 ? InputEvent.TouchBegin(frame % 3, Vector2.One) : InputEvent.TouchMove(frame % 3, new Vector2(frame, 0)));
            script.OnFrame(frame, frame % 10 == 5 ? InputEvent.TouchEnd(frame % 3) : InputEvent.Scroll(Vector2.One));
        }
        var input = host.Runtime.Input;
        float sink = 0;
        // The clock and the input state only, so that other services' costs do not count here.
        void FrameAndRead()
        {
            // The clock goes first, since the script finds its events by the clock's frame.
            host.Runtime.Time.BeginFrame(host.FrameSeconds);
            input.BeginFrame();
            // Adding the results to sink keeps the reads from being optimized away. The unknown
            // axis is read too, as a name that is not found must not allocate either.
            sink += input.GetAxisRaw(AxisNames.MouseX) + input.GetAxisRaw(AxisNames.JoystickLeftX) + input.GetAxisRaw("Unknown");
            if (input.GetKey(KeyCode.W) || input.GetKeyDown(KeyCode.Joystick3Button4) || input.AnyKeyDown) sink++;
            for (int i = 0; i < input.TouchCount; i++) sink += input.GetTouch(i).Position.X;
        }
        // Lets one-time costs, such as compiling the methods and growing buffers, happen before
        // the count starts.
        for (int i = 0; i < WarmUp; i++) FrameAndRead();

        // A collection that another thread sets off during the count (a background one too, which the collection
        // counts show only once it ends) makes the unused rest of this thread's allocation buffer count as allocated.
        // Every collection pauses the threads, so only a window of frames without a pause is taken.
        long? allocated = null;
        for (int attempt = 0; attempt < Attempts && allocated == null; attempt++)
        {
            // The pause time is read outside the two byte counts, so a pause anywhere between them
            // is noticed. A window without a pause ends the loop whatever it counted: a real
            // allocation fails the test and is not tried again.
            var paused = GC.GetTotalPauseDuration();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < Window; i++) FrameAndRead();
            long after = GC.GetAllocatedBytesForCurrentThread();
            if (GC.GetTotalPauseDuration() == paused) allocated = after - before;
        }

        Assert.True(allocated.HasValue, $"a collection paused each of {Attempts} windows of {Window} frames");
        Assert.Equal(0, allocated);
        Assert.NotEqual(0, sink);
    }
}
