using Latchkey.Engine.Input;
using Raylib_cs;

namespace Latchkey.Desktop.Devices;

/// <summary>
/// Up to four gamepads as pads 1-4: buttons A, B, X, Y, LB, RB, Back, Start, left and right stick press as
/// buttons 0-9, sticks, triggers and the directional pad as the named axes (the largest value of all pads).
/// </summary>
internal sealed class RaylibGamepads
{
    public const int Pads = 4;

    // Sticks below this much deflection read 0, so a resting stick does not drift.
    private const float DeadZone = 0.15f;

    private static readonly GamepadButton[] ButtonsInOrder =
    {
        GamepadButton.RightFaceDown, GamepadButton.RightFaceRight, GamepadButton.RightFaceLeft, GamepadButton.RightFaceUp,
        GamepadButton.LeftTrigger1, GamepadButton.RightTrigger1, GamepadButton.MiddleLeft, GamepadButton.MiddleRight,
        GamepadButton.LeftThumb, GamepadButton.RightThumb,
    };

    private static readonly string[] Axes =
    {
        AxisNames.JoystickLeftX, AxisNames.JoystickLeftY, AxisNames.JoystickRightX, AxisNames.JoystickRightY,
        AxisNames.JoystickLeftTrigger, AxisNames.JoystickRightTrigger, AxisNames.JoystickDPadX, AxisNames.JoystickDPadY,
    };

    private readonly bool[,] _held = new bool[Pads, ButtonsInOrder.Length];
    private readonly float[] _reported = new float[Axes.Length];
    private readonly float[] _values = new float[Axes.Length];

    public void Poll(InputState state)
    {
        Array.Clear(_values);
        for (int pad = 0; pad < Pads; pad++)
        {
            bool connected = Raylib.IsGamepadAvailable(pad);
            PollButtons(state, pad, connected);
            if (connected) TakeLargest(pad);
        }
        for (int a = 0; a < Axes.Length; a++)
        {
            if (_values[a] == _reported[a]) continue;
            _reported[a] = _values[a];
            state.SetAxis(Axes[a], _values[a]);
        }
    }

    private void PollButtons(InputState state, int pad, bool connected)
    {
        for (int b = 0; b < ButtonsInOrder.Length; b++)
        {
            bool down = connected && Raylib.IsGamepadButtonDown(pad, ButtonsInOrder[b]);
            if (down == _held[pad, b]) continue;
            _held[pad, b] = down;
            var key = JoystickButtons.Of(pad + 1, b);
            if (down) state.Press(key);
            else state.Release(key);
        }
    }

    private void TakeLargest(int pad)
    {
        Span<float> v = stackalloc float[Axes.Length];
        v[0] = Stick(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX));
        v[1] = -Stick(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        v[2] = Stick(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightX));
        v[3] = -Stick(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightY));
        v[4] = Trigger(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftTrigger));
        v[5] = Trigger(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightTrigger));
        v[6] = Direction(pad, GamepadButton.LeftFaceRight, GamepadButton.LeftFaceLeft);
        v[7] = Direction(pad, GamepadButton.LeftFaceUp, GamepadButton.LeftFaceDown);
        for (int a = 0; a < v.Length; a++)
            if (MathF.Abs(v[a]) > MathF.Abs(_values[a])) _values[a] = v[a];
    }

    // Raylib reports stick y down-positive; the engine's axes are up-positive (the callers negate).
    private static float Stick(float raw) => MathF.Abs(raw) < DeadZone ? 0f : Math.Clamp(raw, -1f, 1f);

    // Raylib reports triggers from -1 (released) to 1 (pressed).
    private static float Trigger(float raw)
    {
        float v = Math.Clamp((raw + 1f) * 0.5f, 0f, 1f);
        return v < DeadZone ? 0f : v;
    }

    private static float Direction(int pad, GamepadButton positive, GamepadButton negative) =>
        (Raylib.IsGamepadButtonDown(pad, positive) ? 1f : 0f) - (Raylib.IsGamepadButtonDown(pad, negative) ? 1f : 0f);
}
