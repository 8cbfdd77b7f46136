using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>Stand-in for the puzzle completion actions until the full class lands.</summary>
public class actionsWhenPuzzleIsSolved : Component
{
    public bool b_actionsWhenPuzzleIsSolved;
}
