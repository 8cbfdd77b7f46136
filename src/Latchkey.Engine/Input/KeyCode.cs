namespace Latchkey.Engine.Input;

/// <summary>Keyboard keys, mouse buttons and gamepad buttons, by the codes and names that stored bindings use.</summary>
public enum KeyCode
{
    None = 0,
    Backspace = 8,
    Tab = 9,
    Return = 13,
    Escape = 27,
    Space = 32,
    A = 97,
    D = 100,
    S = 115,
    W = 119,
    UpArrow = 273,
    DownArrow = 274,
    RightArrow = 275,
    LeftArrow = 276,
    Mouse0 = 323,
    Mouse1 = 324,
    JoystickButton0 = 330,
    JoystickButton1 = 331,
}
