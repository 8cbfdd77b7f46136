namespace Latchkey.Engine.UI;

/// <summary>A navigation step between selectable widgets.</summary>
public enum MoveDirection
{
    Left,
    Up,
    Right,
    Down,
}
