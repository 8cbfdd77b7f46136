/*
 * Drives the touch panel and the gamepad cursor of a headless player scene and checks how the
 * movement, the sensitivity slider and the finger gestures respond. A test builds a PlayerWorld,
 * feeds it input, runs frames and then asserts on the components. Touches go in through a
 * ScriptedInputSource, which ties events to frame numbers, or straight into the input state with
 * AddTouch. Fed input takes effect only when frames run, so it has to be queued before Frames or
 * Seconds. Screen Y grows downwards, so an upward drag has a negative Y.
 */
using System.Numerics;
using Latchkey.Engine.Input;

namespace Latchkey.Game.Tests.Player;

public sealed class TouchTests
{
    // The left stick's centre at 1280 x 720: 170 from the left, 160 up from the bottom; 220 pixels wide.
    private static readonly Vector2 LeftStick = new(170, 560);
    /// <summary>
    /// Mirrors the left stick across the screen: 1280 - 170 = 1110, at the same height.
    /// </summary>
    private static readonly Vector2 RightStick = new(1110, 560);

    /// <summary>
    /// Swaps the world's input source for a scripted one on the same clock, so script frames are
    /// counted like Time.FrameCount. The assignment expression has the property's type, hence the
    /// cast back.
    /// </summary>
    private static ScriptedInputSource Script(PlayerWorld world) =>
        (ScriptedInputSource)(world.Input.Source = new ScriptedInputSource(world.Runtime.Time));

    [Fact]
    public void DraggingToTheCornerGivesALengthOneVectorAndAKnobAtAThird()
    {
        using var world = PlayerWorld.WithTouchPanel();
        var stick = world.Movement.mobileLeftJoystickToMove!;
        var script = Script(world);
        // The world has already run frames, so the script counts from here: Frames(2) runs f + 1
        // and f + 2.
        long f = world.Runtime.Time.FrameCount;
        script.OnFrame(f + 1, InputEvent.TouchBegin(0, LeftStick))
              .OnFrame(f + 2, InputEvent.TouchMove(0, LeftStick + new Vector2(110, -110)));
        world.Frames(2);
        // The drag covers the 110-pixel half width on both axes, which is (1, 1) with length 1.41;
        // cut back to length 1, each part is about 0.71.
        Assert.Equal(1, stick.inputVector.Length(), 4);
        Assert.Equal(stick.inputVector.X, stick.inputVector.Z, 4);
        // The knob moves a third of the 220-pixel width along the vector: 73.3 x 0.707 is about
        // 51.9 pixels per axis.
        float third = 220 / 3f * MathF.Sqrt(0.5f);
        Assert.Equal(third, stick.virtualCenter!.AnchoredPosition.X, 2);
        Assert.Equal(-third, stick.virtualCenter.AnchoredPosition.Y, 2); // up on screen

        script.OnFrame(f + 3, InputEvent.TouchEnd(0));
        world.Frames(2);
        Assert.Equal(Vector3.Zero, stick.inputVector);
        Assert.Equal(Vector2.Zero, stick.virtualCenter.AnchoredPosition);
    }

    [Fact]
    public void ReleaseAtRestLeavesTheKnobAlone()
    {
        using var world = PlayerWorld.WithTouchPanel();
        var stick = world.Movement.mobileLeftJoystickToMove!;
        // The stick is untouched, so its vector is already zero. The offset marks the knob: a
        // release that recentred it regardless would turn (5, 5) into zero.
        stick.virtualCenter!.AnchoredPosition = new Vector2(5, 5);
        world.Movement.pointerUp_MoveWithLeftStick();
        Assert.Equal(new Vector2(5, 5), stick.virtualCenter.AnchoredPosition);
        Assert.Equal(Vector3.Zero, stick.inputVector);
    }

    [Fact]
    public void TwoThumbsMoveWithTheLeftStickAndTurnWithTheRight()
    {
        using var world = PlayerWorld.WithTouchPanel();
        world.Seconds(0.5f);
        var script = Script(world);
        long f = world.Runtime.Time.FrameCount;
        // Both fingers stay down to the end. Against a half width of 110, 100 pixels up is about
        // 0.91 and 60 pixels right about 0.55, just over the bounds of 0.8 and 0.5 below.
        script.OnFrame(f + 1, InputEvent.TouchBegin(0, LeftStick))
              .OnFrame(f + 2, InputEvent.TouchMove(0, LeftStick + new Vector2(0, -100)))
              .OnFrame(f + 3, InputEvent.TouchBegin(1, RightStick))
              .OnFrame(f + 4, InputEvent.TouchMove(1, RightStick + new Vector2(60, 0)));
        world.Seconds(1);
        Assert.True(world.Movement.mobileToystickController!.inputVector.X > 0.5f);
        Assert.True(world.Movement.mobileLeftJoystickToMove!.inputVector.Z > 0.8f);
        float yaw = world.Player.Transform.EulerAngles.Y;
        Assert.InRange(yaw, 10, 180); // the body turned right
        // Measured as distance from the origin, not along Z, because the body turns while it walks
        // and its path bends.
        Assert.True(Vector3.Distance(Vector3.Zero, world.Position) > 0.8f, $"at {world.Position}");
    }

    [Fact]
    public void MoveButtonHoldsWhileAnotherFingerIsDownAndStopsOnRelease()
    {
        using var world = PlayerWorld.WithTouchPanel();
        world.Movement.b_MobileMovement_Stick = false;
        world.Seconds(0.5f);
        var script = Script(world);
        long f = world.Runtime.Time.FrameCount;
        // Finger 0 is never lifted, so the button has to follow its own finger: the later release
        // of finger 1 must stop the player although a touch is still down.
        script.OnFrame(f + 1, InputEvent.TouchBegin(0, new Vector2(900, 200)))  // a finger elsewhere first
              .OnFrame(f + 2, InputEvent.TouchBegin(1, new Vector2(170, 320))); // the forward button
        world.Seconds(0.25f);
        Assert.True(world.Movement.b_MoveForward);
        // A quarter of a second in, the start ramp must be under way but not complete; the release
        // below has to put it back to 0.
        Assert.InRange(world.Movement.smoothStart, 0.3f, 0.7f);
        world.Seconds(1);
        Assert.True(world.Position.Z > 0.5f, $"at {world.Position}");

        // The frame count is read again because f + 3 and the frames after it have long passed.
        script.OnFrame(world.Runtime.Time.FrameCount + 1, InputEvent.TouchEnd(1));
        world.Frames(3);
        Assert.False(world.Movement.b_MoveForward);
        Assert.Equal(0, world.Movement.smoothStart);
    }

    [Fact]
    public void ThePanelsSensitivitySliderShowsAndStoresTheSwipeSpeed()
    {
        using var world = PlayerWorld.WithTouchPanel();
        var panel = world.Runtime.Find("mobileCanvas")!.GetComponent<canvasMobileConnect>()!;
        var slider = panel.sensitivitySlider!;
        Assert.Same(slider, world.Movement.slide_Sensitivity);
        Assert.Equal(1, slider.Value, 3);
        // The fallback of -1 tells a stored 1 from a missing entry.
        Assert.Equal(1, world.Runtime.Prefs.GetFloat("Sensitivity", -1));

        // The slider spans x 510 … 770 at the top centre for 0.25 … 4: a tap at x 666 means 2.5.
        var at = new Vector2(666, 50);
        // The tap lies 666 - 510 = 156 pixels along a 260-pixel slider, a share of 0.6, and 0.25 +
        // 0.6 x 3.75 = 2.5.
        world.Input.AddTouch(new Touch(0, TouchPhase.Began, at, Vector2.Zero));
        world.Frames(1);
        world.Input.AddTouch(new Touch(0, TouchPhase.Ended, at, Vector2.Zero));
        world.Frames(1);
        Assert.Equal(2.5f, world.Movement.mobileSpeedRotation, 2);
        Assert.Equal(2.5f, world.Runtime.Prefs.GetFloat("Sensitivity"), 2);

        // The next level start shows the stored value again.
        world.Movement.mobileSpeedRotation = 1;
        // Without notify: false the slider's change could store 1 over the 2.5, and the reload
        // below would have nothing to restore.
        slider.SetValue(1, notify: false);
        panel.initializedCanvasMobile();
        Assert.Equal(2.5f, world.Movement.mobileSpeedRotation, 2);
        Assert.Equal(2.5f, slider.Value, 2);
    }

    [Fact]
    public void CrouchButtonTogglesWithoutAHeadroomCheck()
    {
        using var world = PlayerWorld.WithTouchPanel();
        world.PlaceAt(new Vector3(0, 0, 6)); // right under the beam
        // The flag and the halved height are set by hand, so the world starts out crouched and the
        // single button tap must switch it off.
        world.Movement.b_Crouch = true;
        world.Player.Transform.LocalScale = new Vector3(1, 0.5f, 1);
        world.Seconds(0.3f);
        var script = Script(world);
        long f = world.Runtime.Time.FrameCount;
        script.OnFrame(f + 1, InputEvent.TouchBegin(2, new Vector2(920, 630)))
              .OnFrame(f + 2, InputEvent.TouchEnd(2));
        world.Frames(3);
        Assert.False(world.Movement.b_Crouch);
    }

    [Fact]
    public void DoubleTapNeedsTwoTapsInTheWindowAndOffTheControls()
    {
        using var world = PlayerWorld.WithTouchPanel();
        var gestures = world.Manager.mobileInputFinger!;
        gestures.initDoubleTap();

        // Puts a finger down for one frame and returns what the detector said in that frame. It
        // keeps polling through the wait, since checkDoubleTap is meant to run once a frame, and
        // drops those results; a wait of 0.5 gives 30 polls.
        bool Tap(Vector2 at, float waitAfter)
        {
            world.Input.AddTouch(new Touch(0, TouchPhase.Began, at, Vector2.Zero));
            world.Frames(1);
            bool result = gestures.checkDoubleTap();
            int frames = (int)MathF.Round(waitAfter * 60);
            for (int i = 0; i < frames; i++)
            {
                world.Frames(1);
                gestures.checkDoubleTap();
            }
            return result;
        }

        var open = new Vector2(640, 300);
        Assert.False(Tap(open, 0.5f));
        Assert.True(Tap(open, 0.3f));
        Assert.False(Tap(open, 1.2f)); // the timer was pushed past the window
        // The same 0.3 second spacing that pairs up in the open must not do so on a stick.
        Assert.False(Tap(LeftStick, 0.3f));
        Assert.False(Tap(LeftStick, 0.3f));
        Assert.True(gestures.checkIfFingerTouchAUIButton(RightStick.X, RightStick.Y));
        Assert.False(gestures.checkIfFingerTouchAUIButton(open.X, open.Y));
    }

    [Theory]
    [InlineData(0, 3, true)]    // a tap, then a tap
    [InlineData(60, 3, false)]  // a drag 60 pixels long (a piece carried, a look), then a tap
    [InlineData(0, 30, false)]  // a finger held half a second, then a tap
    [InlineData(10, 6, true)]   // a tap that wobbles a little is still a tap
    public void OnlyATapStartsADoubleTap(int dragPixels, int framesDown, bool doubleTap)
    {
        using var world = PlayerWorld.WithTouchPanel();
        var gestures = world.Manager.mobileInputFinger!;
        gestures.initDoubleTap();
        var script = Script(world);
        var at = new Vector2(640, 300);
        long f = world.Runtime.Time.FrameCount;
        script.OnFrame(f + 1, InputEvent.TouchBegin(0, at));
        // Spreads the drag evenly so the last move lands on the full distance: 60 pixels over 3
        // frames gives 30, then 60. With one frame down the loop is skipped, so the divisor is
        // never zero.
        for (int i = 1; i < framesDown; i++)
            script.OnFrame(f + 1 + i, InputEvent.TouchMove(0, at + new Vector2(dragPixels * i / (framesDown - 1f), 0)));
        // The second tap begins five frames after the first finger lifts, so the gap is equal in
        // all rows and only the first touch differs.
        script.OnFrame(f + 1 + framesDown, InputEvent.TouchEnd(0))
              .OnFrame(f + 6 + framesDown, InputEvent.TouchBegin(0, at))
              .OnFrame(f + 8 + framesDown, InputEvent.TouchEnd(0));
        bool seen = false;
        for (int i = 0; i < framesDown + 10; i++)
        {
            world.Frames(1);
            // The |= operator evaluates its right side even when seen is already true, so the
            // detector is polled in every frame.
            seen |= gestures.checkDoubleTap();
        }
        Assert.Equal(doubleTap, seen);
    }

    [Theory]
    [InlineData(1f, 1f, 0.97f * 1280, 0f)] // right and up: 97 % of the width, the top edge
    [InlineData(-1f, -1f, 0f, 0.93f * 720)] // left and down: the bottom 7 % stays free
    public void GamepadCursorStaysOnScreen(float x, float y, float expectedX, float expectedY)
    {
        using var world = new PlayerWorld();
        var reticule = world.Runtime.Find("ReticuleJoystick")!.GetComponent<JoystickReticule>()!;
        reticule.newPosition(640, 360);
        // The axes stay deflected for the whole three seconds, long enough to press the cursor
        // against its limits from the centre.
        world.Input.SetAxis(AxisNames.JoystickLeftX, x);
        world.Input.SetAxis(AxisNames.JoystickLeftY, y);
        world.Seconds(3);
        Assert.Equal(expectedX, reticule.ScreenPosition.X, 1);
        Assert.Equal(expectedY, reticule.ScreenPosition.Y, 1);
        // The pivot follows the cursor as a share of the width: 0.97 at the right limit, 0 at the
        // left.
        Assert.Equal(expectedX / 1280, reticule.joyReticule!.Pivot.X, 3);
    }

    [Fact]
    public void GamepadCursorIgnoresATinyDeflection()
    {
        using var world = new PlayerWorld();
        var reticule = world.Runtime.Find("ReticuleJoystick")!.GetComponent<JoystickReticule>()!;
        reticule.newPosition(640, 360);
        world.Input.SetAxis(AxisNames.JoystickLeftX, 0.06f);
        world.Input.SetAxis(AxisNames.JoystickLeftY, 0.02f); // squared length 0.004
        world.Seconds(1);
        // Compared exactly, since even a slight drift would add up over a second of frames.
        Assert.Equal(new Vector2(640, 360), reticule.ScreenPosition);
    }
}
