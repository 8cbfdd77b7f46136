namespace Latchkey.Game;

/// <summary>The sides of a pipe tile that are open, as the four flags up, right, down, left.</summary>
[Flags]
public enum PipeSides
{
    None = 0,
    Up = 1,
    Right = 2,
    Down = 4,
    Left = 8,
    All = Up | Right | Down | Left,
}
