namespace Latchkey.Engine.UI;

/// <summary>The mouse button of a pointer event; a finger counts as the left button.</summary>
public enum PointerButton
{
    /// <summary>The left button, or a finger.</summary>
    Left,
    /// <summary>The right button.</summary>
    Right,
    /// <summary>The middle button.</summary>
    Middle,
}
