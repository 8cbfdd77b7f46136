namespace Latchkey.Engine.Input;

/// <summary>What a scripted input event does.</summary>
public enum InputEventKind
{
    /// <summary>A key or button goes down.</summary>
    KeyDown,
    /// <summary>A key or button comes up.</summary>
    KeyUp,
    /// <summary>The mouse jumps to a window position.</summary>
    MouseMoveTo,
    /// <summary>The mouse moves by a number of pixels.</summary>
    MouseDelta,
    /// <summary>The mouse wheel turns.</summary>
    Scroll,
    /// <summary>A named axis takes a value.</summary>
    Axis,
    /// <summary>A finger touches down.</summary>
    TouchBegin,
    /// <summary>A finger moves.</summary>
    TouchMove,
    /// <summary>A finger lifts.</summary>
    TouchEnd,
}
