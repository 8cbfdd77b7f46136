using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using System.Collections.Immutable;

namespace Latchkey.Game;

/// <summary>
/// Follows the device the player touches: a pad button or a stick pushed switches to the gamepad, a key, a mouse
/// button, the wheel or a real mouse movement switches back. The stored "InputsType" only chooses the device at start.
/// On the manager's object; touch builds have nothing to switch.
/// </summary>
public sealed class InputDeviceSwitch : Component, IUpdate
{
    /// <summary>How far a stick, trigger or the d-pad must be pushed to count as touching the pad.</summary>
    public float padAxisThreshold = 0.5f;

    /// <summary>Pointer pixels in one frame that count as moving the mouse; smaller drifts are ignored.</summary>
    public float mouseMovePixels = 3;

    private static readonly ImmutableArray<string> PadAxes =
    [
        AxisNames.JoystickLeftX, AxisNames.JoystickLeftY, AxisNames.JoystickRightX, AxisNames.JoystickRightY,
        AxisNames.JoystickLeftTrigger, AxisNames.JoystickRightTrigger, AxisNames.JoystickDPadX, AxisNames.JoystickDPadY,
    ];

    public void Update()
    {
        var manager = ingameGlobalManager.Of(Runtime);
        if (manager is not { b_DesktopInputs: true }) return;
        var input = Runtime.Input;
        if (PadTouched(input)) manager.UseInputDevice(true);
        else if (KeyboardOrMouseTouched(input)) manager.UseInputDevice(false);
    }

    private bool PadTouched(InputState input)
    {
        if (input.AnyGamepadButtonDown) return true;
        foreach (var axis in PadAxes)
            if (MathF.Abs(input.GetAxisRaw(axis)) > padAxisThreshold) return true;
        return false;
    }

    private bool KeyboardOrMouseTouched(InputState input) =>
        input.AnyKeyboardOrMouseButtonDown || input.MouseScrollDelta != Vector2.Zero
        || input.MouseDelta.LengthSquared() > mouseMovePixels * mouseMovePixels;
}
