namespace Latchkey.Game;

/// <summary>Where a sliding tile goes: into the empty cell above, below, to the right or to the left of it.</summary>
public enum SlideDirection
{
    None,
    Up,
    Down,
    Right,
    Left,
}
