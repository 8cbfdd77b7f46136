namespace Latchkey.Engine.Input;

public enum InputEventKind
{
    KeyDown,
    KeyUp,
    MouseMoveTo,
    MouseDelta,
    Scroll,
    Axis,
    TouchBegin,
    TouchMove,
    TouchEnd,
}
