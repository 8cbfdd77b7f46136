/*
 * Checks how mouse, gamepad and touch input turn the player's camera. Most tests build a small
 * PlayerWorld, feed one kind of input, run frames and read the yaw from the camera's local angles
 * and the pitch from mouseY or the same transform. mouseY is the signed pitch kept for the mouse,
 * negative when looking up, while the transform reports angles from 0 to 360. Mouse deltas are in
 * pixels, and ten pixels make one unit of the mouse axis.
 */
using System.Numerics;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Tests.Player;

public sealed class LookTests
{
    /// <summary>
    /// Runs from 0 to 360, so a turn to the left of the start reads just below 360 rather than
    /// below zero.
    /// </summary>
    private static float Yaw(PlayerWorld w) => w.Movement.objCamera!.Transform.LocalEulerAngles.Y;

    [Theory]
    [InlineData(40, 0, 4 * 1.1f * 2, 0)] // Mouse X 4 × 1.1 × factor 2 × sensitivity 1
    [InlineData(0, -20, 0, -6f)] // Mouse Y 2 × 1.5 × 2
    public void TheFirstMouseMoveAfterALockTurnsTheViewAtOnce(float dx, float dy, float yaw, float pitch)
    {
        using var world = new PlayerWorld();
        world.Manager.mouseWaitUnitlFirstMouseMove = false; // as after a menu closed and locked the cursor
        world.Frames(2);
        // Two frames without any movement must leave the flag down; only the first real mouse move
        // raises it, and that same move must already turn the view.
        Assert.False(world.Manager.mouseWaitUnitlFirstMouseMove);

        world.Input.AddMouseDelta(new Vector2(dx, dy));
        world.Frames(1);
        Assert.True(world.Manager.mouseWaitUnitlFirstMouseMove);
        Assert.Equal(yaw, Yaw(world), 2);
        Assert.Equal(pitch, world.Movement.mouseY, 3);
    }

    [Theory]
    [InlineData(-20, -6f)] // Mouse Y 2, × 1.5 × 2
    [InlineData(-100, -9f)] // a flick of 10 counts as 3
    [InlineData(100, 9f)]
    public void MousePitchIsClampedPerFrameAndAccumulated(float pixelsDown, float expected)
    {
        using var world = new PlayerWorld();
        world.Manager.mouseWaitUnitlFirstMouseMove = true; // as after the first move since the cursor lock
        world.Input.AddMouseDelta(new Vector2(0, pixelsDown));
        world.Frames(1);
        Assert.Equal(expected, world.Movement.mouseY, 3);
        // The transform gives a pitch of -6 as 354, so the expected value is wrapped before it is
        // compared.
        Assert.Equal(EulerWrap(expected), world.Movement.objCamera!.Transform.LocalEulerAngles.X, 1);
    }

    [Fact]
    public void PitchStopsAtTheLimitsAndReversesAtOnce()
    {
        using var world = new PlayerWorld();
        // Each flick is capped at 9 degrees, so ten ask for 90 and the limit of 60 is reached on
        // the seventh.
        for (int i = 0; i < 10; i++)
        {
            world.Input.AddMouseDelta(new Vector2(0, -100));
            world.Frames(1);
        }
        Assert.Equal(-60, world.Movement.mouseY);
        // Turning back by 6 degrees must show at once, from -60 to -54. If the 30 degrees beyond
        // the limit had been stored, the view would stay stuck for several moves.
        world.Input.AddMouseDelta(new Vector2(0, 20));
        world.Frames(1);
        Assert.Equal(-54, world.Movement.mouseY, 3);

        world.Manager.inputListOfBoolKeyboardButton[0] = true; // inverted mouse: pushing up looks down
        // Twenty moves of 9 degrees make 180, more than enough to go from -54 to the opposite
        // limit.
        for (int i = 0; i < 20; i++)
        {
            world.Input.AddMouseDelta(new Vector2(0, -100));
            world.Frames(1);
        }
        Assert.Equal(world.Movement.maximum, world.Movement.mouseY);
    }

    [Fact]
    public void GamepadLookInvertsBothDirectionsAndSwitchingBackSnapsToTheMousePitch()
    {
        using var world = new PlayerWorld();
        world.Manager.b_Joystick = true;
        world.Manager.mouseWaitUnitlFirstMouseMove = false;
        world.Input.SetAxis(AxisNames.JoystickRightX, 1);
        world.Frames(10);
        Assert.InRange(Yaw(world), 1, 90); // turned right

        // Entry 0 of the gamepad list inverts both axes of the look stick, as the next two pushes
        // show.
        world.Manager.inputListOfBoolGamepadButton[0] = true;
        world.Input.SetAxis(AxisNames.JoystickRightX, 0);
        world.Input.SetAxis(AxisNames.JoystickRightY, 1); // stick up, inverted: looks down
        world.Frames(1);
        world.Input.SetAxis(AxisNames.JoystickRightY, 0);
        world.Input.SetAxis(AxisNames.JoystickRightX, 1);
        // Four times as many frames as the turn to the right, so the view passes its starting
        // heading and reads between 270 and 360.
        world.Frames(40);
        Assert.InRange(Yaw(world), 270, 359.9f); // inverted: right turns left, past the start
        float pitch = world.Movement.objCamera!.Transform.LocalEulerAngles.X;
        Assert.InRange(pitch, 0.1f, 60);
        Assert.Equal(0, world.Movement.mouseY); // gamepad look leaves the mouse pitch alone

        world.Manager.b_Joystick = false;
        // Back on the mouse, the camera takes its pitch from mouseY, still 0, and drops the pitch
        // the stick had given it.
        world.Manager.mouseWaitUnitlFirstMouseMove = true;
        world.Frames(1);
        Assert.Equal(0, world.Movement.objCamera!.Transform.LocalEulerAngles.X, 2);
    }

    /// <summary>
    /// Angles above 180 stand for negative pitch: 250 is -110, which stops at -60 and comes back as
    /// 300. The result is expected in the 0 to 360 form even when the input is negative.
    /// </summary>
    [Theory]
    [InlineData(30f, 30f)]
    [InlineData(75f, 60f)]
    [InlineData(330f, 330f)]
    [InlineData(250f, 300f)]
    [InlineData(-30f, 330f)]
    [InlineData(-100f, 300f)]
    public void ClampAngleKeepsPitchWithinTheLimits(float angle, float expected)
    {
        using var world = new PlayerWorld();
        Assert.Equal(expected, world.Movement.ClampAngle(angle, -60, 60), 3);
    }

    [Fact]
    public void SwipesTurnTheViewOnlyFromTheRightHalfFarEnoughAndOffTheControls()
    {
        using var world = new PlayerWorld(touch: true);
        world.Movement.b_MobileCamRotation_Stick = false;
        float Turned() => Yaw(world);

        // The refused swipes run first and in the same world, so the yaw must still be exactly
        // where it began after each of them.
        Swipe(world, new Vector2(300, 300), new Vector2(500, 300)); // began on the left half
        Assert.Equal(0, Turned(), 3);
        Swipe(world, new Vector2(900, 300), new Vector2(940, 300)); // within 50 pixels
        Assert.Equal(0, Turned(), 3);
        Swipe(world, new Vector2(1110, 460), new Vector2(1170, 600)); // over the look stick, tagged
        Assert.Equal(0, Turned(), 3);

        // Touch positions grow downwards, so going from y 300 to 200 is an upward swipe.
        Swipe(world, new Vector2(900, 300), new Vector2(1000, 200));
        Assert.True(Turned() > 0.5f, $"yaw {Turned()}");
        Assert.True(world.Movement.mouseY < 0, "an upward swipe looks up");
    }

    [Fact]
    public void TouchSensitivityIsStoredAndShownOnTheSlider()
    {
        using var world = new PlayerWorld();
        var m = world.Movement;
        // The fallback of -1 would show up here if the default of 1 had not been stored.
        Assert.Equal(1, world.Runtime.Prefs.GetFloat("Sensitivity", -1));

        var slider = new UiSlider { MinValue = 0.2f, MaxValue = 5 };
        world.Player.AddComponent(slider);
        m.slide_Sensitivity = slider;
        m.ApplySliderSensitivity(2.5f);
        Assert.Equal(2.5f, world.Runtime.Prefs.GetFloat("Sensitivity"));

        // Overwrites the value in memory, so that 2.5 can only come back from the stored
        // preference.
        m.mobileSpeedRotation = 1; // as a fresh player would start
        m.LoadSensitivity();
        Assert.Equal(2.5f, m.mobileSpeedRotation);
        Assert.Equal(2.5f, slider.Value);
    }

    /// <summary>
    /// Plays one finger over four frames: down, halfway, at the end, up. The two deltas add up to
    /// the whole distance, and the finger is lifted at the end so that the next swipe starts as a
    /// new touch.
    /// </summary>
    private static void Swipe(PlayerWorld world, Vector2 from, Vector2 to)
    {
        world.Input.AddTouch(new Touch(0, TouchPhase.Began, from, Vector2.Zero));
        world.Frames(1);
        var mid = (from + to) / 2;
        world.Input.AddTouch(new Touch(0, TouchPhase.Moved, mid, mid - from));
        world.Frames(1);
        world.Input.AddTouch(new Touch(0, TouchPhase.Moved, to, to - mid));
        world.Frames(1);
        world.Input.AddTouch(new Touch(0, TouchPhase.Ended, to, Vector2.Zero));
        world.Frames(1);
    }

    /// <summary>
    /// Enough for pitches down to -360, which is far beyond the limits used here.
    /// </summary>
    private static float EulerWrap(float degrees) => degrees < 0 ? degrees + 360 : degrees;
}
