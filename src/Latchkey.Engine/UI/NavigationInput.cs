using System.Numerics;
using Latchkey.Engine.Input;

namespace Latchkey.Engine.UI;

/// <summary>Reads the four navigation inputs for the event system: a step on a fresh direction, then repeats while held.</summary>
internal sealed class NavigationInput
{
    private const float DeadZone = 0.5f;

    private MoveDirection? _held;
    private double _nextRepeat;
    private bool _submitAxisHeld;
    private bool _cancelAxisHeld;

    public void Process(EventSystem system)
    {
        var input = system.Runtime.Input;
        // Alt+Enter belongs to the window (full screen), not to the selected button.
        bool altHeld = input.GetKey(KeyCode.LeftAlt) || input.GetKey(KeyCode.RightAlt);
        var keys = system.Keys;
        bool submit = NavigationKeys.AnyDown(input, keys.Submit, altHeld) | AxisWentDown(input, system.SubmitButton, ref _submitAxisHeld);
        bool cancel = NavigationKeys.AnyDown(input, keys.Cancel) | AxisWentDown(input, system.CancelButton, ref _cancelAxisHeld);
        var selected = system.CurrentSelected;
        if (submit) UiEvents.Execute<ISubmitHandler, int>(selected, 0, static (h, _) => h.OnSubmit(), "OnSubmit");
        if (cancel) UiEvents.Execute<ICancelHandler, int>(selected, 0, static (h, _) => h.OnCancel(), "OnCancel");

        var direction = ReadDirection(input, system);
        double now = system.Runtime.Time.Time;
        if (direction == null)
        {
            _held = null;
            return;
        }
        if (direction != _held)
        {
            _held = direction;
            _nextRepeat = now + system.RepeatDelay;
        }
        else if (now + 1e-6 >= _nextRepeat && system.InputActionsPerSecond > 0)
            _nextRepeat = now + 1.0 / system.InputActionsPerSecond;
        else return;
        system.Move(direction.Value);
    }

    /// <summary>The strongest push of each direction over the direction keys, the named axes, the first pad's left stick and d-pad.</summary>
    public static Vector2 ReadAxes(InputState input, EventSystem system) => new(
        Strongest(Key(input, system.Keys.Right) - Key(input, system.Keys.Left), input.GetAxisRaw(system.HorizontalAxis),
            input.GetAxisRaw(AxisNames.JoystickLeftX), input.GetAxisRaw(AxisNames.JoystickDPadX)),
        Strongest(Key(input, system.Keys.Up) - Key(input, system.Keys.Down), input.GetAxisRaw(system.VerticalAxis),
            input.GetAxisRaw(AxisNames.JoystickLeftY), input.GetAxisRaw(AxisNames.JoystickDPadY)));

    private static MoveDirection? ReadDirection(InputState input, EventSystem system)
    {
        var axes = ReadAxes(input, system);
        float x = axes.X, y = axes.Y;
        if (MathF.Abs(x) < DeadZone && MathF.Abs(y) < DeadZone) return null;
        if (MathF.Abs(x) >= MathF.Abs(y)) return x > 0 ? MoveDirection.Right : MoveDirection.Left;
        return y > 0 ? MoveDirection.Up : MoveDirection.Down;
    }

    /// <summary>The value furthest from 0, so a source that feeds two of the axes is not counted twice.</summary>
    private static float Strongest(float a, float b, float c, float d)
    {
        float best = a;
        if (MathF.Abs(b) > MathF.Abs(best)) best = b;
        if (MathF.Abs(c) > MathF.Abs(best)) best = c;
        if (MathF.Abs(d) > MathF.Abs(best)) best = d;
        return best;
    }

    private static float Key(InputState input, List<KeyCode> keys) => NavigationKeys.AnyHeld(input, keys) ? 1f : 0f;

    private static bool AxisWentDown(InputState input, string name, ref bool held)
    {
        bool now = input.GetAxisRaw(name) > DeadZone;
        bool wentDown = now && !held;
        held = now;
        return wentDown;
    }
}
