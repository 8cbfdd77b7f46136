namespace Latchkey.Engine.Input;

/// <summary>
/// The named axes the input state reports, read with <see cref="InputState.GetAxisRaw"/>. Positive is right, up
/// and pressed. The mouse axes are computed every frame from the pointer movement and the wheel; the gamepad
/// axes hold the value the devices (or a script) last set, the largest of all connected pads.
/// </summary>
public static class AxisNames
{
    /// <summary>Horizontal pointer movement this frame: pixels to the right times 0.1.</summary>
    public const string MouseX = "Mouse X";

    /// <summary>Vertical pointer movement this frame: pixels upwards times 0.1.</summary>
    public const string MouseY = "Mouse Y";

    /// <summary>Wheel movement this frame: notches away from the player times 0.1.</summary>
    public const string MouseScrollWheel = "Mouse ScrollWheel";

    /// <summary>Left stick, -1 (left) to 1 (right).</summary>
    public const string JoystickLeftX = "Joystick Left X";

    /// <summary>Left stick, -1 (down) to 1 (up).</summary>
    public const string JoystickLeftY = "Joystick Left Y";

    /// <summary>Right stick, -1 (left) to 1 (right).</summary>
    public const string JoystickRightX = "Joystick Right X";

    /// <summary>Right stick, -1 (down) to 1 (up).</summary>
    public const string JoystickRightY = "Joystick Right Y";

    /// <summary>Left trigger, 0 (released) to 1 (fully pressed).</summary>
    public const string JoystickLeftTrigger = "Joystick Left Trigger";

    /// <summary>Right trigger, 0 (released) to 1 (fully pressed).</summary>
    public const string JoystickRightTrigger = "Joystick Right Trigger";

    /// <summary>Directional pad, -1 (left), 0 or 1 (right).</summary>
    public const string JoystickDPadX = "Joystick DPad X";

    /// <summary>Directional pad, -1 (down), 0 or 1 (up).</summary>
    public const string JoystickDPadY = "Joystick DPad Y";

    /// <summary>Pointer pixels to mouse-axis units.</summary>
    public const float MouseScale = 0.1f;
}
