using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>Marks the input device in use on the options page: one mark for keyboard and mouse, one for the gamepad.</summary>
public sealed class InputDeviceMarks : GameComponent, IUpdate
{
    public SceneObject? keyboardMark;
    public SceneObject? gamepadMark;

    /// <summary>Each frame while the page shows, so the marks follow every way the device changes.</summary>
    public void Update()
    {
        bool gamepad = Manager?.b_Joystick ?? false;
        if (keyboardMark != null && keyboardMark.ActiveSelf == gamepad) keyboardMark.SetActive(!gamepad);
        if (gamepadMark != null && gamepadMark.ActiveSelf != gamepad) gamepadMark.SetActive(gamepad);
    }
}
