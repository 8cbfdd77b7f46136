namespace Latchkey.Game;

public partial class ingameGlobalManager
{
    /// <summary>Whether every door, drawer and puzzle access check passes (the debug flag <see cref="_D"/>).</summary>
    public bool EveryAccessCheckPasses => _D;

    /// <summary>Whether puzzles count as solved at their next check (the debug flag <see cref="_P"/>).</summary>
    public bool PuzzlesCountAsSolved => _P;
}
