namespace Latchkey.Engine.UI;

/// <summary>A navigation step between selectable widgets.</summary>
public enum MoveDirection
{
    /// <summary>Toward the left.</summary>
    Left,
    /// <summary>Upward.</summary>
    Up,
    /// <summary>Toward the right.</summary>
    Right,
    /// <summary>Downward.</summary>
    Down,
}
