namespace Latchkey.Engine.Input;

/// <summary>The codes of gamepad buttons: JoystickButtonN for any pad, JoystickMButtonN for pad M (1 to 8).</summary>
public static class JoystickButtons
{
    /// <summary>The number of gamepads whose buttons have key codes.</summary>
    public const int MaxPads = 8;

    /// <summary>The number of buttons of each gamepad.</summary>
    public const int ButtonsPerPad = 20;

    /// <summary>Button <paramref name="button"/> (0-19) of any pad.</summary>
    public static KeyCode AnyPad(int button)
    {
        CheckButton(button);
        return KeyCode.JoystickButton0 + button;
    }

    /// <summary>Button <paramref name="button"/> (0-19) of pad <paramref name="pad"/> (1-8).</summary>
    public static KeyCode Of(int pad, int button)
    {
        if (pad < 1 || pad > MaxPads) throw new ArgumentOutOfRangeException(nameof(pad), pad, "Pads are numbered 1 to 8.");
        CheckButton(button);
        return KeyCode.Joystick1Button0 + (pad - 1) * ButtonsPerPad + button;
    }

    /// <summary>True for a gamepad button, of any pad or of a numbered one.</summary>
    public static bool IsGamepadButton(KeyCode key) =>
        key >= KeyCode.JoystickButton0 && key < KeyCode.Joystick1Button0 + MaxPads * ButtonsPerPad;

    /// <summary>True for the codes of one numbered pad, with that pad's button number.</summary>
    internal static bool IsPadButton(KeyCode key, out int button)
    {
        int offset = key - KeyCode.Joystick1Button0;
        button = offset % ButtonsPerPad;
        return offset >= 0 && offset < MaxPads * ButtonsPerPad;
    }

    private static void CheckButton(int button)
    {
        if (button < 0 || button >= ButtonsPerPad)
            throw new ArgumentOutOfRangeException(nameof(button), button, "Buttons are numbered 0 to 19.");
    }
}
