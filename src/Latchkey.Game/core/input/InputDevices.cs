namespace Latchkey.Game;

/// <summary>Reads the device in use from the manager's two flags.</summary>
public static class InputDevices
{
    /// <summary>Touch on touch builds, otherwise the gamepad while it is in use; keyboard and mouse without a manager.</summary>
    public static InputDevice Current(ingameGlobalManager? manager) => manager switch
    {
        null => InputDevice.KeyboardAndMouse,
        { b_DesktopInputs: false } => InputDevice.Touch,
        { b_Joystick: true } => InputDevice.Gamepad,
        _ => InputDevice.KeyboardAndMouse,
    };
}
