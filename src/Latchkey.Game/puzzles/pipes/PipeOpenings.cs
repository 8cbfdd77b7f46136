namespace Latchkey.Game;

/// <summary>Which sides a pipe tile opens on, by its type and its quarter turns clockwise.</summary>
public static class PipeOpenings
{
    public const int Straight = 1;
    public const int TPiece = 2;
    public const int Corner = 3;
    public const int Cross = 4;

    /// <summary>The open sides of a pipe of <paramref name="type"/> turned <paramref name="rotation"/> quarter turns; a type it does not know opens nowhere.</summary>
    public static PipeSides Of(int type, int rotation)
    {
        var sides = type switch
        {
            Straight => PipeSides.Up | PipeSides.Down,
            TPiece => PipeSides.Up | PipeSides.Right | PipeSides.Down,
            Corner => PipeSides.Up | PipeSides.Right,
            Cross => PipeSides.All,
            _ => PipeSides.None,
        };
        return Turned(sides, QuarterTurns(rotation));
    }

    /// <summary>A rotation read as 0 to 3 quarter turns, whatever its sign or size.</summary>
    public static int QuarterTurns(int rotation) => ((rotation % 4) + 4) % 4;

    // Each quarter turn moves every opening one side clockwise: up to right, right to down, down to left, left to up.
    private static PipeSides Turned(PipeSides sides, int quarterTurns)
    {
        int bits = (int)sides;
        for (int i = 0; i < quarterTurns; i++) bits = ((bits << 1) | (bits >> 3)) & (int)PipeSides.All;
        return (PipeSides)bits;
    }
}
