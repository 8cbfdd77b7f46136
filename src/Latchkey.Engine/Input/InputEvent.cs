using System.Numerics;

namespace Latchkey.Engine.Input;

/// <summary>One scripted device event: a key or button, the pointer, the wheel, an axis or a finger.</summary>
/// <param name="Kind">What happened.</param>
/// <param name="Key">The key or button of KeyDown and KeyUp (mouse and gamepad buttons are keys too).</param>
/// <param name="AxisName">The axis of Axis.</param>
/// <param name="Value">Pointer position or delta in pixels, wheel notches, touch position; an axis value in X.</param>
/// <param name="FingerId">The finger of the touch events.</param>
public readonly record struct InputEvent(InputEventKind Kind, KeyCode Key, string? AxisName, Vector2 Value, int FingerId)
{
    /// <summary>A key or button goes down.</summary>
    public static InputEvent KeyDown(KeyCode key) => new(InputEventKind.KeyDown, key, null, default, 0);

    /// <summary>A key or button comes up.</summary>
    public static InputEvent KeyUp(KeyCode key) => new(InputEventKind.KeyUp, key, null, default, 0);

    /// <summary>Places the pointer at a window position; this alone moves no mouse axis.</summary>
    public static InputEvent MouseMoveTo(Vector2 position) => new(InputEventKind.MouseMoveTo, KeyCode.None, null, position, 0);

    /// <summary>Pointer movement in pixels (y down) for one frame: what "Mouse X" and "Mouse Y" report.</summary>
    public static InputEvent MouseDelta(Vector2 pixels) => new(InputEventKind.MouseDelta, KeyCode.None, null, pixels, 0);

    /// <summary>The mouse wheel turns by these notches (y up).</summary>
    public static InputEvent Scroll(Vector2 notches) => new(InputEventKind.Scroll, KeyCode.None, null, notches, 0);

    /// <summary>Sets a named axis; it keeps the value until set again.</summary>
    public static InputEvent Axis(string name, float value) => new(InputEventKind.Axis, KeyCode.None, name, new Vector2(value, 0), 0);

    /// <summary>A finger touches down at a window position.</summary>
    public static InputEvent TouchBegin(int fingerId, Vector2 position) => new(InputEventKind.TouchBegin, KeyCode.None, null, position, fingerId);

    /// <summary>A finger moves to a window position.</summary>
    public static InputEvent TouchMove(int fingerId, Vector2 position) => new(InputEventKind.TouchMove, KeyCode.None, null, position, fingerId);

    /// <summary>A finger lifts.</summary>
    public static InputEvent TouchEnd(int fingerId) => new(InputEventKind.TouchEnd, KeyCode.None, null, default, fingerId);

    /// <summary>Feeds the event into the state; touch events go through the source's finger tracker.</summary>
    internal void ApplyTo(InputState state, TouchTracker fingers)
    {
        switch (Kind)
        {
            case InputEventKind.KeyDown: state.Press(Key); break;
            case InputEventKind.KeyUp: state.Release(Key); break;
            case InputEventKind.MouseMoveTo: state.MousePosition = Value; break;
            case InputEventKind.MouseDelta: state.AddMouseDelta(Value); break;
            case InputEventKind.Scroll: state.AddScroll(Value); break;
            case InputEventKind.Axis: state.SetAxis(AxisName!, Value.X); break;
            case InputEventKind.TouchBegin: fingers.Begin(FingerId, Value); break;
            case InputEventKind.TouchMove: fingers.Move(FingerId, Value); break;
            case InputEventKind.TouchEnd: fingers.End(FingerId); break;
        }
    }
}
