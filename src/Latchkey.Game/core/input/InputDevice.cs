namespace Latchkey.Game;

/// <summary>The device the player plays with, which decides the input hints and the pointer.</summary>
public enum InputDevice
{
    KeyboardAndMouse,
    Gamepad,
    Touch,
}
